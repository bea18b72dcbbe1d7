using System.Numerics;
using Sortie.Engine;

namespace Sortie.Agents.Motion;

/// <summary>A walk straight to a point on the XZ plane, for movers without a walkable grid.</summary>
internal struct StraightWalk
{
    public Vector3? Goal;
    public Vector3 Velocity;

    public readonly bool Done => Goal == null;

    public void Stop()
    {
        Goal = null;
        Velocity = Vector3.Zero;
    }

    /// <summary>One frame toward the goal; turns the transform to the way it walks when asked.</summary>
    public void Step(Transform t, float speed, float turnSpeed, bool face, float dt)
    {
        if (Goal is not { } goal) { Velocity = Vector3.Zero; return; }
        var pos = t.Position;
        var flat = new Vector3(goal.X - pos.X, 0f, goal.Z - pos.Z);
        float dist = flat.Length();
        if (dist <= 0.05f) { Stop(); return; }
        float step = MathF.Min(dist, speed * dt);
        var dir = flat / dist;
        t.Position = pos + dir * step;
        Velocity = dt > 0f ? dir * (step / dt) : Vector3.Zero;
        if (face) t.Rotation = MathUtil.RotateTowards(t.Rotation, MathUtil.LookRotation(dir, Vector3.UnitY), turnSpeed * dt);
    }

    public static Vector3 RandomPoint(GameRandom random, Vector3 centre, float radius)
    {
        float angle = random.Range(0f, MathF.Tau);
        float r = radius * MathF.Sqrt(random.Value());
        return centre + new Vector3(MathF.Cos(angle) * r, 0f, MathF.Sin(angle) * r);
    }
}
