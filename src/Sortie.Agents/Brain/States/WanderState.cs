/*
 * Sends an idle agent from one random point to the next, with a pause after each arrival.
 */
using Sortie.Engine;
namespace Sortie.Agents.Brain.States;

/// <summary>Idle: walks to random reachable points near where it stands, pausing between them.</summary>
[CopiedWithTemplate]
public sealed class WanderState : IAgentState
{
    private float pause;

    public AgentStateId Id => AgentStateId.Idle;

    public void Enter(AgentBrain brain)
    {
        brain.HoldFire();
        pause = 0f;
        Pick(brain);
    }

    public void Tick(AgentBrain brain, float deltaTime)
    {
        if (!brain.HasArrived) return;
        // Zero or less marks a fresh arrival and starts the wait; when the wait runs out, Pick
        // chooses the next point.
        if (pause <= 0f) { pause = brain.Tuning.IdlePause; return; }
        pause -= deltaTime;
        if (pause <= 0f) Pick(brain);
    }

    private static void Pick(AgentBrain brain)
    {
        if (brain.Mover == null) return;
        // Centred on the present position, so the agent can roam ever further from home.
        brain.WalkTo(brain.Mover.RandomReachablePoint(brain.Transform.Position, brain.Tuning.WanderRadius));
    }
}
