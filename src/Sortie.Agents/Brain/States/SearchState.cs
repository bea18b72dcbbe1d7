/*
 * Makes an idle agent look in random directions around its home, sometimes walking to another
 * point before the next look.
 */
using System.Numerics;
using Sortie.Engine;

namespace Sortie.Agents.Brain.States;

/// <summary>Idle: keeps near home, turning to look round and stepping to nearby points now and then.</summary>
[CopiedWithTemplate]
public sealed class SearchState : IAgentState
{
    private float lookTimer;
    private Vector3 lookAt;

    public AgentStateId Id => AgentStateId.Idle;

    public void Enter(AgentBrain brain)
    {
        brain.HoldFire();
        brain.StopMoving();
        NewLook(brain);
    }

    public void Tick(AgentBrain brain, float deltaTime)
    {
        // The look timer stands still while walking, so each look gets its full time.
        if (!brain.HasArrived) return;
        brain.FaceTowards(lookAt);
        lookTimer -= deltaTime;
        if (lookTimer > 0f) return;
        // About one look in three ends in a step. Points are picked around Home, not the current
        // position, so the agent does not drift away.
        if (brain.Runtime.Random.Value() < 0.35f && brain.Mover != null)
            brain.WalkTo(brain.Mover.RandomReachablePoint(brain.Home, brain.Tuning.SearchRadius));
        NewLook(brain);
    }

    private void NewLook(AgentBrain brain)
    {
        lookTimer = brain.Tuning.IdlePause * 1.5f;
        float yaw = brain.Runtime.Random.Range(0f, MathF.Tau);
        // A yaw of a quarter turn gives a point 5 units along positive X.
        lookAt = brain.Transform.Position + new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * 5f;
    }
}
