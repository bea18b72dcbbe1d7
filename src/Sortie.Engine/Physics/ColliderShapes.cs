/*
 * Makes box, sphere, capsule and offset shapes that remember their collider, by deriving from the
 * Jitter shapes and implementing ICarrier. Of reverses the link by casting a tree proxy back to
 * that interface, which PairFilter uses to read triggers and layers.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Sortie.Engine.Physics;

/// <summary>
/// Jitter shapes that carry our collider, so a query or a broad-phase pair leads straight back to
/// the component. A collider placed off its body's origin is a plain shape inside an offset carrier.
/// </summary>
internal static class ColliderShapes
{
    internal interface ICarrier { Collider Collider { get; } }

    /// <summary>
    /// Gives null for a null proxy or a shape without a carrier; PairFilter lets such a pair touch.
    /// </summary>
    public static Collider? Of(IDynamicTreeProxy? proxy) => (proxy as ICarrier)?.Collider;

    public static RigidBodyShape Box(Collider? carrier, JVector size) =>
        carrier == null ? new BoxShape(size) : new BoxCarrier(carrier, size);

    public static RigidBodyShape Sphere(Collider? carrier, float radius) =>
        carrier == null ? new SphereShape(radius) : new SphereCarrier(carrier, radius);

    /// <summary>
    /// The length is the straight part between the caps: radius 0.5 with length 1 stands 2 high.
    /// </summary>
    public static RigidBodyShape Capsule(Collider? carrier, float radius, float length) =>
        carrier == null ? new CapsuleShape(radius, length) : new CapsuleCarrier(carrier, radius, length);

    /// <summary>
    /// TransformedShape takes its rotation as a matrix, so the quaternion is converted first.
    /// </summary>
    public static RigidBodyShape Offset(Collider carrier, RigidBodyShape inner, JVector translation, JQuaternion rotation) =>
        new OffsetCarrier(carrier, inner, translation, JMatrix.CreateFromQuaternion(rotation));

    private sealed class BoxCarrier(Collider collider, JVector size) : BoxShape(size), ICarrier
    {
        public Collider Collider { get; } = collider;
    }

    private sealed class SphereCarrier(Collider collider, float radius) : SphereShape(radius), ICarrier
    {
        public Collider Collider { get; } = collider;
    }

    private sealed class CapsuleCarrier(Collider collider, float radius, float length) : CapsuleShape(radius, length), ICarrier
    {
        public Collider Collider { get; } = collider;
    }

    /// <summary>
    /// This outer shape is the one added to the body, so it must carry the collider itself.
    /// </summary>
    private sealed class OffsetCarrier(Collider collider, RigidBodyShape inner, JVector translation, JMatrix rotation)
        : TransformedShape(inner, translation, rotation), ICarrier
    {
        public Collider Collider { get; } = collider;
    }
}
