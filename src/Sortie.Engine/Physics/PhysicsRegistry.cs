using System.Numerics;
using Jitter2.Dynamics;

namespace Sortie.Engine.Physics;

/// <summary>
/// Keeps colliders and bodies in step with the Jitter world. A collider or body whose transform
/// moved (or whose shape, owner or settings changed) waits in a queue; <see cref="Sync"/> applies
/// the queue before each step and before a query, so geometry that never moves costs nothing.
/// </summary>
internal sealed class PhysicsRegistry
{
    private readonly PhysicsWorld physics;
    private readonly List<Collider> pendingColliders = new();
    private readonly List<Body> pendingBodies = new();
    private readonly List<Body> massDirty = new();
    private int nextId;

    public PhysicsRegistry(PhysicsWorld physics) { this.physics = physics; }

    public readonly List<Body> Bodies = new();
    public readonly List<Collider> Triggers = new();
    public int ColliderCount { get; private set; }
    public bool HasPending => pendingColliders.Count > 0 || pendingBodies.Count > 0 || massDirty.Count > 0;

    public void Add(Collider c)
    {
        if (c.Registered || physics.IsDisposed) return;
        c.Registered = true;
        c.NeedsRebuild = true;
        // Ids start at 1 and are not reused; a collider removed and added again gets a new one.
        c.Id = ++nextId;
        c.Transform.Moved += c.MovedHandler;
        ColliderCount++;
        Queue(c);
    }

    public void Remove(Collider c)
    {
        if (!c.Registered) return;
        // A queued collider keeps its place in the queue, and Sync skips it while it is
        // unregistered. If it is added again before Sync, that old entry serves, since Queued is
        // still true.
        c.Registered = false;
        c.Transform.Moved -= c.MovedHandler;
        ColliderCount--;
        ColliderBuilder.Detach(this, c);
        Triggers.Remove(c);
        physics.Triggers.Release(c);
    }

    public void Queue(Collider c)
    {
        if (!c.Registered || c.Queued) return;
        c.Queued = true;
        pendingColliders.Add(c);
    }

    public void Add(Body b)
    {
        // A non-null Rigid marks a body as being in the world. The disposed test comes before
        // physics.World, which would otherwise throw.
        if (b.Rigid != null || physics.IsDisposed) return;
        b.Attach(physics.World.CreateRigidBody());
        b.Transform.Moved += b.MovedHandler;
        Bodies.Add(b);
        // Colliders below may now belong to this body, so they are queued for a refresh.
        QueueCollidersUnder(b.Object);
        MarkMass(b);
    }

    public void Remove(Body b)
    {
        if (b.Rigid == null) return;
        b.Transform.Moved -= b.MovedHandler;
        Bodies.Remove(b);
        b.ReleaseJoints();
        // Runs backwards so that an entry leaving the list during Detach does not shift those
        // still to be visited. Each collider is queued again to find its new owner.
        for (int i = b.Colliders.Count - 1; i >= 0; i--)
        {
            var c = b.Colliders[i];
            ColliderBuilder.Detach(this, c);
            Queue(c);
        }
        if (b.MassDirty) { massDirty.Remove(b); b.MassDirty = false; }
        var rigid = b.Detach();
        // After disposal the Jitter world is gone and asking for it would throw, so only the
        // detaching above is done.
        if (!physics.IsDisposed) physics.World.Remove(rigid);
    }

    public void Queue(Body b)
    {
        if (b.Rigid == null || b.Queued) return;
        b.Queued = true;
        pendingBodies.Add(b);
    }

    public void MarkMass(Body b)
    {
        if (b.MassDirty) return;
        b.MassDirty = true;
        massDirty.Add(b);
    }

    /// <summary>Applies every queued change to the Jitter world.</summary>
    public void Sync()
    {
        for (int i = 0; i < pendingBodies.Count; i++)
        {
            var b = pendingBodies[i];
            b.Queued = false;
            // A body taken out of the world after it was queued has nothing left to move.
            if (b.Rigid != null) b.SyncFromTransform();
        }
        pendingBodies.Clear();
        for (int i = 0; i < pendingColliders.Count; i++)
        {
            var c = pendingColliders[i];
            c.Queued = false;
            if (c.Registered) ColliderBuilder.Refresh(this, c);
        }
        pendingColliders.Clear();
        foreach (var b in massDirty) { b.MassDirty = false; b.ApplyMass(); }
        massDirty.Clear();
    }

    /// <summary>
    /// Brings the trigger list in line with IsTrigger; a collider that stopped being a trigger is
    /// also released from the tracker.
    /// </summary>
    public void TrackTrigger(Collider c)
    {
        bool listed = Triggers.Contains(c);
        if (c.IsTrigger && !listed) Triggers.Add(c);
        else if (!c.IsTrigger && listed)
        {
            Triggers.Remove(c);
            physics.Triggers.ReleaseInside(c);
        }
    }

    public PhysicsWorld Physics => physics;

    /// <summary>
    /// Descends through children that have bodies of their own too; OwnerOf decides whose each
    /// collider is.
    /// </summary>
    private void QueueCollidersUnder(SceneObject obj)
    {
        foreach (var c in obj.ComponentList) if (c is Collider col) Queue(col);
        foreach (var child in obj.ChildList) QueueCollidersUnder(child);
    }

    /// <summary>The nearest body on the object or an ancestor; null (static) when that body is not in the world.</summary>
    public static Body? OwnerOf(Collider c)
    {
        for (var o = c.Object; o != null; o = o.Parent)
        {
            var b = o.GetComponent<Body>();
            if (b != null) return b.Rigid != null ? b : null;
        }
        return null;
    }

    /// <summary>
    /// The limit is on the squared distance: 1e-8 means 1e-4, a tenth of a millimetre.
    /// </summary>
    public static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-8f;
    /// <summary>
    /// Abs is needed because q and -q are the same rotation. For unit quaternions the limit is a
    /// turn of about 0.07 degrees.
    /// </summary>
    public static bool Near(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 1f - 2e-7f;
    public static bool IsStatic(RigidBody r) => r.MotionType == MotionType.Static;
}
