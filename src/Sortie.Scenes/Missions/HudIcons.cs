/*
 * Draws each pictogram as a few filled shapes, rings, arcs and lines on the painter it is given.
 * Each size is a fraction of r, so an icon scales with r alone and keeps its proportions. Negative
 * y offsets are upwards. The class holds no state; the ink comes from the caller, except for the
 * cross on the muted speaker, which has its own colour.
 */
using System.Numerics;
using Sortie.Engine.Rendering;
using static Sortie.Scenes.Art.Paint;

namespace Sortie.Scenes.Missions;

/// <summary>The HUD's pictograms, drawn in one ink on a square of <c>size</c> pixels centred on <c>c</c>.</summary>
internal static class HudIcons
{
    public static void Fire(PicturePainter p, Vector2 c, float r, Color ink)
    {
        p.Ring(c, r * 0.62f, r * 0.5f, ink);
        foreach (float a in new[] { 0f, 90f, 180f, 270f }) p.FillPolygon(Spoke(c, r * 0.3f, r * 0.9f, r * 0.12f, a), ink);
        p.FillCircle(c, r * 0.12f, ink);
    }

    /// <summary>A scope's reticle: a ring, four ticks and a dot.</summary>
    public static void Zoom(PicturePainter p, Vector2 c, float r, Color ink)
    {
        p.Ring(c, r * 0.72f, r * 0.6f, ink);
        // Half a tick's thickness, also used as the corner radius, which rounds the ends fully. At
        // r = 100 the upper tick spans 95 to 45 above the centre, so it crosses the ring, which
        // lies between 60 and 72.
        float w = r * 0.09f;
        p.FillRoundedRect(Rect(c.X - w, c.Y - r * 0.95f, w * 2f, r * 0.5f), w, ink);
        p.FillRoundedRect(Rect(c.X - w, c.Y + r * 0.45f, w * 2f, r * 0.5f), w, ink);
        p.FillRoundedRect(Rect(c.X - r * 0.95f, c.Y - w, r * 0.5f, w * 2f), w, ink);
        p.FillRoundedRect(Rect(c.X + r * 0.45f, c.Y - w, r * 0.5f, w * 2f), w, ink);
        p.FillCircle(c, r * 0.1f, ink);
    }

    public static void Crouch(PicturePainter p, Vector2 c, float r, Color ink)
    {
        // Two chevrons pointing down, their tips 0.44 r apart, above a bar for the ground.
        Chevron(p, c + V(0, -r * 0.42f), r * 0.5f, r * 0.14f, ink);
        Chevron(p, c + V(0, r * 0.02f), r * 0.5f, r * 0.14f, ink);
        p.FillRoundedRect(Rect(c.X - r * 0.6f, c.Y + r * 0.5f, r * 1.2f, r * 0.16f), r * 0.08f, ink);
    }

    public static void Jump(PicturePainter p, Vector2 c, float r, Color ink)
    {
        p.FillPolygon(new[] { c + V(0, -r * 0.85f), c + V(r * 0.6f, -r * 0.2f), c + V(-r * 0.6f, -r * 0.2f) }, ink);
        // The shaft starts at -0.25 r, just inside the arrowhead whose base is at -0.2 r, so no
        // gap shows between them.
        p.FillRect(Rect(c.X - r * 0.17f, c.Y - r * 0.25f, r * 0.34f, r * 0.6f), ink);
        p.FillRoundedRect(Rect(c.X - r * 0.6f, c.Y + r * 0.55f, r * 1.2f, r * 0.16f), r * 0.08f, ink);
    }

    public static void Reload(PicturePainter p, Vector2 c, float r, Color ink)
    {
        // The arrow's head sits at the end of the sweep, pointing on round the circle.
        p.Arc(c, r * 0.7f, r * 0.5f, 60f, 270f, ink);
        // The arc starts at 60 degrees and sweeps 270, so it ends at 330. The radius 0.6 r is the
        // middle of the band between 0.5 r and 0.7 r.
        var tip = c + Dir(330f) * r * 0.6f;
        // Going clockwise, the tangent at 330 degrees points to 330 + 90 = 420, which is 60.
        var along = Dir(60f);
        var side = Dir(330f) * r * 0.32f;
        p.FillPolygon(new[] { tip + side, tip - side, tip + along * r * 0.38f }, ink);
    }

    public static void Pause(PicturePainter p, Vector2 c, float r, Color ink)
    {
        p.FillRoundedRect(Rect(c.X - r * 0.45f, c.Y - r * 0.55f, r * 0.3f, r * 1.1f), r * 0.06f, ink);
        p.FillRoundedRect(Rect(c.X + r * 0.15f, c.Y - r * 0.55f, r * 0.3f, r * 1.1f), r * 0.06f, ink);
    }

    public static void Speaker(PicturePainter p, Vector2 c, float r, Color ink, bool on)
    {
        // The speaker's body is moved left of the centre to leave room on the right for the waves
        // or the cross.
        var o = c + V(-r * 0.3f, 0);
        p.FillRect(Rect(o.X - r * 0.4f, o.Y - r * 0.22f, r * 0.3f, r * 0.44f), ink);
        p.FillPolygon(new[] { o + V(-r * 0.12f, -r * 0.22f), o + V(r * 0.3f, -r * 0.58f), o + V(r * 0.3f, r * 0.58f), o + V(-r * 0.12f, r * 0.22f) }, ink);
        var w = o + V(r * 0.4f, 0);
        if (on)
        {
            // From 45 degrees over a sweep of 90, each wave is centred on 90 degrees, which is
            // straight right.
            p.Arc(w, r * 0.36f, r * 0.25f, 45f, 90f, ink);
            p.Arc(w, r * 0.7f, r * 0.59f, 45f, 90f, ink);
            return;
        }
        p.Line(w + V(r * 0.12f, -r * 0.3f), w + V(r * 0.7f, r * 0.3f), r * 0.14f, Hex("#F0625A"), true);
        p.Line(w + V(r * 0.12f, r * 0.3f), w + V(r * 0.7f, -r * 0.3f), r * 0.14f, Hex("#F0625A"), true);
    }

    /// <summary>A first-aid cross: the health bar's mark.</summary>
    public static void Health(PicturePainter p, Vector2 c, float r, Color ink)
    {
        p.FillRoundedRect(Rect(c.X - r * 0.25f, c.Y - r * 0.75f, r * 0.5f, r * 1.5f), r * 0.1f, ink);
        p.FillRoundedRect(Rect(c.X - r * 0.75f, c.Y - r * 0.25f, r * 1.5f, r * 0.5f), r * 0.1f, ink);
    }

    private static void Chevron(PicturePainter p, Vector2 tip, float half, float width, Color ink)
    {
        // Both strokes start above the tip and meet at it, so the chevron points down.
        p.Line(tip + V(-half, -half * 0.6f), tip, width, ink, true);
        p.Line(tip + V(half, -half * 0.6f), tip, width, ink, true);
    }

    /// <summary>The unit direction at an angle in degrees clockwise from up (picture y grows down).</summary>
    private static Vector2 Dir(float deg)
    {
        // Sine for x and negated cosine for y turn 0 degrees into (0, -1), up, and 90 degrees into
        // (1, 0), right.
        float a = deg * MathF.PI / 180f;
        return new Vector2(MathF.Sin(a), -MathF.Cos(a));
    }
}
