/*
 * Draws the HUD's pictures in code and keeps one copy of each. Every picture sits in a Lazy field,
 * is painted when its property is first read, and is the same shared object from then on, so
 * altering one alters it wherever it is shown. Round buttons go through a common disc painter that
 * takes the symbol as a delegate; the bar, banner and check box parts have painters of their own.
 */
using System.Numerics;
using Sortie.Engine.Rendering;
using static Sortie.Scenes.Art.Paint;

namespace Sortie.Scenes.Missions;

/// <summary>The HUD's pictures, drawn once per process: round icon buttons, the health bar's frame and fill, the headshot banner.</summary>
internal static class HudArt
{
    /// <summary>
    /// Draws one symbol around centre c within radius r, so the same symbol code fits both the
    /// 128-pixel discs and the 64-pixel icon.
    /// </summary>
    private delegate void Glyph(PicturePainter p, Vector2 c, float r, Color ink);

    private static readonly Color Ink = Hex("#F2F5F7");
    /// <summary>
    /// Fire passes its own red colours; the other round buttons use the shared dark disc with an
    /// amber rim.
    /// </summary>
    private static readonly Lazy<Picture> fire = new(() => Round("hud fire", HudIcons.Fire, Hex("#E8584C", 0.85f), Hex("#8E1F18", 0.85f), Hex("#FFB3AA")));
    private static readonly Lazy<Picture> crouch = new(() => Round("hud crouch", HudIcons.Crouch));
    private static readonly Lazy<Picture> zoom = new(() => Round("hud zoom", HudIcons.Zoom));
    private static readonly Lazy<Picture> jump = new(() => Round("hud jump", HudIcons.Jump));
    private static readonly Lazy<Picture> reload = new(() => Round("hud reload", HudIcons.Reload));
    private static readonly Lazy<Picture> pause = new(() => Round("hud pause", HudIcons.Pause));
    /// <summary>
    /// The speaker needs an extra on/off argument that Glyph lacks, so a lambda supplies it.
    /// </summary>
    private static readonly Lazy<Picture> soundOn = new(() => Round("hud sound on", (p, c, r, i) => HudIcons.Speaker(p, c, r, i, true)));
    private static readonly Lazy<Picture> soundOff = new(() => Round("hud sound off", (p, c, r, i) => HudIcons.Speaker(p, c, r, i, false)));
    private static readonly Lazy<Picture> healthFrame = new(HealthFrame);
    private static readonly Lazy<Picture> healthFill = new(HealthFill);
    private static readonly Lazy<Picture> healthIcon = new(() => Icon("hud health", HudIcons.Health, Hex("#F0625A")));
    private static readonly Lazy<Picture> banner = new(Banner);
    private static readonly Lazy<Picture> checkBox = new(CheckBox);
    private static readonly Lazy<Picture> checkTick = new(CheckTick);

    public static Picture Fire => fire.Value;
    public static Picture Crouch => crouch.Value;
    public static Picture Zoom => zoom.Value;
    public static Picture Jump => jump.Value;
    public static Picture Reload => reload.Value;
    public static Picture Pause => pause.Value;
    public static Picture SoundOn => soundOn.Value;
    public static Picture SoundOff => soundOff.Value;
    public static Picture HealthFrameArt => healthFrame.Value;
    public static Picture HealthFillArt => healthFill.Value;
    public static Picture HealthIcon => healthIcon.Value;
    public static Picture HeadshotBanner => banner.Value;
    public static Picture CheckBoxArt => checkBox.Value;
    public static Picture CheckTickArt => checkTick.Value;

    /// <summary>The slice border of the health bar's frame and fill.</summary>
    public const int BarSlice = 10;

    private static Picture Round(string name, Glyph glyph) =>
        Round(name, glyph, Hex("#2B3A48", 0.72f), Hex("#101820", 0.72f), Hex("#FFB627", 0.9f));

    /// <summary>A see-through disc with a rim, so the fight shows round the thumb.</summary>
    private static Picture Round(string name, Glyph glyph, Color top, Color bottom, Color rim)
    {
        // Painted from back to front: shadow, dark disc, lighter disc, rim, symbol. The shadow is
        // shifted by 3 and ends at 67 + 60 = 127, just inside the picture. The lighter disc is 6
        // off centre with radius 50, so it reaches 56 at most, exactly the rim's inner edge.
        var (p, paint) = New(128, 128, name);
        var c = V(64, 64);
        paint.FillCircle(V(64, 67), 60, new Color(0, 0, 0, 0.3f));
        paint.FillCircle(c, 60, bottom);
        paint.FillCircle(V(64, 58), 50, top);
        paint.Ring(c, 60, 56, rim);
        glyph(paint, c, 40, Ink);
        return p;
    }

    private static Picture Icon(string name, Glyph glyph, Color ink)
    {
        // No disc here, only the symbol; radius 26 around 32 leaves a margin of 6 on each side.
        var (p, paint) = New(64, 64, name);
        glyph(paint, V(32, 32), 26, ink);
        return p;
    }

    private static Picture HealthFrame()
    {
        // The corners have radius 9 and start 1 pixel in, so they end at 10, the BarSlice border,
        // and are not distorted when the frame is stretched. A larger radius needs a larger slice.
        var (p, paint) = New(64, 32, "hud health frame");
        paint.FillRoundedRect(Rect(1, 2, 62, 29), 9, new Color(0, 0, 0, 0.4f));
        paint.FillRoundedRect(Rect(1, 1, 62, 28), 9, Hex("#101820", 0.75f));
        paint.StrokeRoundedRect(Rect(1, 1, 62, 28), 9, 2, Hex("#8FA7BA", 0.8f));
        return p;
    }

    /// <summary>The fill is white with a sheen so the bar takes the image's colour.</summary>
    private static Picture HealthFill()
    {
        var (p, paint) = New(64, 32, "hud health fill");
        // Kept in white and light grey because HealthBarTint sets the image's colour at run time;
        // a coloured fill would mix with that tint. The sheen covers rows 4 to 10, within the
        // slice border, so it keeps its thickness when the bar is stretched.
        paint.FillLinearGradient(Rect(0, 0, 64, 32), Hex("#FFFFFF"), Hex("#9CA8B0"), 90f, 8);
        paint.FillRect(Rect(4, 4, 56, 6), new Color(1, 1, 1, 0.35f));
        return p;
    }

    private static Picture Banner()
    {
        var (p, paint) = New(256, 64, "hud headshot banner");
        // A slanted band: both long edges are 230 wide, with the lower one shifted 14 to the left.
        // The two amber lines below reuse these corner points, so they must move together with the
        // shape.
        paint.FillPolygon(new[] { V(20, 6), V(250, 6), V(236, 58), V(6, 58) }, Hex("#8E1F18", 0.85f));
        paint.FillPolygon(new[] { V(24, 10), V(244, 10), V(240, 24), V(20, 24) }, new Color(1, 1, 1, 0.12f));
        paint.Line(V(20, 6), V(250, 6), 3, Hex("#FFB627"));
        paint.Line(V(6, 58), V(236, 58), 3, Hex("#FFB627"));
        return p;
    }

    private static Picture CheckBox()
    {
        var (p, paint) = New(64, 64, "hud check box");
        // The shadow is the box's own shape moved by 2, so it has to be painted first to show only
        // at the edge.
        paint.FillRoundedRect(Rect(2, 4, 60, 58), 12, new Color(0, 0, 0, 0.35f));
        paint.FillLinearGradient(Rect(2, 2, 60, 58), Hex("#1B252F"), Hex("#2B3A48"), 90f, 12);
        paint.StrokeRoundedRect(Rect(2, 2, 60, 58), 12, 3, Hex("#8FA7BA", 0.85f));
        return p;
    }

    private static Picture CheckTick()
    {
        var (p, paint) = New(64, 64, "hud check mark");
        // The two strokes meet at (27, 46) to form the tick. The picture has the same 64 by 64
        // size as the box and no background, so it lines up when laid over it.
        paint.Line(V(14, 33), V(27, 46), 8, Hex("#FFB627"), true);
        paint.Line(V(27, 46), V(51, 18), 8, Hex("#FFB627"), true);
        return p;
    }
}
