using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Sortie.Engine.Physics;

/// <summary>
/// A collision shape on a scene object. It joins the physics world while it is enabled on an
/// active object and follows the object's transform (position, rotation, lossy scale). It belongs to
/// the nearest <see cref="Body"/> on its object or an ancestor; without one it is static geometry.
/// A trigger blocks nothing and reports what overlaps it (TriggerEntered/Stayed/Exited).
/// </summary>
public abstract class Collider : Behaviour
{
    private bool isTrigger;
    private Vector3 center;

    // Engine state; cleared on template copies so the copy makes its own.
    internal RigidBodyShape? Shape;
    internal RigidBody? StaticBody;     // own Jitter body while the collider is static geometry
    internal Body? Owner;
    internal bool Registered, Queued, NeedsRebuild;
    internal Vector3 BuiltScale, BuiltOffset;
    internal Quaternion BuiltRotation;
    internal int Id;
    internal List<Collider>? Inside;    // a trigger's current overlaps
    internal List<Collider>? Touching;  // the triggers this collider is inside
    private Action? movedHandler;

    /// <summary>A trigger reports overlaps and never blocks anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger != value) { isTrigger = value; ShapeChanged(); } }
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { if (center != value) { center = value; ShapeChanged(); } }
    }

    /// <summary>The object's physics layer (0–31).</summary>
    public int Layer => Object.Layer;

    /// <summary>The body this collider moves with; null for static geometry.</summary>
    public Body? Body => Shape == null ? null : Owner;

    /// <summary>The world axis-aligned box around the shape (empty while not in the world).</summary>
    public AxisAlignedBox WorldBox
    {
        get
        {
            var physics = Runtime.Physics;
            physics.ApplyMoves();
            if (Shape == null) return default;
            var box = Shape.WorldBoundingBox;
            return new AxisAlignedBox(box.Min, box.Max);
        }
    }

    protected internal override void Activated() => Runtime.Physics.Registry.Add(this);
    protected internal override void Deactivated() => Runtime.Physics.Registry.Remove(this);
    protected internal override void Destroyed() => Runtime.Physics.Registry.Remove(this);

    protected override void OnCopied()
    {
        Shape = null; StaticBody = null; Owner = null;
        Registered = Queued = NeedsRebuild = false;
        Inside = null; Touching = null; movedHandler = null;
        Id = 0;
    }

    /// <summary>Builds the Jitter shape for a world scale; <paramref name="carrier"/> null makes a plain inner shape.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale, Collider? carrier);

    /// <summary>Whether turning the shape from one rotation to the other moves any of its surface (not so for a ball).</summary>
    internal virtual bool TurnChangesShape(Quaternion from, Quaternion to) => from != to;

    /// <summary>Call from a subclass when a size changes.</summary>
    internal void ShapeChanged()
    {
        if (!Registered) return;
        NeedsRebuild = true;
        Runtime.Physics.Registry.Queue(this);
    }

    internal Action MovedHandler => movedHandler ??= () => Runtime.Physics.Registry.Queue(this);

    internal static float Largest(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
