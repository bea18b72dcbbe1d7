/*
 * Answers line casts and static-bounds queries by looping over a list of boxes filled through Add.
 * World bounds are worked out from the owner's transform at query time, so a box follows a moved
 * object without being added again. LineCast filters boxes by active state, layer and ignored
 * subtree, then keeps the nearest one that Slab reports.
 */
using System.Numerics;
using Sortie.Agents.Perception;
using Sortie.Engine;

namespace Sortie.Agents.Tests.Fixtures;

/// <summary>A level of axis-aligned boxes that follow their objects (offsets in the object's space): enough geometry to test agents without a physics engine.</summary>
public sealed class BoxWorld : IAgentWorld
{
    private readonly List<(SceneObject Owner, Vector3 Offset, Vector3 Size, bool Static)> boxes = new();

    public int LineCasts { get; private set; }

    public void Add(SceneObject owner, Vector3 size, Vector3 offset = default, bool isStatic = false) =>
        boxes.Add((owner, offset, size, isStatic));

    public bool LineCast(Vector3 from, Vector3 to, int layerMask, SceneObject? ignore, out AgentHit hit)
    {
        LineCasts++;
        hit = default;
        var dir = to - from;
        float length = dir.Length();
        if (length < 1e-6f) return false;
        dir /= length;
        float best = float.MaxValue;
        foreach (var b in boxes)
        {
            if (!b.Owner.ActiveInHierarchy || (layerMask & (1 << b.Owner.Layer)) == 0 || IsUnder(b.Owner, ignore)) continue;
            var bounds = BoundsOf(b);
            // With equal distances the box added first wins, because a later one must be strictly
            // nearer.
            if (!Slab(from, dir, bounds, out float t) || t > length || t >= best) continue;
            best = t;
            hit = new AgentHit(b.Owner, from + dir * t, Vector3.Zero, t);
        }
        return best < float.MaxValue;
    }

    public void StaticBoundsNear(Vector3 centre, float radius, List<AgentBounds> into)
    {
        foreach (var b in boxes)
        {
            if (!b.Static || !b.Owner.ActiveInHierarchy) continue;
            var bounds = BoundsOf(b);
            var nearest = Vector3.Clamp(centre, bounds.Min, bounds.Max);
            if (Vector3.Distance(nearest, centre) <= radius) into.Add(bounds);
        }
    }

    private static AgentBounds BoundsOf((SceneObject Owner, Vector3 Offset, Vector3 Size, bool Static) b)
    {
        // The transform moves only the centre; the size stays along the world axes, so turning the
        // owner swings the offset but does not turn the box.
        var c = b.Owner.Transform.TransformPoint(b.Offset);
        return new AgentBounds(c - b.Size * 0.5f, c + b.Size * 0.5f);
    }

    private static bool IsUnder(SceneObject obj, SceneObject? root)
    {
        // With a null root the loop never starts, so nothing is ignored.
        for (var o = obj; o != null && root != null; o = o.Parent) if (o == root) return true;
        return false;
    }

    private static bool Slab(Vector3 o, Vector3 d, AgentBounds b, out float tNear)
    {
        tNear = 0f;
        float tFar = float.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], min = b.Min[i], max = b.Max[i];
            // A ray parallel to this axis cannot be divided by di; it can hit only if it starts
            // between the two faces.
            if (MathF.Abs(di) < 1e-8f) { if (oi < min || oi > max) return false; continue; }
            float t1 = (min - oi) / di, t2 = (max - oi) / di;
            if (t1 > t2) (t1, t2) = (t2, t1);
            // tNear starts at 0, so a ray that begins inside a box hits it at distance 0, while a
            // box wholly behind has a negative tFar and is rejected.
            tNear = MathF.Max(tNear, t1);
            tFar = MathF.Min(tFar, t2);
            if (tNear > tFar) return false;
        }
        return true;
    }
}
