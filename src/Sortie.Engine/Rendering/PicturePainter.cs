using System.Numerics;
using Sortie.Engine.Widgets;

namespace Sortie.Engine.Rendering;

/// <summary>
/// Paints anti-aliased shapes into a <see cref="Picture"/> so icons, buttons, panels and crosshairs are
/// drawn by code. Coordinates are pixels from the top left (y down); a pixel's centre is at +0.5.
/// Each shape is blended over what is there. Angles are degrees clockwise from straight up.
/// </summary>
public sealed partial class PicturePainter
{
    public PicturePainter(Picture target) { Target = target; }

    public Picture Target { get; }

    public PicturePainter Clear(Color color)
    {
        Target.Fill(color);
        return this;
    }

    public PicturePainter FillRect(PixelRect r, Color color) => FillRoundedRect(r, 0f, color);

    public PicturePainter StrokeRect(PixelRect r, float width, Color color) => StrokeRoundedRect(r, 0f, width, color);

    public PicturePainter FillRoundedRect(PixelRect r, float radius, Color color)
    {
        var (c, h) = CenterHalf(r);
        return Paint(r, p => ShapeDistance.RoundedRect(p, c, h, radius), color);
    }

    /// <summary>An outline lying inside the rectangle.</summary>
    public PicturePainter StrokeRoundedRect(PixelRect r, float radius, float width, Color color)
    {
        var (c, h) = CenterHalf(r);
        var inner = h - new Vector2(width);
        return Paint(r, p => MathF.Max(ShapeDistance.RoundedRect(p, c, h, radius),
            -ShapeDistance.RoundedRect(p, c, inner, MathF.Max(radius - width, 0f))), color);
    }

    public PicturePainter FillCircle(Vector2 center, float radius, Color color) =>
        Paint(Around(center, radius), p => ShapeDistance.Circle(p, center, radius), color);

    /// <summary>A band from <paramref name="innerRadius"/> out to <paramref name="outerRadius"/>.</summary>
    public PicturePainter Ring(Vector2 center, float outerRadius, float innerRadius, Color color) =>
        Paint(Around(center, outerRadius), p => ShapeDistance.Ring(p, center, outerRadius, innerRadius), color);

    /// <summary>A piece of a ring from <paramref name="startDeg"/>, sweeping <paramref name="sweepDeg"/> clockwise.</summary>
    public PicturePainter Arc(Vector2 center, float outerRadius, float innerRadius, float startDeg, float sweepDeg, Color color) =>
        Paint(Around(center, outerRadius), p => ShapeDistance.Wedge(ShapeDistance.Ring(p, center, outerRadius, innerRadius), p, center, startDeg, sweepDeg), color);

    /// <summary>A slice of a disc (a pie chart's piece, a radial timer).</summary>
    public PicturePainter Pie(Vector2 center, float radius, float startDeg, float sweepDeg, Color color) =>
        Paint(Around(center, radius), p => ShapeDistance.Wedge(ShapeDistance.Circle(p, center, radius), p, center, startDeg, sweepDeg), color);

    public PicturePainter Line(Vector2 from, Vector2 to, float width, Color color, bool roundCaps = false)
    {
        float pad = width;
        var box = new PixelRect(MathF.Min(from.X, to.X) - pad, MathF.Min(from.Y, to.Y) - pad,
            MathF.Abs(to.X - from.X) + 2 * pad, MathF.Abs(to.Y - from.Y) + 2 * pad);
        return Paint(box, p => ShapeDistance.Segment(p, from, to, width, roundCaps), color);
    }

    public PicturePainter FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3) return this;
        var pts = points.ToArray();
        var min = pts[0]; var max = pts[0];
        foreach (var q in pts) { min = Vector2.Min(min, q); max = Vector2.Max(max, q); }
        return Paint(new PixelRect(min.X, min.Y, max.X - min.X, max.Y - min.Y), p => ShapeDistance.Polygon(p, pts), color);
    }

    /// <summary>
    /// Fills a (rounded) rectangle with colours blending from <paramref name="from"/> to
    /// <paramref name="to"/> along a direction: 0° runs left to right, 90° top to bottom.
    /// </summary>
    public PicturePainter FillLinearGradient(PixelRect r, Color from, Color to, float angleDeg = 90f, float cornerRadius = 0f)
    {
        var (c, h) = CenterHalf(r);
        float a = angleDeg * MathUtil.Deg2Rad;
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        float reach = MathF.Abs(dir.X) * h.X + MathF.Abs(dir.Y) * h.Y;
        return Paint(r, p => ShapeDistance.RoundedRect(p, c, h, cornerRadius),
            p => Color.Lerp(from, to, MathUtil.Clamp01(0.5f + Vector2.Dot(p - c, dir) / (2f * MathF.Max(reach, 1e-6f)))));
    }

    private static (Vector2 center, Vector2 half) CenterHalf(PixelRect r) =>
        (new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f), new Vector2(r.Width * 0.5f, r.Height * 0.5f));

    private static PixelRect Around(Vector2 c, float radius) => new(c.X - radius, c.Y - radius, radius * 2f, radius * 2f);
}
