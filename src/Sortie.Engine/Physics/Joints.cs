using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Sortie.Engine.Physics;

/// <summary>
/// Joints for falling bodies (limbs of a dead soldier, a swinging sign). Anchors and axes are in
/// world space at the moment of the call, so place the bodies first. A joint made between kinematic
/// bodies waits, suspended, until one of them turns dynamic.
/// </summary>
public static class Joints
{
    /// <summary>A ball-and-socket joint at <paramref name="anchor"/>, free to turn every way.</summary>
    public static Joint? BallSocket(Body a, Body b, Vector3 anchor)
    {
        if (!CanJoin(a, b, out var physics)) return null;
        var socket = physics.World.CreateConstraint<BallSocket>(a.Rigid!, b.Rigid!);
        socket.Initialize(anchor);
        return new Joint(physics, a, b, [socket]);
    }

    /// <summary>
    /// A ball-and-socket joint whose child may swing up to <paramref name="coneDegrees"/> away from
    /// <paramref name="axis"/> and twist about it between the two twist limits.
    /// </summary>
    public static Joint? BallSocket(Body a, Body b, Vector3 anchor, Vector3 axis, float coneDegrees, float minTwistDegrees, float maxTwistDegrees)
    {
        if (!CanJoin(a, b, out var physics) || !IsAxis(axis, physics)) return null;
        JVector dir = Vector3.Normalize(axis);
        var world = physics.World;
        var socket = world.CreateConstraint<BallSocket>(a.Rigid!, b.Rigid!);
        socket.Initialize(anchor);
        var cone = world.CreateConstraint<ConeLimit>(a.Rigid!, b.Rigid!);
        cone.Initialize(dir, AngularLimit.FromDegree(0f, Math.Clamp(coneDegrees, 0f, 180f)));
        var twist = world.CreateConstraint<TwistAngle>(a.Rigid!, b.Rigid!);
        twist.Initialize(dir, dir, AngularLimit.FromDegree(MathF.Min(minTwistDegrees, maxTwistDegrees), MathF.Max(minTwistDegrees, maxTwistDegrees)));
        return new Joint(physics, a, b, [socket, cone, twist]);
    }

    /// <summary>A hinge about <paramref name="axis"/> through <paramref name="anchor"/>, turning between the limits (degrees).</summary>
    public static Joint? Hinge(Body a, Body b, Vector3 anchor, Vector3 axis, float minDegrees, float maxDegrees)
    {
        if (!CanJoin(a, b, out var physics) || !IsAxis(axis, physics)) return null;
        var limit = AngularLimit.FromDegree(MathF.Min(minDegrees, maxDegrees), MathF.Max(minDegrees, maxDegrees));
        var hinge = new HingeJoint(physics.World, a.Rigid!, b.Rigid!, anchor, Vector3.Normalize(axis), limit, JointDrive.None);
        return new Joint(physics, a, b, [.. hinge.Constraints]);
    }

    private static bool CanJoin(Body a, Body b, out PhysicsWorld physics)
    {
        physics = a.Runtime.Physics;
        string? problem = a == b ? "a body cannot be jointed to itself"
            : a.Rigid == null || b.Rigid == null ? "both bodies must be enabled on active objects"
            : a.Runtime != b.Runtime ? "the bodies belong to different games" : null;
        if (problem == null)
        {
            // Anchors are given where the transforms show the bodies; a kinematic body may lag by a step.
            physics.ApplyMoves();
            BodyMotion.SnapToTransform(a, a.Rigid!);
            BodyMotion.SnapToTransform(b, b.Rigid!);
            return true;
        }
        a.Runtime.Log.Write($"joint between {a.Name} and {b.Name} not made: {problem}");
        return false;
    }

    private static bool IsAxis(Vector3 axis, PhysicsWorld physics)
    {
        if (axis.LengthSquared() > 1e-12f && float.IsFinite(axis.LengthSquared())) return true;
        physics.Runtime.Log.Write($"joint not made: its axis {axis} has no direction");
        return false;
    }
}
