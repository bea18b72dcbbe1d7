using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Sortie.Engine.Physics;

/// <summary>
/// A capsule collider along the object's local Y: <see cref="Height"/> is the whole length, caps
/// included. The radius scales with the larger of X and Z scale, the height with Y.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius
    {
        get => radius;
        set { if (radius != value) { radius = value; ShapeChanged(); } }
    }

    public float Height
    {
        get => height;
        set { if (height != value) { height = value; ShapeChanged(); } }
    }

    // Round about its own axis: only a turn that tilts the axis moves the surface.
    internal override bool TurnChangesShape(Quaternion from, Quaternion to) =>
        Vector3.DistanceSquared(Vector3.Transform(Vector3.UnitY, from), Vector3.Transform(Vector3.UnitY, to)) > 1e-12f;

    internal override RigidBodyShape CreateShape(Vector3 scale, Collider? carrier)
    {
        float r = MathF.Max(MathF.Abs(radius) * Largest(scale.X, scale.Z), PhysicsWorld.MinimumSize);
        float h = MathF.Abs(height * scale.Y);
        return ColliderShapes.Capsule(carrier, r, MathF.Max(h - 2f * r, 0f));
    }
}
