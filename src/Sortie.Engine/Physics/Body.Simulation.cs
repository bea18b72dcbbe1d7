/*
 * Binds a body to its Jitter rigid body and carries state across each physics step. Attach copies
 * the stored settings and velocities onto the rigid body, and Detach reads the velocities back so
 * that a later Attach resumes them. PreStep and PostStep use Rigid unchecked, so both need an
 * attached body.
 */
using System.Numerics;
using Jitter2.Dynamics;

namespace Sortie.Engine.Physics;

// The engine side of a body: its Jitter twin, and what happens to it around each step.
public sealed partial class Body
{
    // Cleared on template copies (OnCopied) so that each copy makes its own.
    internal RigidBody? Rigid;
    internal List<Collider> Colliders = new();
    internal List<Joint> Joints = new();
    internal bool Queued, MassDirty;
    internal Vector3 SyncedPosition;
    internal Quaternion SyncedRotation;
    private Action? movedHandler;

    /// <summary>
    /// Kept so that each call returns the same delegate; OnCopied clears it because the lambda
    /// captures this body.
    /// </summary>
    internal Action MovedHandler => movedHandler ??= () => Registry.Queue(this);

    internal void Attach(RigidBody rigid)
    {
        // Set before ApplyDamping runs, which does nothing while Rigid is null.
        Rigid = rigid;
        rigid.Tag = this;
        rigid.Position = Transform.Position;
        rigid.Orientation = Transform.Rotation;
        rigid.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        rigid.AffectedByGravity = useGravity;
        rigid.Restitution = restitution;
        rigid.Friction = friction;
        rigid.EnableCcd = continuous;
        ApplyDamping();
        rigid.Velocity = velocity;
        rigid.AngularVelocity = angularVelocity;
        MarkSynced();
    }

    internal RigidBody Detach()
    {
        var rigid = Rigid!;
        velocity = rigid.Velocity;
        angularVelocity = rigid.AngularVelocity;
        Rigid = null;
        return rigid;
    }

    internal void MarkSynced()
    {
        SyncedPosition = Transform.Position;
        SyncedRotation = Transform.Rotation;
    }

    internal void SyncFromTransform() { if (Rigid != null) BodyMotion.Teleport(this, Rigid); } // a body taken out of the world after its move was queued
    internal void ApplyMass() { if (Rigid != null) BodyMotion.ApplyMass(this, Rigid, mass); }

    internal void PreStep(float dt)
    {
        if (isKinematic) { BodyMotion.DriveKinematic(this, Rigid!, dt); return; }
        if (pendingForce == Vector3.Zero && pendingTorque == Vector3.Zero) return;
        BodyMotion.ApplyForces(Rigid!, pendingForce, pendingTorque, dt);
        // Gathered forces act for one step only, so a steady push must be added again.
        pendingForce = pendingTorque = Vector3.Zero;
    }

    internal void PostStep()
    {
        // A kinematic body takes its pose from the Transform, so nothing is written back.
        if (isKinematic || !Rigid!.IsActive) return;
        Transform.SetPositionAndRotation(Rigid.Position, Rigid.Orientation);
        MarkSynced();
    }

    /// <summary>
    /// Each Invalidate must take its joint out of Joints, or the loop would not end.
    /// </summary>
    internal void ReleaseJoints()
    {
        while (Joints.Count > 0) Joints[^1].Invalidate();
    }
}
