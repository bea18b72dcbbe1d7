using System.Numerics;
using Sortie.Agents.Brain;
using Sortie.Agents.Perception;
using Sortie.Engine;

namespace Sortie.Agents.Squads;

/// <summary>A squad member: keeps its slot behind the captain while idle and takes the captain's enemy in combat.</summary>
public sealed class FormationFollower : Behaviour
{
    public SquadCaptain? Captain { get; private set; }
    public Vector3 SlotOffset { get; private set; }

    public bool HasCaptain => Captain != null && !Captain.IsDestroyed && Captain.IsLeading;

    /// <summary>The captain's enemy while the captain fights; else null.</summary>
    public AgentTarget? CaptainTarget => HasCaptain ? Captain!.Target : null;

    public Vector3 SlotPosition() => Captain!.Transform.TransformPoint(SlotOffset);

    internal void Join(SquadCaptain captain, Vector3 offset)
    {
        Captain = captain;
        SlotOffset = offset;
        if (GetComponent<AgentBrain>() is { IsIdle: true, HasStarted: true } brain)
            brain.ReturnToIdle("joined squad");
    }

    internal void Leave() => Captain = null;
}
