using System.Numerics;
using Sortie.Agents.Brain;
using Sortie.Agents.Combat;

namespace Sortie.Agents.Building;

/// <summary>What <see cref="AgentBuilder"/> needs to make one agent; everything has a sound default.</summary>
public sealed record AgentSettings
{
    public string Name { get; init; } = "Agent";
    public Vector3 Position { get; init; }
    /// <summary>Degrees about Y; positive turns right.</summary>
    public float Yaw { get; init; }
    public float Health { get; init; } = 100f;
    public float Shields { get; init; }
    public AiType AiType { get; init; } = AiType.Tactical;
    public IdleBehaviour IdleBehaviour { get; init; } = IdleBehaviour.Patrol;
    public IReadOnlyList<Vector3> PatrolPoints { get; init; } = Array.Empty<Vector3>();
    public float HeadMultiplier { get; init; } = 2f;
    public float TorsoMultiplier { get; init; } = 1f;
    public float LimbMultiplier { get; init; } = 0.6f;
    public float BodyRemovalDelay { get; init; } = 10f;
    public AgentTuning Tuning { get; init; } = AgentTuning.Default;
    public GunTuning Gun { get; init; } = GunTuning.Default;
    public AgentLooks Looks { get; init; } = AgentLooks.Default;
    /// <summary>Walk on the engine's navigation when the level has a grid (else straight lines).</summary>
    public bool UseNavigation { get; init; } = true;
}
