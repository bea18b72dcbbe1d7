/*
 * Moves the agent to a point beside the enemy, picked once on entry and not updated if the enemy
 * moves. Arrival or the time limit both lead back to SeekCover, which may send the agent here
 * again if it finds no cover.
 */
using System.Numerics;
using Sortie.Engine;

namespace Sortie.Agents.Brain.States;

/// <summary>Tactical: runs round the enemy's side to a point from which it may see it, then seeks cover again.</summary>
[CopiedWithTemplate]
public sealed class FlankState : IAgentState
{
    private const float FlankAngle = 70f;
    private const float GiveUpAfter = 8f;

    public AgentStateId Id => AgentStateId.Flank;
    public Vector3 Point { get; private set; }

    public void Enter(AgentBrain brain)
    {
        Point = PickPoint(brain);
        brain.RunTo(Point);
    }

    public void Tick(AgentBrain brain, float deltaTime)
    {
        brain.Fight(faceWhileMoving: true);
        bool there = brain.HasArrived || brain.FlatDistanceTo(Point) <= brain.Tuning.ArriveDistance;
        if (there) brain.Enter(brain.States.SeekCover, "flanked");
        else if (brain.StateTime > GiveUpAfter) brain.Enter(brain.States.SeekCover, "flank took too long");
    }

    public void Exit(AgentBrain brain) => brain.HoldFire();

    /// <summary>
    /// Turns the direction from enemy to agent 70 degrees to a random side. With the enemy at the
    /// origin, the agent at (0, 0, 20) and a flank distance of 9, the point is about (8.5, 0, 3.1)
    /// or (-8.5, 0, 3.1).
    /// </summary>
    private static Vector3 PickPoint(AgentBrain brain)
    {
        var enemy = brain.LastKnownTargetPosition;
        var fromEnemy = brain.Transform.Position - enemy;
        fromEnemy.Y = 0f;
        var dir = MathUtil.SafeNormalize(fromEnemy);
        // Standing on the enemy gives no direction, so the agent's own back is used.
        if (dir == Vector3.Zero) dir = -brain.Transform.Forward;
        float side = brain.Runtime.Random.Value() < 0.5f ? -1f : 1f;
        var turned = Vector3.Transform(dir, Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * FlankAngle * MathUtil.Deg2Rad));
        var point = enemy + turned * brain.Tuning.FlankDistance;
        return brain.Mover?.RandomReachablePoint(point, 0.5f) ?? point;
    }
}
