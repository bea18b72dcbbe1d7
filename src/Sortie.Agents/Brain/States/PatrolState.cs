/*
 * Walks the brain's patrol points in order and keeps the index between visits, so a patrol broken
 * off by a fight resumes at the same point.
 */
using Sortie.Engine;
namespace Sortie.Agents.Brain.States;

/// <summary>Idle: walks the patrol points in a loop, pausing at each; without points it stands.</summary>
[CopiedWithTemplate]
public sealed class PatrolState : IAgentState
{
    private int next;
    private float pause;

    public AgentStateId Id => AgentStateId.Idle;
    public int NextPoint => next;

    public void Enter(AgentBrain brain)
    {
        brain.HoldFire();
        if (brain.PatrolPoints.Count == 0) { brain.StopMoving(); return; }
        // The list may have shrunk since the last visit: index 5 with 3 points becomes 2.
        next %= brain.PatrolPoints.Count;
        brain.WalkTo(brain.PatrolPoints[next]);
    }

    public void Tick(AgentBrain brain, float deltaTime)
    {
        var points = brain.PatrolPoints;
        if (points.Count == 0 || !brain.HasArrived) return;
        // A pause at or below zero means the agent has just arrived, so the wait starts here;
        // running out leaves it ready for the next arrival.
        if (pause <= 0f) { pause = brain.Tuning.IdlePause; return; }
        pause -= deltaTime;
        if (pause > 0f) return;
        next = (next + 1) % points.Count;
        brain.WalkTo(points[next]);
    }
}
