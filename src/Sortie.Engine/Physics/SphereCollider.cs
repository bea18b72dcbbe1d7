using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Sortie.Engine.Physics;

/// <summary>A sphere collider; the radius scales with the largest axis of the object's lossy scale.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { if (radius != value) { radius = value; ShapeChanged(); } }
    }

    internal override bool TurnChangesShape(Quaternion from, Quaternion to) => false;

    internal override RigidBodyShape CreateShape(Vector3 scale, Collider? carrier)
    {
        float s = Largest(Largest(scale.X, scale.Y), scale.Z);
        return ColliderShapes.Sphere(carrier, MathF.Max(MathF.Abs(radius) * s, PhysicsWorld.MinimumSize));
    }
}
