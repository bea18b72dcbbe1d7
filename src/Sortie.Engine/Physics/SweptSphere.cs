using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Sortie.Engine.Physics;

/// <summary>
/// A sphere moving along a ray (a ray itself at radius 0), and a cheap test of whether it can reach a
/// shape at all: the exact sweep or ray test costs microseconds a shape, and the tree only culls by
/// world-aligned boxes, which turned limbs and long walls fill badly. The test is conservative (the
/// shape grown by the radius and a margin; a capsule taken as the ball around it).
/// </summary>
internal readonly record struct SweptSphere(Vector3 Origin, Vector3 Direction, float Radius, float MaxDistance)
{
    private const float Margin = 1e-2f;

    /// <summary>True only when the sweep surely misses the shape; shapes other than boxes, balls and capsules are never ruled out.</summary>
    public static bool Misses(SweptSphere s, IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape { RigidBody: { } body } shape) return false;
        // The ray in the body's frame, then in the shape's own when it sits offset on the body.
        JVector origin = s.Origin, dir = s.Direction;
        JVector o = JVector.ConjugatedTransform(origin - body.Position, body.Orientation);
        JVector d = JVector.ConjugatedTransform(dir, body.Orientation);
        if (shape is TransformedShape t)
        {
            var m = t.Transformation;
            o = JVector.TransposedTransform(o - t.Translation, m);
            d = JVector.TransposedTransform(d, m);
            shape = t.OriginalShape;
        }
        float reach = s.Radius + Margin;
        return shape switch
        {
            BoxShape box => !SlabsMeet(o, d, (Vector3)box.Size * 0.5f + new Vector3(reach), s.MaxDistance),
            SphereShape ball => PassesFarFromCentre(o, d, ball.Radius + reach, s.MaxDistance),
            // A capsule lies inside the ball that holds its straight part and both caps.
            CapsuleShape capsule => PassesFarFromCentre(o, d, capsule.Length * 0.5f + capsule.Radius + reach, s.MaxDistance),
            _ => false,
        };
    }

    // Whether the ray's points for distances 0..max all stay further than the distance from the origin of the frame.
    private static bool PassesFarFromCentre(Vector3 o, Vector3 d, float distance, float max)
    {
        float along = Math.Clamp(-Vector3.Dot(o, d), 0f, max);
        return (o + d * along).LengthSquared() > distance * distance;
    }

    // Ray against the box [-half, half] for distances 0..max.
    private static bool SlabsMeet(Vector3 o, Vector3 d, Vector3 half, float max)
    {
        float near = 0f, far = max;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = o[axis], da = d[axis], h = half[axis];
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < -h || oa > h) return false;
                continue;
            }
            float t1 = (-h - oa) / da, t2 = (h - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far) return false;
        }
        return true;
    }
}
