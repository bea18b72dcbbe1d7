/*
 * Drives a straight rush at the enemy: the path is renewed every 0.4 seconds, while Fight is
 * called on every Tick.
 */
using System.Numerics;
using Sortie.Engine;

namespace Sortie.Agents.Brain.States;

/// <summary>Berserker: runs at the enemy and shoots while running; stands to shoot when close.</summary>
[CopiedWithTemplate]
public sealed class ChargeState : IAgentState
{
    private float repath;

    public AgentStateId Id => AgentStateId.Charge;

    /// <summary>
    /// Zero makes the first Tick choose a path at once.
    /// </summary>
    public void Enter(AgentBrain brain) => repath = 0f;

    public void Tick(AgentBrain brain, float deltaTime)
    {
        repath -= deltaTime;
        if (repath <= 0f)
        {
            repath = 0.4f;
            // A visible enemy is chased at its live position, which is fresher than the one stored
            // at the last perception pass.
            var goal = brain.CanSeeTarget && brain.Target != null ? brain.Target.Transform.Position : brain.LastKnownTargetPosition;
            if (brain.FlatDistanceTo(goal) <= brain.Tuning.ChargeStopDistance) brain.StopMoving();
            else brain.RunTo(goal);
        }
        brain.Fight(faceWhileMoving: false);
    }

    public void Exit(AgentBrain brain) => brain.HoldFire();
}
