using Sortie.Engine;
namespace Sortie.Agents.Brain.States;

/// <summary>Idle: walks to the brain's move target and stands there, following it when it moves.</summary>
[CopiedWithTemplate]
public sealed class MoveToTransformState : IAgentState
{
    private float repath;

    public AgentStateId Id => AgentStateId.Idle;

    public void Enter(AgentBrain brain)
    {
        brain.HoldFire();
        repath = 0f;
    }

    public void Tick(AgentBrain brain, float deltaTime)
    {
        repath -= deltaTime;
        if (repath > 0f) return;
        repath = 0.5f;
        var target = brain.MoveTarget;
        if (target == null || target.Object.IsDestroyed) { brain.StopMoving(); return; }
        if (brain.FlatDistanceTo(target.Position) > brain.Tuning.ArriveDistance) brain.WalkTo(target.Position);
    }
}
