using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Sortie.Engine.Physics;

/// <summary>
/// A joint between two bodies (made by <see cref="Joints"/>). While it holds, the two bodies do not
/// collide with each other. It ends with <see cref="Remove"/> or when either body leaves the world.
/// </summary>
public sealed class Joint
{
    private readonly List<Constraint> constraints;
    private readonly PhysicsWorld physics;
    private readonly RigidBody rigidA, rigidB;

    internal Joint(PhysicsWorld physics, Body a, Body b, List<Constraint> constraints)
    {
        this.physics = physics;
        this.constraints = constraints;
        BodyA = a;
        BodyB = b;
        rigidA = a.Rigid!;
        rigidB = b.Rigid!;
        physics.Filter.Hold(rigidA, rigidB);
        rigidA.ClearContactCache();
        rigidB.ClearContactCache();
        a.Joints.Add(this);
        b.Joints.Add(this);
    }

    public Body BodyA { get; }
    public Body BodyB { get; }
    public bool IsValid { get; private set; } = true;

    /// <summary>Takes the joint out of the world; the bodies collide with each other again.</summary>
    public void Remove()
    {
        if (!IsValid) return;
        if (!physics.IsDisposed)
            foreach (var c in constraints)
                if (c.IsValid) physics.World.Remove(c);
        Invalidate();
    }

    /// <summary>Also called when a body leaves the world, which takes the constraints with it.</summary>
    internal void Invalidate()
    {
        if (!IsValid) return;
        IsValid = false;
        physics.Filter.Release(rigidA, rigidB);
        BodyA.Joints.Remove(this);
        BodyB.Joints.Remove(this);
    }
}
