using Sortie.Engine;

namespace Sortie.Agents.Brain.States;

/// <summary>
/// The agent has just seen (or been hit by) its enemy and is taking it in: it stops, turns toward
/// it and holds fire for its reaction time, then fights. The reaction runs out here, nowhere else.
/// </summary>
[CopiedWithTemplate]
public sealed class NoticeState : IAgentState
{
    public AgentStateId Id => AgentStateId.Notice;

    public void Enter(AgentBrain brain)
    {
        brain.StopMoving();
        brain.HoldFire();
    }

    public void Tick(AgentBrain brain, float deltaTime)
    {
        if (brain.Target != null) brain.FaceTowards(brain.CanSeeTarget ? brain.Target.Transform.Position : brain.LastKnownTargetPosition);
        if (brain.Awareness.Advance(deltaTime)) brain.FightAfterNotice();
    }

    public void Exit(AgentBrain brain) => brain.HoldFire();
}
