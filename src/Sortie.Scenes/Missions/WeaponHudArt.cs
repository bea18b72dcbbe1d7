/*
 * Paints the crosshairs and the scope overlay in code, pixel by pixel or with a painter. Crosshair
 * draws a picture the first time a weapon number is asked for and keeps it by that number; Scope
 * does the same for its single picture. Callers share the cached pictures, so a change to one
 * shows wherever it is used. Each drawing ends with MarkChanged, after the last stroke.
 */
using System.Collections.Concurrent;
using Sortie.Engine.Rendering;
using Sortie.Scenes.Art;
using static Sortie.Scenes.Art.Paint;

namespace Sortie.Scenes.Missions;

/// <summary>The weapon HUD's pictures: a crosshair per kind of weapon and the scope overlay, drawn once and cached.</summary>
internal static class WeaponHudArt
{
    /// <summary>
    /// GetOrAdd may run the drawing twice if two threads ask at once, but only one result is stored
    /// and both callers get that one.
    /// </summary>
    private static readonly ConcurrentDictionary<int, Picture> crosshairs = new();
    private static readonly Lazy<Picture> scope = new(DrawScope);
    private static readonly Color Ink = Hex("#F2F5F7", 0.95f);
    private static readonly Color Outline = Hex("#000000", 0.55f);

    /// <summary>Crosshair styles by weapon number (store index, then the unsold weapons).</summary>
    public static Picture Crosshair(int weaponNumber) => crosshairs.GetOrAdd(weaponNumber, DrawCrosshair);

    public static Picture Scope => scope.Value;

    private static Picture DrawCrosshair(int weaponNumber)
    {
        var (picture, p) = Paint.New(64, 64, $"crosshair {weaponNumber}");
        var c = V(32f, 32f);
        switch (weaponNumber)
        {
            case 0: p.FillCircle(c, 3.5f, Outline).FillCircle(c, 2f, Ink); break;
            // Shapes are painted dark first, then lighter and narrower on top: the 22 to 18 ring
            // leaves a one-pixel border on either side of the 21 to 19 ring.
            case 2 or 5: p.Ring(c, 22f, 18f, Outline).Ring(c, 21f, 19f, Ink).FillCircle(c, 2f, Ink); break;
            case 7: p.Ring(c, 16f, 12f, Outline).Ring(c, 15f, 13f, Ink); Ticks(p, c, 17f, 26f); break;
            case 8: Ticks(p, c, 4f, 30f); p.FillCircle(c, 1.5f, Hex("#FF4A3D")); break;
            // The stroke starts at y = 46, exactly where the ring's outer radius of 14 ends below
            // the centre at 32.
            case 9: p.Ring(c, 14f, 10f, Outline).Ring(c, 13f, 11f, Ink); p.Line(V(32f, 46f), V(32f, 58f), 2f, Ink); break;
            // The gap widens with the number while the strokes stay 12 long: weapon 1 runs from 7
            // to 19, weapon 6 from 12 to 24.
            default: Ticks(p, c, 6f + weaponNumber, 18f + weaponNumber); break;
        }
        picture.MarkChanged();
        return picture;
    }

    // Four strokes from inner to outer radius, outlined so they read on any ground.
    private static void Ticks(PicturePainter p, System.Numerics.Vector2 c, float inner, float outer)
    {
        foreach (var (dx, dy) in new[] { (1f, 0f), (-1f, 0f), (0f, 1f), (0f, -1f) })
        {
            var a = c + V(dx * inner, dy * inner);
            var b = c + V(dx * outer, dy * outer);
            // Two passes, 4 wide then 2 wide, leave one pixel of outline along each side.
            p.Line(a, b, 4f, Outline).Line(a, b, 2f, Ink);
        }
    }

    // Black all round a clear circle, with fine cross hairs and a dim edge ring.
    private static Picture DrawScope()
    {
        const int w = 640, h = 360;
        var picture = new Picture(w, h, "scope overlay");
        // The clear circle is sized from the height, giving a radius of 165.6, so it fits whole
        // within the wide picture.
        float cx = w / 2f, cy = h / 2f, r = h * 0.46f;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
                // Runs from 0 at 90% of the radius (about 149) to 1 at the rim. Halfway, at about
                // 157, edge is 0.5 and the pixel is 35% black.
                float edge = Math.Clamp((d - r * 0.9f) / (r * 0.1f), 0f, 1f);
                picture.SetPixel(x, y, d >= r ? Color.Black : new Color(0f, 0f, 0f, edge * 0.7f));
            }
        // The hairs are painted after the pixel loop, which writes every pixel and would wipe them
        // out.
        var p = new PicturePainter(picture);
        var ink = Hex("#0A0A0A", 0.9f);
        // The thin hairs stop 14 short of the centre, leaving the dot there clear of them.
        p.Line(V(cx - r, cy), V(cx - 14f, cy), 2f, ink).Line(V(cx + 14f, cy), V(cx + r, cy), 2f, ink);
        p.Line(V(cx, cy - r), V(cx, cy - 14f), 2f, ink).Line(V(cx, cy + 14f), V(cx, cy + r), 2f, ink);
        p.Line(V(cx - r, cy), V(cx - r * 0.55f, cy), 6f, ink).Line(V(cx + r * 0.55f, cy), V(cx + r, cy), 6f, ink);
        p.Line(V(cx, cy + r * 0.55f), V(cx, cy + r), 6f, ink);
        // Range marks fall at 22, 44, 66 and 88 from the centre, just short of the thick bar that
        // begins at about 91.
        for (int i = 1; i <= 4; i++) p.Line(V(cx - 6f, cy + 22f * i), V(cx + 6f, cy + 22f * i), 2f, ink);
        p.FillCircle(V(cx, cy), 2.5f, Hex("#E0302A"));
        picture.MarkChanged();
        return picture;
    }
}
