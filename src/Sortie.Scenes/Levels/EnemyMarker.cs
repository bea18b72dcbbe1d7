using System.Numerics;
using Sortie.Engine;

namespace Sortie.Scenes.Levels;

/// <summary>
/// An enemy to be made at this marker (or, on a generator, the agent it spawns): kind, AI type,
/// idle order, group, patrol route in world points, and the row's tuning. Read by the mission code.
/// </summary>
public sealed class EnemyMarker : Behaviour
{
    public EnemyKind Kind { get; set; }
    public AgentType Type { get; set; }
    public IdleOrder Idle { get; set; }

    /// <summary>The group letter ('\0' for none): asleep until its detection volume or bomb site wakes it, or a squad.</summary>
    public char Group { get; set; }

    /// <summary>A patrol's points in walking order, the first where it stands; empty unless it patrols.</summary>
    public IReadOnlyList<Vector3> Route { get; set; } = Array.Empty<Vector3>();

    public float Accuracy { get; set; }
    public int Health { get; set; }

    /// <summary>On a generator: seconds from waking to the spawn.</summary>
    public float SpawnTime { get; set; }

    /// <summary>True when its death lowers the level's remaining-enemy count.</summary>
    public bool Counts => Kind.Counts();
}
