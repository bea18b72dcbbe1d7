using System.Numerics;

namespace Sortie.Engine.Rendering;

/// <summary>Signed distances in pixels from a point to 2D shapes: negative inside, positive outside.</summary>
internal static class ShapeDistance
{
    public static float RoundedRect(Vector2 p, Vector2 center, Vector2 half, float radius)
    {
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(p - center) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    public static float Circle(Vector2 p, Vector2 center, float radius) => Vector2.Distance(p, center) - radius;

    /// <summary>A band between two radii.</summary>
    public static float Ring(Vector2 p, Vector2 center, float outer, float inner)
    {
        float mid = (outer + inner) * 0.5f, half = (outer - inner) * 0.5f;
        return MathF.Abs(Vector2.Distance(p, center) - mid) - half;
    }

    /// <summary>
    /// The part of a shape inside a wedge that starts <paramref name="startDeg"/> clockwise from straight
    /// up (screen y down) and sweeps <paramref name="sweepDeg"/> clockwise.
    /// </summary>
    public static float Wedge(float shape, Vector2 p, Vector2 center, float startDeg, float sweepDeg)
    {
        if (sweepDeg >= 360f) return shape;
        if (sweepDeg <= 0f) return float.MaxValue;
        var d = p - center;
        float angle = MathUtil.Repeat(MathF.Atan2(d.X, -d.Y) * MathUtil.Rad2Deg - startDeg, 360f);
        bool inside = angle <= sweepDeg;
        float edge = MathF.Min(RayDistance(d, startDeg), RayDistance(d, startDeg + sweepDeg));
        return MathF.Max(shape, inside ? -edge : edge);
    }

    /// <summary>Distance from d to the half-line from the origin at the angle (clockwise from up).</summary>
    private static float RayDistance(Vector2 d, float deg)
    {
        float a = deg * MathUtil.Deg2Rad;
        var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        float t = MathF.Max(Vector2.Dot(d, dir), 0f);
        return Vector2.Distance(d, dir * t);
    }

    /// <summary>A segment of the given width; round caps reach half the width past the ends.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float width, bool roundCaps)
    {
        var ab = b - a;
        float len = ab.Length();
        if (len < 1e-6f) return roundCaps ? Vector2.Distance(p, a) - width * 0.5f : float.MaxValue;
        var dir = ab / len;
        var rel = p - a;
        float along = Vector2.Dot(rel, dir), across = MathF.Abs(dir.X * rel.Y - dir.Y * rel.X);
        if (roundCaps)
        {
            float t = MathUtil.Clamp(along, 0f, len);
            return Vector2.Distance(rel, dir * t) - width * 0.5f;
        }
        var q = new Vector2(MathF.Abs(along - len * 0.5f) - len * 0.5f, across - width * 0.5f);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
    }

    /// <summary>A closed polygon (either winding, even-odd inside rule).</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> pts)
    {
        float best = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            Vector2 a = pts[j], b = pts[i], e = b - a, w = p - a;
            float t = MathUtil.Clamp01(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-12f));
            best = MathF.Min(best, Vector2.Distance(w, e * t));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * e.X) inside = !inside;
        }
        return inside ? -best : best;
    }
}
