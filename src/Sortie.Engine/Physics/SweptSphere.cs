using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Sortie.Engine.Physics;

/// <summary>
/// A sphere moving along a ray (a ray itself at radius 0), and a cheap test of whether it can reach a
/// box at all: the exact sweep or ray test costs microseconds a shape, and the tree only culls by
/// world-aligned boxes, which turned limbs and long walls fill badly. The test is conservative (the
/// box grown by the radius and a margin).
/// </summary>
internal readonly record struct SweptSphere(Vector3 Origin, Vector3 Direction, float Radius, float MaxDistance)
{
    private const float Margin = 1e-2f;

    /// <summary>True only when the sweep surely misses the shape; shapes other than boxes are never ruled out.</summary>
    public static bool Misses(SweptSphere s, IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape { RigidBody: { } body } shape) return false;
        // The ray in the body's frame, then in the box's own when it sits offset on the body.
        JVector origin = s.Origin, dir = s.Direction;
        JVector o = JVector.ConjugatedTransform(origin - body.Position, body.Orientation);
        JVector d = JVector.ConjugatedTransform(dir, body.Orientation);
        BoxShape box;
        switch (shape)
        {
            case BoxShape b: box = b; break;
            case TransformedShape { OriginalShape: BoxShape b } t:
                box = b;
                var m = t.Transformation;
                o = JVector.TransposedTransform(o - t.Translation, m);
                d = JVector.TransposedTransform(d, m);
                break;
            default: return false;
        }
        var half = (Vector3)box.Size * 0.5f + new Vector3(s.Radius + Margin);
        return !SlabsMeet(o, d, half, s.MaxDistance);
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
