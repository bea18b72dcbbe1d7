/*
 * Paints each small menu picture from scratch on a transparent canvas made by New, with
 * coordinates in pixels and y growing downward. Every method works alone: it lays flat shapes one
 * over another, back to front, and returns the finished picture, so the order of the paint calls
 * decides what stays visible. The calls keep no state between them and build a new picture each
 * time; MenuArt is what holds on to the results.
 */
using Sortie.Engine.Rendering;
using static Sortie.Scenes.Art.Paint;

namespace Sortie.Scenes.Art;

/// <summary>The menus' icons: coin, gear, lock, the game's emblem, the advert gift and the on/off switches.</summary>
internal static class IconArt
{
    private static readonly Color Gold = Hex("#FFC53D");
    private static readonly Color GoldDark = Hex("#B9770E");

    public static Picture Coin()
    {
        var (p, paint) = New(64, 64, "coin");
        var c = V(32, 32);
        paint.FillCircle(V(32, 34), 29, new Color(0, 0, 0, 0.3f));
        paint.FillCircle(c, 29, GoldDark);
        paint.FillCircle(c, 26, Gold);
        // The ring lies between radii 18 and 21, so it frames the five-cornered shape of radius 12
        // without touching it.
        paint.Ring(c, 21, 18, GoldDark);
        paint.FillPolygon(Regular(c, 12, 5), Hex("#FFF0B8"));
        return p;
    }

    public static Picture Gear()
    {
        var (p, paint) = New(64, 64, "gear");
        var c = V(32, 32);
        var ink = Hex("#F2F5F7");
        // Eight teeth at 45 degree steps close the full turn. Each starts at radius 14, inside the
        // ring's outer edge of 21, so teeth and ring join without a gap.
        for (int i = 0; i < 8; i++) paint.FillPolygon(Spoke(c, 14, 28, 10, i * 45f), ink);
        paint.Ring(c, 21, 9, ink);
        return p;
    }

    public static Picture Lock()
    {
        var (p, paint) = New(64, 64, "lock");
        var red = Hex("#F0625A");
        // The arc's band, 11 to 17 from x 32, spans x 15 to 21 and 43 to 49, exactly the columns
        // of the two legs below. The body is painted afterwards and hides the legs' last three
        // pixels.
        paint.Arc(V(32, 28), 17, 11, -90f, 180f, Hex("#DCE3E8"));
        paint.FillRect(Rect(15, 27, 6, 6), Hex("#DCE3E8"));
        paint.FillRect(Rect(43, 27, 6, 6), Hex("#DCE3E8"));
        paint.FillRoundedRect(Rect(10, 30, 44, 30), 6, red);
        paint.FillCircle(V(32, 42), 5, Hex("#3A0D0A"));
        paint.FillRect(Rect(30, 44, 4, 9), Hex("#3A0D0A"));
        return p;
    }

    /// <summary>A winged shield round a crosshair: the game's mark on the title and loading screens.</summary>
    public static Picture Emblem()
    {
        var (p, paint) = New(180, 180, "emblem");
        var c = V(90, 86);
        var accent = Hex("#FFB627");
        // The wings mirror each other about x 90 (8 and 172, 62 and 118), so move their points in
        // pairs. They come first because the shield must cover their inner ends.
        paint.FillPolygon(new[] { V(8, 60), V(62, 70), V(62, 96), V(22, 88) }, Hex("#8FA7BA", 0.85f));
        paint.FillPolygon(new[] { V(172, 60), V(118, 70), V(118, 96), V(158, 88) }, Hex("#8FA7BA", 0.85f));
        paint.FillPolygon(new[] { V(90, 18), V(142, 36), V(136, 108), V(90, 160), V(44, 108), V(38, 36) }, Hex("#1B252F"));
        paint.FillPolygon(new[] { V(90, 26), V(134, 41), V(129, 105), V(90, 150), V(51, 105), V(46, 41) }, Hex("#2E4050"));
        paint.Ring(c, 30, 25, accent);
        paint.Line(V(90, 44), V(90, 70), 4, accent);
        paint.Line(V(90, 102), V(90, 128), 4, accent);
        paint.Line(V(48, 86), V(74, 86), 4, accent);
        paint.Line(V(106, 86), V(132, 86), 4, accent);
        paint.FillCircle(c, 5, Hex("#F0625A"));
        return p;
    }

    /// <summary>The advert icon: a gift box.</summary>
    public static Picture Gift()
    {
        var (p, paint) = New(64, 64, "gift");
        paint.FillRoundedRect(Rect(10, 28, 44, 30), 4, Hex("#D8433A"));
        paint.FillRoundedRect(Rect(7, 20, 50, 12), 3, Hex("#F0625A"));
        paint.FillRect(Rect(29, 20, 7, 38), Gold);
        paint.Ring(V(25, 16), 8, 4, Gold);
        paint.Ring(V(39, 16), 8, 4, Gold);
        return p;
    }

    /// <summary>An on/off switch: a pill with its knob right and green (on) or left and grey (off).</summary>
    public static Picture Switch(bool on)
    {
        var (p, paint) = New(120, 56, on ? "switch on" : "switch off");
        paint.FillRoundedRect(Rect(2, 4, 116, 50), 25, new Color(0, 0, 0, 0.35f));
        paint.FillLinearGradient(Rect(2, 2, 116, 50), on ? Hex("#52D184") : Hex("#4A5966"), on ? Hex("#248A4C") : Hex("#26313B"), 90f, 25);
        paint.StrokeRoundedRect(Rect(2, 2, 116, 50), 25, 2, Hex("#FFFFFF", 0.35f));
        // Both positions lie 31 pixels from the pill's middle at x 60, and the mark drawn below
        // takes the side the knob leaves free.
        float x = on ? 91 : 29;
        paint.FillCircle(V(x, 29), 20, new Color(0, 0, 0, 0.3f));
        paint.FillCircle(V(x, 27), 20, Hex("#F2F5F7"));
        if (on) paint.Line(V(32, 17), V(32, 37), 4, Hex("#FFFFFF", 0.9f), roundCaps: true);
        else paint.Ring(V(91, 27), 10, 6, Hex("#FFFFFF", 0.45f));
        return p;
    }
}
