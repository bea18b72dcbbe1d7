namespace Sortie.Agents.Brain;

/// <summary>The states of the one state model every agent runs.</summary>
public enum AgentStateId
{
    Idle,
    Investigate,
    Follow,
    Charge,
    SeekCover,
    InCover,
    Flank,
    KeepDistance,
    CustomCombat,
    Dead,
    /// <summary>Taking in an enemy just seen: the reaction time before it fights.</summary>
    Notice,
}
