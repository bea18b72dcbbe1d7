/*
 * Keeps a squad member near its formation slot, asking for the slot's position again every quarter
 * second because it can move with the captain.
 */
using Sortie.Engine;
namespace Sortie.Agents.Brain.States;

/// <summary>Idle in a squad: keeps its formation slot behind the captain, walking or running to it.</summary>
[CopiedWithTemplate]
public sealed class FollowState : IAgentState
{
    private const float Slack = 0.5f;
    private const float RunBeyond = 4f;
    private float repath;

    public AgentStateId Id => AgentStateId.Follow;

    public void Enter(AgentBrain brain)
    {
        brain.HoldFire();
        repath = 0f;
    }

    public void Tick(AgentBrain brain, float deltaTime)
    {
        var follower = brain.Follower;
        // Checked before the timer, so a lost captain is noticed on the next Tick; ReturnToIdle
        // then picks the idle behaviour.
        if (follower == null || !follower.HasCaptain) { brain.ReturnToIdle("captain lost"); return; }
        repath -= deltaTime;
        if (repath > 0f) return;
        repath = 0.25f;
        var slot = follower.SlotPosition();
        float d = brain.FlatDistanceTo(slot);
        // Within 0.5 it stops, up to 4 it walks, beyond that it runs.
        if (d <= Slack) { brain.StopMoving(); return; }
        if (d > RunBeyond) brain.RunTo(slot); else brain.WalkTo(slot);
    }
}
