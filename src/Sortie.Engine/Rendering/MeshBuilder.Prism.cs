using System.Numerics;

namespace Sortie.Engine.Rendering;

public static partial class MeshBuilder
{
    /// <summary>
    /// A convex outline in the XY plane pushed out to <paramref name="depth"/> along Z (centred on
    /// z = 0), its front and back edges cut at 45° by <paramref name="bevel"/> metres (clamped so the
    /// cut faces stay inside the outline): flat-shaded caps, sides and cut strips. Wedges, tapered
    /// stocks, grips and magazines are made this way.
    /// </summary>
    public static Mesh BevelPrism(IReadOnlyList<Vector2> outline, float depth, float bevel)
    {
        if (outline.Count < 3) throw new ArgumentException("a prism needs an outline of at least three points", nameof(outline));
        var ring = CounterClockwise(outline);
        if (!IsConvex(ring)) throw new ArgumentException("a prism's outline must be convex", nameof(outline));
        var centre = Vector2.Zero;
        foreach (var p in ring) centre += p;
        centre /= ring.Length;
        float h = depth * 0.5f;
        float b = Math.Clamp(bevel, 0f, MathF.Min(h * 0.9f, InsetLimit(ring, centre)));
        var inset = Inset(ring, b);
        var w = new MeshWriter();
        Vector3 At(Vector2 p, float z) => new(p.X - centre.X, p.Y - centre.Y, z);
        int n = ring.Length;
        var front = new Vector3[n];
        var back = new Vector3[n];
        for (int i = 0; i < n; i++) { front[i] = At(inset[i], h); back[i] = At(inset[n - 1 - i], -h); }
        Face(w, front);
        Face(w, back);
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Face(w, [At(ring[i], -h + b), At(ring[j], -h + b), At(ring[j], h - b), At(ring[i], h - b)]);
            if (b <= 0f) continue;
            Face(w, [At(ring[i], h - b), At(ring[j], h - b), At(inset[j], h), At(inset[i], h)]);
            Face(w, [At(ring[i], -h + b), At(inset[i], -h), At(inset[j], -h), At(ring[j], -h + b)]);
        }
        var mesh = w.ToMesh("bevel prism");
        // Put the outline back where it was drawn.
        var moved = new Vector3[mesh.VertexCount];
        for (int i = 0; i < moved.Length; i++) moved[i] = mesh.Positions[i] + new Vector3(centre, 0f);
        mesh.SetData(moved, mesh.Normals, mesh.UVs, mesh.Indices, mesh.Colors);
        return mesh;
    }

    private static Vector2[] CounterClockwise(IReadOnlyList<Vector2> outline)
    {
        var ring = outline.ToArray();
        float area = 0f;
        for (int i = 0; i < ring.Length; i++)
        {
            var (a, c) = (ring[i], ring[(i + 1) % ring.Length]);
            area += a.X * c.Y - c.X * a.Y;
        }
        if (area < 0f) Array.Reverse(ring);
        return ring;
    }

    private static bool IsConvex(Vector2[] ring)
    {
        for (int i = 0; i < ring.Length; i++)
        {
            Vector2 a = ring[i], b = ring[(i + 1) % ring.Length], c = ring[(i + 2) % ring.Length];
            if ((b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X) < -1e-9f) return false;
        }
        return true;
    }

    // The deepest a cut may go: a third of the nearest edge's distance from the middle, and of the shortest edge.
    private static float InsetLimit(Vector2[] ring, Vector2 centre)
    {
        float limit = float.MaxValue;
        for (int i = 0; i < ring.Length; i++)
        {
            var (a, c) = (ring[i], ring[(i + 1) % ring.Length]);
            var along = c - a;
            float length = along.Length();
            if (length < 1e-6f) continue;
            var inward = new Vector2(-along.Y, along.X) / length;
            limit = MathF.Min(limit, MathF.Min(Vector2.Dot(centre - a, inward), length) / 3f);
        }
        return MathF.Max(limit, 0f);
    }

    // Each corner moved in so that every edge lies b further inside (a counter-clockwise convex outline).
    private static Vector2[] Inset(Vector2[] ring, float b)
    {
        int n = ring.Length;
        var inset = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var n1 = InwardNormal(ring[(i + n - 1) % n], ring[i]);
            var n2 = InwardNormal(ring[i], ring[(i + 1) % n]);
            float join = 1f + Vector2.Dot(n1, n2);
            inset[i] = ring[i] + (join > 1e-3f ? (n1 + n2) / join * b : n2 * b);
        }
        return inset;
    }

    private static Vector2 InwardNormal(Vector2 from, Vector2 to)
    {
        var d = to - from;
        float length = d.Length();
        return length > 1e-6f ? new Vector2(-d.Y, d.X) / length : Vector2.Zero;
    }
}
