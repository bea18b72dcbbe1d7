namespace Sortie.Agents.Brain;

/// <summary>An agent's tuning as data: senses, speeds, ranges and the timing of its tactics.</summary>
public sealed record AgentTuning
{
    public float FieldOfView { get; init; } = 120f;
    public float SightRange { get; init; } = 40f;
    /// <summary>Seconds between two looks and listens of one agent (perception is staggered by this).</summary>
    public float PerceptionInterval { get; init; } = 0.2f;
    /// <summary>Seconds without sight of the enemy before the agent goes to look where it was last seen.</summary>
    public float LoseTargetAfter { get; init; } = 6f;
    /// <summary>Seconds from first seeing (or being hit by) an enemy to fighting it, for an agent that has not met it yet.</summary>
    public float ReactionTime { get; init; } = 1f;
    /// <summary>The same for an agent that has heard or seen its enemy before.</summary>
    public float AlertReactionTime { get; init; } = 0.5f;
    public float WalkSpeed { get; init; } = 1.8f;
    public float RunSpeed { get; init; } = 4f;
    public float TurnSpeed { get; init; } = 360f;
    public float WanderRadius { get; init; } = 8f;
    public float SearchRadius { get; init; } = 4f;
    public float IdlePause { get; init; } = 1.5f;
    public float CoverSearchRadius { get; init; } = 14f;
    public float HideTime { get; init; } = 1.2f;
    public float PeekTime { get; init; } = 1.6f;
    /// <summary>Peeks without sight of the enemy before a tactical agent flanks.</summary>
    public int PeeksBeforeFlank { get; init; } = 3;
    public float FlankDistance { get; init; } = 9f;
    public float ChargeStopDistance { get; init; } = 2.5f;
    public float SkirmishMinDistance { get; init; } = 8f;
    public float SkirmishMaxDistance { get; init; } = 16f;
    public float InvestigateTime { get; init; } = 4f;
    public float ArriveDistance { get; init; } = 0.6f;

    public static readonly AgentTuning Default = new();
}
