using System.Numerics;
using Sortie.Engine;

namespace Sortie.Agents.Brain.States;

/// <summary>Walks to a point (a noise, where the enemy was last seen), looks round there, then goes back to idle.</summary>
[CopiedWithTemplate]
public sealed class InvestigateState : IAgentState
{
    private float lookTime;

    public AgentStateId Id => AgentStateId.Investigate;
    public Vector3 Point { get; set; }

    public void Enter(AgentBrain brain)
    {
        brain.HoldFire();
        lookTime = brain.Tuning.InvestigateTime;
        brain.RunTo(Point);
    }

    public void Tick(AgentBrain brain, float deltaTime)
    {
        if (!brain.HasArrived && brain.FlatDistanceTo(Point) > brain.Tuning.ArriveDistance) return;
        brain.StopMoving();
        lookTime -= deltaTime;
        if (lookTime <= 0f) brain.ReturnToIdle("investigate: nothing found");
    }
}
