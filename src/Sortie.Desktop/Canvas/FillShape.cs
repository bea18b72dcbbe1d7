using System.Numerics;
using Sortie.Engine.Widgets;

namespace Sortie.Desktop.Canvas;

/// <summary>
/// The visible part of a picture widget as triangles in the rectangle's own coordinates (0..1,
/// y down), which double as texture coordinates: all of it, or the part its fill amount shows.
/// </summary>
public static class FillShape
{
    // Radial origins (0 bottom, 1 right, 2 top, 3 left) as angles clockwise from straight up.
    private static readonly float[] RadialStart = [180f, 90f, 0f, 270f];
    private static readonly float[] CornerAngles = [45f, 135f, 225f, 315f];

    /// <summary>Appends the triangles (three points each) of the command's visible part.</summary>
    public static void Triangles(in WidgetDrawCommand cmd, List<Vector2> into)
    {
        float a = cmd.Filled ? Math.Clamp(cmd.FillAmount, 0f, 1f) : 1f;
        if (a <= 0f) return;
        if (a >= 1f) { Rect(0, 0, 1, 1, into); return; }
        switch (cmd.FillMethod)
        {
            case FillMethod.Horizontal:
                if (cmd.FillOrigin == 1) Rect(1 - a, 0, 1, 1, into); else Rect(0, 0, a, 1, into);
                break;
            case FillMethod.Vertical:
                if (cmd.FillOrigin == 1) Rect(0, 0, 1, a, into); else Rect(0, 1 - a, 1, 1, into);
                break;
            default:
                Radial(RadialStart[Math.Clamp(cmd.FillOrigin, 0, 3)], a * 360f, cmd.FillClockwise, into);
                break;
        }
    }

    private static void Rect(float x0, float y0, float x1, float y1, List<Vector2> into)
    {
        Vector2 tl = new(x0, y0), tr = new(x1, y0), bl = new(x0, y1), br = new(x1, y1);
        // One by one: a collection literal here would be an array a picture a frame.
        into.Add(tl); into.Add(bl); into.Add(br); into.Add(tl); into.Add(br); into.Add(tr);
    }

    /// <summary>A fan from the centre, sweeping from the start angle, through every corner it passes, to the end angle.</summary>
    private static void Radial(float start, float sweep, bool clockwise, List<Vector2> into)
    {
        var centre = new Vector2(0.5f, 0.5f);
        float sign = clockwise ? 1f : -1f;
        var rim = new List<Vector2> { Edge(start) };
        var passed = new List<float>();
        foreach (float c in CornerAngles)
        {
            float along = Wrap((c - start) * sign);
            if (along > 0f && along < sweep) passed.Add(along);
        }
        passed.Sort();
        foreach (float along in passed) rim.Add(Edge(start + along * sign));
        rim.Add(Edge(start + sweep * sign));
        for (int i = 0; i + 1 < rim.Count; i++) into.AddRange([centre, rim[i], rim[i + 1]]);
    }

    private static float Wrap(float deg) => ((deg % 360f) + 360f) % 360f;

    /// <summary>Where the ray from the centre at an angle (clockwise from up) leaves the unit square.</summary>
    private static Vector2 Edge(float deg)
    {
        float r = deg * MathF.PI / 180f;
        var dir = new Vector2(MathF.Sin(r), -MathF.Cos(r));
        float t = 0.5f / MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
        return new Vector2(0.5f, 0.5f) + dir * t;
    }
}
