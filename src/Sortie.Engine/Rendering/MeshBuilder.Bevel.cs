using System.Numerics;

namespace Sortie.Engine.Rendering;

public static partial class MeshBuilder
{
    /// <summary>
    /// A box whose edges are cut at 45° by <paramref name="bevel"/> metres (clamped to under half the
    /// smallest side): six faces, twelve edge strips and eight corner triangles, all flat-shaded, so
    /// edges catch the light the way a moulded part does.
    /// </summary>
    public static Mesh BevelBox(Vector3 size, float bevel)
    {
        var h = size * 0.5f;
        float b = Math.Clamp(bevel, 0f, MathF.Min(h.X, MathF.Min(h.Y, h.Z)) * 0.9f);
        var w = new MeshWriter();
        for (int axis = 0; axis < 3; axis++)
            foreach (float s in Signs)
                Face(w, [Point(h, b, axis, s, -1, -1), Point(h, b, axis, s, 1, -1), Point(h, b, axis, s, 1, 1), Point(h, b, axis, s, -1, 1)]);
        for (int a = 0; a < 3; a++)
            for (int c = a + 1; c < 3; c++)
                foreach (float sa in Signs)
                    foreach (float sc in Signs)
                        Face(w, EdgeStrip(h, b, a, c, sa, sc));
        foreach (float sx in Signs)
            foreach (float sy in Signs)
                foreach (float sz in Signs)
                    Face(w, [Corner(h, b, 0, sx, sy, sz), Corner(h, b, 1, sx, sy, sz), Corner(h, b, 2, sx, sy, sz)]);
        return w.ToMesh("bevel box");
    }

    private static readonly float[] Signs = [-1f, 1f];

    // A point on the face across `axis` (side s); u and v pick the inset corner along the other two axes, in order.
    private static Vector3 Point(Vector3 h, float b, int axis, float s, float u, float v)
    {
        var p = new float[3];
        p[axis] = s * h[axis];
        p[(axis + 1) % 3] = u * (h[(axis + 1) % 3] - b);
        p[(axis + 2) % 3] = v * (h[(axis + 2) % 3] - b);
        return new Vector3(p[0], p[1], p[2]);
    }

    // The point of corner (sx, sy, sz) that lies on the face across `axis`.
    private static Vector3 Corner(Vector3 h, float b, int axis, float sx, float sy, float sz)
    {
        var signs = new Vector3(sx, sy, sz);
        var p = signs * (h - new Vector3(b));
        p[axis] = signs[axis] * h[axis];
        return p;
    }

    // The strip between the faces across axes a and c, running along the third axis.
    private static Vector3[] EdgeStrip(Vector3 h, float b, int a, int c, float sa, float sc)
    {
        int d = 3 - a - c;
        Vector3 At(int full, float along)
        {
            var p = Vector3.Zero;
            p[a] = full == a ? sa * h[a] : sa * (h[a] - b);
            p[c] = full == c ? sc * h[c] : sc * (h[c] - b);
            p[d] = along * (h[d] - b);
            return p;
        }
        return [At(a, -1f), At(a, 1f), At(c, 1f), At(c, -1f)];
    }

    // A flat convex polygon given in order round its edge, wound to face away from the origin.
    private static void Face(MeshWriter w, Vector3[] points)
    {
        var centre = Vector3.Zero;
        foreach (var p in points) centre += p;
        centre /= points.Length;
        var normal = MathUtil.SafeNormalize(Vector3.Cross(points[1] - points[0], points[2] - points[0]));
        bool flip = Vector3.Dot(normal, centre) < 0f;
        if (flip) normal = -normal;
        int first = w.VertexCount;
        foreach (var p in points) w.Vertex(p, normal, Vector2.Zero);
        for (int i = 1; i + 1 < points.Length; i++)
            if (flip) w.Triangle(first, first + i + 1, first + i);
            else w.Triangle(first, first + i, first + i + 1);
    }
}
