/*
 * Paints the plates behind ordinary buttons and level buttons, a new picture on each call. The
 * public Plate picks colours by style and passes them to the private one, which layers shadow,
 * body, gloss and edge; the round style has its own painter. LevelPlate and LockVeil share size
 * and outline, so the veil fits over the plate.
 */
using Sortie.Engine.Rendering;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Art.Paint;

namespace Sortie.Scenes.Art;

/// <summary>The buttons' pictures: a bevelled, rounded plate per style, drawn to be nine-sliced.</summary>
internal static class ButtonArt
{
    /// <summary>
    /// Border for nine-slicing the 96 by 64 plates. The corners have radius 14 and start 1 pixel
    /// in, so they end at 15, inside the border; a slice below that would stretch the curves.
    /// </summary>
    public const int Slice = 20;

    /// <summary>
    /// Styles without an arm of their own get the steel plate instead of an error.
    /// </summary>
    public static Picture Plate(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => Plate("button primary", Hex("#FFD36B"), Hex("#E08A00"), Hex("#FFF1C4", 0.9f)),
        ButtonStyle.Danger => Plate("button danger", Hex("#E8584C"), Hex("#8E1F18"), Hex("#FFB3AA", 0.8f)),
        ButtonStyle.Tinted => Plate("button tinted", Hex("#FFFFFF"), Hex("#B9C2CA"), Hex("#FFFFFF", 0.9f)),
        ButtonStyle.Round => Round(),
        _ => Plate("button steel", Hex("#44596B", 0.94f), Hex("#1B252F", 0.94f), Hex("#8FA7BA", 0.75f)),
    };

    private static Picture Plate(string name, Color top, Color bottom, Color edge)
    {
        var (p, paint) = New(96, 64, name);
        // The shadow reaches down to y = 63 and the body painted over it to 59, so 4 pixels show
        // below. Painted later, it would darken the body.
        paint.FillRoundedRect(Rect(1, 3, 94, 60), 14, new Color(0, 0, 0, 0.35f));
        paint.FillLinearGradient(Rect(1, 1, 94, 58), top, bottom, 90f, 14);
        paint.FillLinearGradient(Rect(5, 4, 86, 20), new Color(1, 1, 1, 0.22f), new Color(1, 1, 1, 0f), 90f, 10);
        paint.StrokeRoundedRect(Rect(1, 1, 94, 58), 14, 2, edge);
        return p;
    }

    private static Picture Round()
    {
        var (p, paint) = New(96, 96, "button round");
        var c = V(48, 48);
        // Centred 3 pixels below the disc, so a sliver shows underneath; with radius 45 it just
        // touches the bottom edge at 96.
        paint.FillCircle(V(48, 51), 45, new Color(0, 0, 0, 0.35f));
        paint.FillCircle(c, 45, Hex("#2B3A48", 0.95f));
        paint.FillLinearGradient(Rect(10, 8, 76, 40), new Color(1, 1, 1, 0.18f), new Color(1, 1, 1, 0f), 90f, 30);
        paint.Ring(c, 45, 42, Hex("#FFB627", 0.9f));
        return p;
    }

    /// <summary>A level's plate: steel with corner brackets and an accent foot.</summary>
    public static Picture LevelPlate()
    {
        var (p, paint) = New(180, 160, "level button");
        paint.FillRoundedRect(Rect(2, 5, 176, 153), 16, new Color(0, 0, 0, 0.4f));
        paint.FillLinearGradient(Rect(2, 2, 176, 152), Hex("#3B5063"), Hex("#16202A"), 90f, 16);
        paint.FillRect(Rect(18, 136, 144, 4), Hex("#FFB627", 0.85f));
        var bracket = Hex("#9DB6C9", 0.8f);
        // Each entry is a corner and the direction into the plate: (170, 10, -1, 1) draws one arm
        // left to x = 148 and one down to y = 32.
        foreach (var (x, y, dx, dy) in new[] { (10f, 10f, 1f, 1f), (170f, 10f, -1f, 1f), (10f, 144f, 1f, -1f), (170f, 144f, -1f, -1f) })
        {
            paint.Line(V(x, y), V(x + 22 * dx, y), 3, bracket);
            paint.Line(V(x, y), V(x, y + 22 * dy), 3, bracket);
        }
        paint.StrokeRoundedRect(Rect(2, 2, 176, 152), 16, 2, Hex("#6F889B", 0.8f));
        return p;
    }

    /// <summary>The lock overlay: a dark hatched veil over the level's plate.</summary>
    public static Picture LockVeil()
    {
        var (p, paint) = New(180, 160, "lock overlay");
        paint.FillRoundedRect(Rect(2, 2, 176, 152), 16, new Color(0.02f, 0.03f, 0.05f, 0.72f));
        // Each line rises 150 while moving 150 to the right, a 45-degree slant. The loop starts at
        // -160 because lines starting at 0 would leave the upper left without hatching.
        for (int x = -160; x < 180; x += 22) paint.Line(V(x, 154), V(x + 150, 4), 5, new Color(1, 1, 1, 0.05f));
        paint.StrokeRoundedRect(Rect(2, 2, 176, 152), 16, 2, Hex("#D8433A", 0.6f));
        return p;
    }
}
