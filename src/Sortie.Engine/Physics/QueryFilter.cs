using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Sortie.Engine.Physics;

/// <summary>
/// What one query accepts, with its Jitter filter delegates made once per thread, so queries
/// allocate nothing and queries on different threads never share state.
/// </summary>
internal sealed class QueryFilter
{
    /// <summary>
    /// Starts null on each thread, so For creates the instance on demand; a field initialiser would
    /// run for one thread only.
    /// </summary>
    [ThreadStatic] private static QueryFilter? current;

    public int Mask;
    public bool Triggers;
    public SceneObject? Ignore;
    public SceneObject? OnlyUnder;   // when set, only colliders on this object or below it
    public bool SolidGeometryOnly;   // static shapes (and kinematic ones when asked): what a character stands on
    public bool WithKinematic;
    public SweptSphere? Sweep;        // a sphere sweep under way: boxes it cannot reach skip the exact test

    public readonly DynamicTree.RayCastFilterPre RayPre;
    public readonly DynamicTree.SweepCastFilterPre SweepPre;
    public readonly DynamicTree.RayCastFilterPost RaySkipInside;
    public readonly DynamicTree.RayCastFilterPost RayCollect;
    public readonly DynamicTree.SweepCastFilterPost SweepSkipOverlap;
    public readonly DynamicTree.SweepCastFilterPost SweepCollect;
    /// <summary>
    /// The lists keep their capacity between queries, and whoever fills them clears them first.
    /// </summary>
    public readonly List<DynamicTree.RayCastResult> RayHits = new();
    public readonly List<DynamicTree.SweepCastResult> SweepHits = new();
    public readonly List<IDynamicTreeProxy> Candidates = new();

    private QueryFilter()
    {
        RayPre = Accept;
        SweepPre = Accept;
        // A zero normal with zero lambda marks a start inside the shape; returning false rejects
        // that hit.
        RaySkipInside = static r => r.Normal.LengthSquared() > 0f || r.Lambda > 0f;
        RayCollect = r => { if (r.Normal.LengthSquared() > 0f || r.Lambda > 0f) RayHits.Add(r); return false; };
        SweepSkipOverlap = static r => r.Normal.LengthSquared() > 0f || r.Lambda > 0f;
        SweepCollect = r => { SweepHits.Add(r); return false; };
    }

    /// <summary>The filter of this thread, set for a query.</summary>
    public static QueryFilter For(int mask, bool triggers, SceneObject? ignore)
    {
        var f = current ??= new QueryFilter();
        f.Mask = mask;
        f.Triggers = triggers;
        f.Ignore = ignore;
        f.OnlyUnder = null;
        f.Sweep = null;
        f.SolidGeometryOnly = false;
        f.WithKinematic = false;
        return f;
    }

    public bool Accept(IDynamicTreeProxy proxy)
    {
        var c = ColliderShapes.Of(proxy);
        if (c == null || (c.IsTrigger && !Triggers)) return false;
        if ((Mask & (1 << c.Layer)) == 0) return false;
        if (OnlyUnder != null && !IsUnder(c.Object, OnlyUnder)) return false;
        if (Sweep is { } sweep && SweptSphere.Misses(sweep, proxy)) return false;
        if (SolidGeometryOnly && proxy is RigidBodyShape { RigidBody: { } body })
        {
            var kind = body.MotionType;
            if (kind == MotionType.Dynamic || (kind == MotionType.Kinematic && !WithKinematic)) return false;
        }
        return Ignore == null || !IsUnder(c.Object, Ignore);
    }

    /// <summary>
    /// The root counts as under itself, so ignoring an object covers its own colliders too.
    /// </summary>
    private static bool IsUnder(SceneObject obj, SceneObject root)
    {
        for (var o = obj; o != null; o = o.Parent) if (o == root) return true;
        return false;
    }
}
