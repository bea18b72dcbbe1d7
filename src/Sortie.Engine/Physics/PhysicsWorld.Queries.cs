using System.Collections.Concurrent;
using System.Numerics;

namespace Sortie.Engine.Physics;

// Queries. Layer masks are bit masks of layers (~0 is every layer); directions need not be unit
// length; `ignore` leaves out an object and everything under it (a shooter's own colliders).
public sealed partial class PhysicsWorld
{
    /// <summary>The nearest collider along a ray; a ray starting inside a collider does not hit it.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = ~0, QueryTriggers triggers = QueryTriggers.Default, SceneObject? ignore = null)
    {
        hit = default;
        if (!Ray(origin, direction, maxDistance, out var dir) || Tree() is not { } tree) return false;
        return PhysicsQueries.Raycast(tree, origin, dir, maxDistance, QueryFilter.For(layerMask, UseTriggers(triggers), ignore), out hit);
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = ~0, QueryTriggers triggers = QueryTriggers.Default) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, triggers);

    /// <summary>The first collider on the segment from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit,
        int layerMask = ~0, QueryTriggers triggers = QueryTriggers.Default, SceneObject? ignore = null) =>
        Raycast(from, to - from, out hit, Vector3.Distance(from, to), layerMask, triggers, ignore);

    public bool Linecast(Vector3 from, Vector3 to, int layerMask = ~0, QueryTriggers triggers = QueryTriggers.Default) =>
        Linecast(from, to, out _, layerMask, triggers);

    /// <summary>Every collider along a ray, nearest first.</summary>
    public List<RaycastHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = ~0, QueryTriggers triggers = QueryTriggers.Default, SceneObject? ignore = null)
    {
        var results = new List<RaycastHit>();
        RaycastAll(origin, direction, results, maxDistance, layerMask, triggers, ignore);
        return results;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every collider along a ray, nearest first.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = ~0, QueryTriggers triggers = QueryTriggers.Default, SceneObject? ignore = null)
    {
        results.Clear();
        if (!Ray(origin, direction, maxDistance, out var dir) || Tree() is not { } tree) return 0;
        return PhysicsQueries.RaycastAll(tree, origin, dir, maxDistance, QueryFilter.For(layerMask, UseTriggers(triggers), ignore), results);
    }

    /// <summary>The first collider a moving sphere meets; colliders it starts inside are skipped.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = ~0, QueryTriggers triggers = QueryTriggers.Default, SceneObject? ignore = null)
    {
        hit = default;
        if (!Ray(origin, direction, maxDistance, out var dir) || !Radius(radius) || Tree() is not { } tree) return false;
        return PhysicsQueries.SphereCast(tree, origin, radius, dir, maxDistance, QueryFilter.For(layerMask, UseTriggers(triggers), ignore), out hit);
    }

    /// <summary>Every collider a moving sphere meets, nearest first; those it starts inside come first at distance 0.</summary>
    public List<RaycastHit> SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = ~0, QueryTriggers triggers = QueryTriggers.Default, SceneObject? ignore = null)
    {
        var results = new List<RaycastHit>();
        SphereCastAll(origin, radius, direction, results, maxDistance, layerMask, triggers, ignore);
        return results;
    }

    /// <summary>Fills <paramref name="results"/> like the list form; with <paramref name="onlyUnder"/>, only colliders on that object or below it count.</summary>
    public int SphereCastAll(Vector3 origin, float radius, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = ~0, QueryTriggers triggers = QueryTriggers.Default, SceneObject? ignore = null, SceneObject? onlyUnder = null)
    {
        results.Clear();
        if (!Ray(origin, direction, maxDistance, out var dir) || !Radius(radius) || Tree() is not { } tree) return 0;
        var filter = QueryFilter.For(layerMask, UseTriggers(triggers), ignore);
        filter.OnlyUnder = onlyUnder;
        return PhysicsQueries.SphereCastAll(tree, origin, radius, dir, maxDistance, filter, results);
    }

    /// <summary>Every collider touching or inside a sphere.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = ~0,
        QueryTriggers triggers = QueryTriggers.Default, SceneObject? ignore = null)
    {
        var results = new List<Collider>();
        OverlapSphere(center, radius, results, layerMask, triggers, ignore);
        return results;
    }

    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = ~0,
        QueryTriggers triggers = QueryTriggers.Default, SceneObject? ignore = null)
    {
        results.Clear();
        if (!Finite(center) || !Radius(radius) || Tree() is not { } tree) return 0;
        return PhysicsQueries.OverlapSphere(tree, center, radius, QueryFilter.For(layerMask, UseTriggers(triggers), ignore), results);
    }

    /// <summary>Every collider touching or inside a box given by its centre, half extents and rotation.</summary>
    public List<Collider> OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = ~0,
        QueryTriggers triggers = QueryTriggers.Default, SceneObject? ignore = null)
    {
        var results = new List<Collider>();
        OverlapBox(center, halfExtents, rotation, results, layerMask, triggers, ignore);
        return results;
    }

    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> results, int layerMask = ~0,
        QueryTriggers triggers = QueryTriggers.Default, SceneObject? ignore = null)
    {
        results.Clear();
        if (!Finite(center) || !Finite(halfExtents) || Tree() is not { } tree) return 0;
        var q = rotation.LengthSquared() > 1e-12f ? Quaternion.Normalize(rotation) : Quaternion.Identity;
        return PhysicsQueries.OverlapBox(tree, center, halfExtents, q, QueryFilter.For(layerMask, UseTriggers(triggers), ignore), results);
    }

    /// <summary>
    /// Casts many rays at once: <paramref name="results"/>[i] is the nearest hit of <paramref name="rays"/>[i]
    /// (its Collider null for a miss). With <paramref name="parallel"/> the rays run on worker threads;
    /// queries only read the world, so this is safe between steps. Returns how many rays hit.
    /// </summary>
    public int RaycastBatch(RayRequest[] rays, RaycastHit[] results, int layerMask = ~0,
        QueryTriggers triggers = QueryTriggers.Default, bool parallel = true)
    {
        int count = Math.Min(rays.Length, results.Length);
        var tree = Tree();
        if (tree == null) { Array.Clear(results, 0, count); return 0; }
        bool useTriggers = UseTriggers(triggers);
        void Cast(int from, int to)
        {
            for (int i = from; i < to; i++)
            {
                var r = rays[i];
                RaycastHit hit = default;
                if (Ray(r.Origin, r.Direction, r.MaxDistance, out var dir))
                    PhysicsQueries.Raycast(tree, r.Origin, dir, r.MaxDistance, QueryFilter.For(layerMask, useTriggers, r.Ignore), out hit);
                results[i] = hit;
            }
        }
        if (parallel && count >= 256)
        {
            int workers = Math.Clamp(Environment.ProcessorCount - 1, 1, 8);
            int chunk = Math.Max(64, count / (workers * 4));
            Parallel.ForEach(Partitioner.Create(0, count, chunk), new ParallelOptions { MaxDegreeOfParallelism = workers }, range => Cast(range.Item1, range.Item2));
        }
        else Cast(0, count);
        int hits = 0;
        for (int i = 0; i < count; i++) if (results[i].Collider != null) hits++;
        return hits;
    }

    private static bool Ray(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 unit)
    {
        float len = direction.Length();
        unit = len > 1e-12f ? direction / len : Vector3.Zero;
        return len > 1e-12f && Finite(origin) && Finite(unit) && maxDistance > 0f && !float.IsNaN(maxDistance);
    }

    private static bool Radius(float radius) => radius > 0f && float.IsFinite(radius);
    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
