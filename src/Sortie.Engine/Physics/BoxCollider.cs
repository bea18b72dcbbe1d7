using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Sortie.Engine.Physics;

/// <summary>A box collider: full <see cref="Size"/> along the object's local axes, scaled by its lossy scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set { if (size != value) { size = value; ShapeChanged(); } }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale, Collider? carrier)
    {
        var s = Vector3.Abs(size * scale);
        return ColliderShapes.Box(carrier, Vector3.Max(s, new Vector3(PhysicsWorld.MinimumSize)));
    }
}
