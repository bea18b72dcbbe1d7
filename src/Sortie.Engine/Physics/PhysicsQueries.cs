/*
 * Runs each query against the tree in two phases and translates what Jitter reports into
 * `RaycastHit` or `Collider` values. The ray and sphere casts record their path on the
 * `QueryFilter`, then pass its callbacks to the tree. Overlaps build a support shape and its
 * bounding box, then share one generic routine. The filter also holds the scratch lists for
 * collected hits and candidates, so one filter must serve only one query at a time. Proxies that
 * map to no collider never become hits.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Sortie.Engine.Physics;

/// <summary>
/// Ray, sweep and overlap queries on Jitter's tree, turned into our hits. Directions are unit
/// length, so Jitter's lambda is a distance in metres. A ray that starts inside a shape does not
/// hit that shape; a single sphere cast skips shapes it starts in, the "all" form reports them at 0.
/// </summary>
internal static class PhysicsQueries
{
    public static bool Raycast(DynamicTree tree, Vector3 origin, Vector3 dir, float max, QueryFilter f, out RaycastHit hit)
    {
        hit = default;
        // Stored before the cast because the filter's callbacks run during it; radius 0 describes
        // a plain ray.
        f.Sweep = new SweptSphere(origin, dir, 0f, max);
        JVector o = origin, d = dir;
        // An infinite range goes to the overload without a limit, so infinity is never passed on
        // as a distance.
        bool found = float.IsPositiveInfinity(max)
            ? tree.RayCast(o, d, f.RayPre, f.RaySkipInside, out var proxy, out var normal, out var lambda)
            : tree.RayCast(o, d, max, f.RayPre, f.RaySkipInside, out proxy, out normal, out lambda);
        if (!found || proxy == null || ColliderShapes.Of(proxy) is not { } c) return false;
        // With origin (0,1,0), direction (0,-1,0) and lambda 1, the hit point is (0,0,0).
        hit = new RaycastHit(c, origin + dir * lambda, SafeNormal(normal, -dir), lambda);
        return true;
    }

    public static int RaycastAll(DynamicTree tree, Vector3 origin, Vector3 dir, float max, QueryFilter f, List<RaycastHit> results)
    {
        results.Clear();
        // The list belongs to the filter, so hits left from an earlier query would otherwise be
        // reported again.
        f.RayHits.Clear();
        f.Sweep = new SweptSphere(origin, dir, 0f, max);
        JVector o = origin, d = dir;
        // The tree's single answer is discarded; the hits are read from `f.RayHits` afterwards.
        if (float.IsPositiveInfinity(max)) tree.RayCast(o, d, f.RayPre, f.RayCollect, out _, out _, out _);
        else tree.RayCast(o, d, max, f.RayPre, f.RayCollect, out _, out _, out _);
        // Puts the nearest first; `List.Sort` is unstable, so hits at equal distance come in no
        // fixed order.
        f.RayHits.Sort(ByLambda.Instance);
        foreach (var r in f.RayHits)
            if (ColliderShapes.Of(r.Entity) is { } c)
                results.Add(new RaycastHit(c, origin + dir * r.Lambda, SafeNormal(r.Normal, -dir), r.Lambda));
        return results.Count;
    }

    public static bool SphereCast(DynamicTree tree, Vector3 origin, float radius, Vector3 dir, float max, QueryFilter f, out RaycastHit hit)
    {
        hit = default;
        f.Sweep = new SweptSphere(origin, dir, radius, max);
        JVector o = origin, d = dir;
        bool found = float.IsPositiveInfinity(max)
            ? tree.SweepCastSphere(radius, o, d, f.SweepPre, f.SweepSkipOverlap, out var proxy, out var pA, out _, out var n, out var lambda)
            : tree.SweepCastSphere(radius, o, d, max, f.SweepPre, f.SweepSkipOverlap, out proxy, out pA, out _, out n, out lambda);
        if (!found || proxy == null || ColliderShapes.Of(proxy) is not { } c) return false;
        hit = SweepHit(c, origin, dir, pA, n, lambda);
        return true;
    }

    public static int SphereCastAll(DynamicTree tree, Vector3 origin, float radius, Vector3 dir, float max, QueryFilter f, List<RaycastHit> results)
    {
        results.Clear();
        f.SweepHits.Clear();
        f.Sweep = new SweptSphere(origin, dir, radius, max);
        JVector o = origin, d = dir;
        if (float.IsPositiveInfinity(max)) tree.SweepCastSphere(radius, o, d, f.SweepPre, f.SweepCollect, out _, out _, out _, out _, out _);
        else tree.SweepCastSphere(radius, o, d, max, f.SweepPre, f.SweepCollect, out _, out _, out _, out _, out _);
        f.SweepHits.Sort(ByLambda.Instance);
        // The count returned can be lower than `f.SweepHits.Count`, since entries without a
        // collider are dropped here.
        foreach (var r in f.SweepHits)
            if (ColliderShapes.Of(r.Entity) is { } c) results.Add(SweepHit(c, origin, dir, r.PointA, r.Normal, r.Lambda));
        return results.Count;
    }

    /// <summary>A capsule along world Y (half the straight part given), for the character mover.</summary>
    public static bool CapsuleCast(DynamicTree tree, Vector3 center, float radius, float halfLength, Vector3 dir, float max, QueryFilter f, out RaycastHit hit)
    {
        hit = default;
        JVector o = center, d = dir;
        var up = JQuaternion.Identity;
        // The null post-filter means shapes overlapped at the start are not skipped, unlike in
        // `SphereCast`. Total height is 2 * (halfLength + radius): 0.6 and 0.3 make 1.8.
        bool found = tree.SweepCastCapsule(radius, halfLength, up, o, d, max, f.SweepPre, null, out var proxy, out var pA, out _, out var n, out var lambda);
        if (!found || proxy == null || ColliderShapes.Of(proxy) is not { } c) return false;
        hit = SweepHit(c, center, dir, pA, n, lambda);
        // `SweepHit` answers a start inside with `-dir`; the zero normal set instead lets the
        // mover tell an overlap from a real surface.
        if (lambda <= 0f && ((Vector3)n).LengthSquared() == 0f) hit = hit with { Normal = Vector3.Zero };
        return true;
    }

    public static int OverlapSphere(DynamicTree tree, Vector3 center, float radius, QueryFilter f, List<Collider> results)
    {
        var sphere = SupportPrimitives.CreateSphere(radius);
        JVector c = center;
        var box = new JBoundingBox(c - new JVector(radius), c + new JVector(radius));
        return Overlap(tree, sphere, JQuaternion.Identity, c, box, f, results);
    }

    public static int OverlapBox(DynamicTree tree, Vector3 center, Vector3 halfExtents, Quaternion rotation, QueryFilter f, List<Collider> results)
    {
        // A box is symmetric, so a negative half extent means the same as its positive size.
        var shape = SupportPrimitives.CreateBox(Vector3.Abs(halfExtents));
        JVector c = center;
        JQuaternion q = rotation;
        // The tree is searched with an axis-aligned box, so it must enclose the rotated one: half
        // extents of 1 turned 45 degrees about Y reach about 1.414 along X and Z.
        ShapeHelper.CalculateBoundingBox(shape, q, c, out var box);
        return Overlap(tree, shape, q, c, box, f, results);
    }

    /// <summary>Tree candidates in the box, then an exact convex test against each.</summary>
    public static int Overlap<T>(DynamicTree tree, in T shape, in JQuaternion rotation, in JVector position, in JBoundingBox box, QueryFilter f, List<Collider> results)
        where T : ISupportMappable
    {
        results.Clear();
        f.Candidates.Clear();
        tree.Query(f.Candidates, box);
        foreach (var p in f.Candidates)
        {
            // A shape without a body has no pose to test against. The cheap filter runs before the
            // exact test, and the `!` below relies on it rejecting proxies without a collider.
            if (p is not RigidBodyShape { RigidBody: { } body } s || !f.Accept(p)) continue;
            if (NarrowPhase.Overlap(shape, s, rotation, body.Orientation, position, body.Position))
                results.Add(ColliderShapes.Of(p)!);
        }
        return results.Count;
    }

    private static RaycastHit SweepHit(Collider c, Vector3 origin, Vector3 dir, JVector pointA, JVector normal, float lambda)
    {
        Vector3 n = normal;
        if (lambda <= 0f && n.LengthSquared() == 0f) return new RaycastHit(c, origin, -dir, 0f); // started inside
        // `pointA` lies on the moving shape at its starting place, so it is carried along by
        // lambda. A sphere of radius 0.5 moving from the origin along +X to a wall at x = 3 gives
        // pointA (0.5,0,0), lambda 2.5 and point (3,0,0). The normal is negated to face back
        // towards the sphere.
        return new RaycastHit(c, (Vector3)pointA + dir * lambda, SafeNormal(-normal, -dir), lambda);
    }

    private static Vector3 SafeNormal(JVector n, Vector3 fallback)
    {
        Vector3 v = n;
        float len = v.Length();
        // Dividing by a near-zero length would give NaN or a meaningless direction, so the
        // caller's fallback is used.
        return len > 1e-6f ? v / len : fallback;
    }

    private sealed class ByLambda : IComparer<DynamicTree.RayCastResult>, IComparer<DynamicTree.SweepCastResult>
    {
        public static readonly ByLambda Instance = new();
        public int Compare(DynamicTree.RayCastResult a, DynamicTree.RayCastResult b) => a.Lambda.CompareTo(b.Lambda);
        public int Compare(DynamicTree.SweepCastResult a, DynamicTree.SweepCastResult b) => a.Lambda.CompareTo(b.Lambda);
    }
}
