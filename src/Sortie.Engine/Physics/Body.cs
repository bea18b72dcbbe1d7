using System.Numerics;
using Jitter2.LinearMath;

namespace Sortie.Engine.Physics;

/// <summary>
/// A rigid body. The colliders on its object (and on children without a body of their own) are its
/// shapes. A dynamic body moves its object after each physics step; a kinematic body follows its
/// object's transform, driven there by velocity so that it pushes what it meets.
/// </summary>
public sealed partial class Body : Behaviour
{
    private float mass = 1f, restitution, friction = 0.5f, damping = 0.1f, angularDamping = 0.25f;
    private bool useGravity = true, isKinematic, continuous;
    private Vector3 velocity, angularVelocity, pendingForce, pendingTorque;

    public float Mass { get => mass; set { mass = MathF.Max(value, 1e-4f); if (Rigid != null) Registry.MarkMass(this); } }
    public bool UseGravity { get => useGravity; set { useGravity = value; if (Rigid != null) Rigid.AffectedByGravity = value; } }
    /// <summary>Bounciness 0–1; two bodies bounce with the larger of their values.</summary>
    public float Restitution { get => restitution; set { restitution = Math.Clamp(value, 0f, 1f); if (Rigid != null) Rigid.Restitution = restitution; } }
    public float Friction { get => friction; set { friction = MathF.Max(value, 0f); if (Rigid != null) Rigid.Friction = friction; } }
    /// <summary>How fast linear speed decays, per second (speed falls as e^(-rate t)); 0 keeps it all.</summary>
    public float Damping { get => damping; set { damping = MathF.Max(value, 0f); ApplyDamping(); } }
    /// <summary>How fast spin decays, per second.</summary>
    public float AngularDamping { get => angularDamping; set { angularDamping = MathF.Max(value, 0f); ApplyDamping(); } }
    /// <summary>Sweeps the body between steps so a fast small body (a grenade) cannot pass through thin walls.</summary>
    public bool ContinuousDetection { get => continuous; set { continuous = value; if (Rigid != null) Rigid.EnableCcd = value; } }

    /// <summary>Kinematic bodies follow their transform; switching back to dynamic keeps the current velocity.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (Rigid != null) BodyMotion.SwitchKind(this, Rigid, value);
        }
    }

    public Vector3 Velocity
    {
        get => Rigid != null ? (Vector3)Rigid.Velocity : velocity;
        set { velocity = value; if (Rigid != null) { Rigid.Velocity = value; WakeIfDynamic(); } }
    }

    /// <summary>Spin in radians per second about a world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Rigid != null ? (Vector3)Rigid.AngularVelocity : angularVelocity;
        set { angularVelocity = value; if (Rigid != null) { Rigid.AngularVelocity = value; WakeIfDynamic(); } }
    }

    public bool IsAsleep => Rigid != null && !Rigid.IsActive;
    public IReadOnlyList<Collider> AttachedColliders => Colliders;

    /// <summary>A force in newtons, applied over the next physics step.</summary>
    public void AddForce(Vector3 force) => pendingForce += force;

    /// <summary>A force at a world point: it also turns the body.</summary>
    public void AddForce(Vector3 force, Vector3 worldPoint)
    {
        pendingForce += force;
        pendingTorque += Vector3.Cross(worldPoint - CenterOfMass, force);
    }

    public void AddTorque(Vector3 torque) => pendingTorque += torque;

    /// <summary>An impulse in newton seconds: the velocity changes at once.</summary>
    public void ApplyImpulse(Vector3 impulse)
    {
        if (isKinematic) return;
        if (Rigid == null) { velocity += impulse / mass; return; }
        Runtime.Physics.ApplyMoves(); // a body made this frame gets its mass first
        JVector j = impulse;
        Rigid.ApplyImpulse(j, true);
    }

    public void ApplyImpulse(Vector3 impulse, Vector3 worldPoint)
    {
        if (isKinematic) return;
        if (Rigid == null) { velocity += impulse / mass; return; }
        Runtime.Physics.ApplyMoves();
        JVector j = impulse, p = worldPoint;
        Rigid.ApplyImpulse(j, p, true);
    }

    public void Wake() => Rigid?.SetActivationState(true);

    /// <summary>Stops a dynamic body (and what it is jointed or resting on) at the next step, until something wakes it.</summary>
    public void Sleep() { if (!isKinematic) Rigid?.SetActivationState(false); }

    protected internal override void Activated() => Runtime.Physics.Registry.Add(this);
    protected internal override void Deactivated() => Runtime.Physics.Registry.Remove(this);
    protected internal override void Destroyed() => Runtime.Physics.Registry.Remove(this);

    protected override void OnCopied()
    {
        Rigid = null; movedHandler = null;
        Colliders = new(); Joints = new();
        Queued = MassDirty = false;
        pendingForce = pendingTorque = Vector3.Zero;
    }

    private PhysicsRegistry Registry => Runtime.Physics.Registry;
    private Vector3 CenterOfMass => Rigid != null ? (Vector3)Rigid.Position : Transform.Position;

    private void WakeIfDynamic() { if (!isKinematic) Rigid!.SetActivationState(true); }

    private void ApplyDamping()
    {
        if (Rigid == null) return;
        float dt = Runtime.Clock.FixedDeltaTime;
        Rigid.Damping = (PerStep(damping, dt), PerStep(angularDamping, dt));
    }

    private static float PerStep(float perSecond, float dt) => Math.Clamp(1f - MathF.Exp(-perSecond * dt), 0f, 1f);
}
