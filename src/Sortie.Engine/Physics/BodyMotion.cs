using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Sortie.Engine.Physics;

/// <summary>The per-step arithmetic of a body: kinematic drive, forces, teleports, mass.</summary>
internal static class BodyMotion
{
    /// <summary>A kinematic body further than this from its transform after a step jumps there instead of being driven.</summary>
    public const float TeleportDistance = 2f;

    /// <summary>Sets the velocities that carry the body onto its transform's pose over one step.</summary>
    public static void DriveKinematic(Body body, RigidBody rigid, float dt)
    {
        var t = body.Transform;
        Vector3 target = t.Position;
        Quaternion rotation = t.Rotation;
        Vector3 from = rigid.Position;
        var move = target - from;
        if (move.LengthSquared() > TeleportDistance * TeleportDistance)
        {
            rigid.Position = target;
            rigid.Orientation = rotation;
            rigid.Velocity = JVector.Zero;
            rigid.AngularVelocity = JVector.Zero;
            return;
        }
        var spin = AngularStep(rigid.Orientation, rotation) / dt;
        var v = move / dt;
        rigid.Velocity = v;
        rigid.AngularVelocity = spin;
        if (!rigid.IsActive && (v != Vector3.Zero || spin != Vector3.Zero)) rigid.SetActivationState(true);
    }

    /// <summary>The rotation vector (axis times angle) that turns <paramref name="from"/> into <paramref name="to"/>.</summary>
    public static Vector3 AngularStep(Quaternion from, Quaternion to)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (delta.W < 0f) delta = -delta;
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sinHalf = axis.Length();
        if (sinHalf < 1e-7f) return axis * 2f; // small angle: angle ~ 2 sin(angle/2)
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis / sinHalf * angle;
    }

    public static void ApplyForces(RigidBody rigid, Vector3 force, Vector3 torque, float dt)
    {
        if (force != Vector3.Zero)
        {
            JVector j = force * dt;
            rigid.ApplyImpulse(j, true);
        }
        if (torque != Vector3.Zero)
        {
            JVector angular = torque * dt;
            var inverse = rigid.InverseInertia;
            rigid.AngularVelocity += JVector.Transform(angular, inverse);
            rigid.SetActivationState(true);
        }
    }

    /// <summary>A dynamic body whose transform was set by a script jumps there (velocity kept).</summary>
    public static void Teleport(Body body, RigidBody rigid)
    {
        var t = body.Transform;
        Vector3 position = t.Position;
        Quaternion rotation = t.Rotation;
        if (body.IsKinematic || (position == body.SyncedPosition && rotation == body.SyncedRotation)) return;
        rigid.Position = position;
        rigid.Orientation = rotation;
        rigid.SetActivationState(true);
        body.MarkSynced();
    }

    /// <summary>Puts the simulated pose exactly where the transform is.</summary>
    public static void SnapToTransform(Body body, RigidBody rigid)
    {
        Vector3 position = body.Transform.Position;
        Quaternion rotation = body.Transform.Rotation;
        if (position != (Vector3)rigid.Position) rigid.Position = position;
        if (rotation != (Quaternion)rigid.Orientation) rigid.Orientation = rotation;
        body.MarkSynced();
    }

    public static void SwitchKind(Body body, RigidBody rigid, bool kinematic)
    {
        if (kinematic) { rigid.MotionType = MotionType.Kinematic; return; }
        // Start where the transform shows the body, moving as it was driven.
        JVector v = rigid.Velocity, w = rigid.AngularVelocity;
        rigid.MotionType = MotionType.Dynamic;
        SnapToTransform(body, rigid);
        rigid.Velocity = v;
        rigid.AngularVelocity = w;
        rigid.SetActivationState(true);
    }

    /// <summary>Inertia from the solid shapes, scaled to the body's mass (triggers weigh nothing).</summary>
    public static void ApplyMass(Body body, RigidBody rigid, float mass)
    {
        var inertia = JSymmetricMatrix.Zero;
        float shapesMass = 0f;
        foreach (var c in body.Colliders)
        {
            if (c.IsTrigger || c.Shape == null) continue;
            c.Shape.CalculateMassInertia(out var i, out _, out var m);
            inertia += i;
            shapesMass += m;
        }
        if (shapesMass <= 1e-9f) { inertia = JSymmetricMatrix.Identity * 0.1f; shapesMass = 1f; } // a solid ball of 0.5 m
        rigid.SetMassInertia(inertia * (mass / shapesMass), mass, false);
    }
}
