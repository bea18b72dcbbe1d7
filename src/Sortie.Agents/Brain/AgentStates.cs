/*
 * Holds one agent's own set of state objects and picks which one serves an idle behaviour or an AI
 * type. AgentBrain asks IdleFor when it returns to idle without a captain, and CombatFor when a
 * fight starts or its AI type changes.
 */
using Sortie.Agents.Brain.States;
using Sortie.Engine;

namespace Sortie.Agents.Brain;

/// <summary>One agent's state objects, and which of them serves an idle behaviour or an AI type.</summary>
[CopiedWithTemplate]
public sealed class AgentStates
{
    public SearchState Search { get; } = new();
    public PatrolState Patrol { get; } = new();
    public WanderState Wander { get; } = new();
    public MoveToTransformState MoveToTransform { get; } = new();
    public InvestigateState Investigate { get; } = new();
    public NoticeState Notice { get; } = new();
    public FollowState Follow { get; } = new();
    public ChargeState Charge { get; } = new();
    public SeekCoverState SeekCover { get; } = new();
    public InCoverState InCover { get; } = new();
    public FlankState Flank { get; } = new();
    public KeepDistanceState KeepDistance { get; } = new();

    /// <summary>
    /// Custom without a state set stands still; a value with no arm of its own patrols.
    /// </summary>
    public IAgentState IdleFor(IdleBehaviour behaviour, IAgentState? custom) => behaviour switch
    {
        IdleBehaviour.Search => Search,
        IdleBehaviour.Wander => Wander,
        IdleBehaviour.MoveToTransform => MoveToTransform,
        IdleBehaviour.Custom when custom != null => custom,
        IdleBehaviour.Custom => StandState.Instance,
        _ => Patrol,
    };

    /// <summary>
    /// A custom state should report an id that AgentBrain.InCombat lists, such as CustomCombat, or
    /// the brain won't count itself as fighting.
    /// </summary>
    public IAgentState CombatFor(AiType type, IAgentState? custom) => type switch
    {
        AiType.Berserker => Charge,
        AiType.Skirmish => KeepDistance,
        AiType.Custom when custom != null => custom,
        AiType.Custom => Charge,
        _ => SeekCover,
    };
}
