using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Sortie.Engine.Physics;

/// <summary>
/// Decides which shape pairs may touch: never a trigger, never layers told to ignore each other,
/// never two bodies held apart (jointed neighbours). Read-only during a step, so it is thread-safe.
/// </summary>
internal sealed class PairFilter : IBroadPhaseFilter
{
    private readonly int[] layerMasks = Enumerable.Repeat(~0, 32).ToArray();
    private readonly Dictionary<(ulong, ulong), int> ignoredBodies = new();

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var a = ColliderShapes.Of(proxyA);
        var b = ColliderShapes.Of(proxyB);
        if (a == null || b == null) return true;
        if (a.IsTrigger || b.IsTrigger) return false;
        if ((layerMasks[a.Layer] & (1 << b.Layer)) == 0) return false;
        if (ignoredBodies.Count == 0) return true;
        var ra = ((RigidBodyShape)proxyA).RigidBody;
        var rb = ((RigidBodyShape)proxyB).RigidBody;
        return ra == null || rb == null || !ignoredBodies.ContainsKey(Key(ra, rb));
    }

    public void SetLayersCollide(int a, int b, bool collide)
    {
        if (collide) { layerMasks[a] |= 1 << b; layerMasks[b] |= 1 << a; }
        else { layerMasks[a] &= ~(1 << b); layerMasks[b] &= ~(1 << a); }
    }

    public bool LayersCollide(int a, int b) => (layerMasks[a] & (1 << b)) != 0;

    /// <summary>Counts holds on a pair, so two joints between the same bodies release it only when both go.</summary>
    public void Hold(RigidBody a, RigidBody b)
    {
        var key = Key(a, b);
        ignoredBodies[key] = ignoredBodies.GetValueOrDefault(key) + 1;
    }

    public void Release(RigidBody a, RigidBody b)
    {
        var key = Key(a, b);
        if (!ignoredBodies.TryGetValue(key, out int n)) return;
        if (n <= 1) ignoredBodies.Remove(key); else ignoredBodies[key] = n - 1;
    }

    private static (ulong, ulong) Key(RigidBody a, RigidBody b) =>
        a.RigidBodyId < b.RigidBodyId ? (a.RigidBodyId, b.RigidBodyId) : (b.RigidBodyId, a.RigidBodyId);
}
