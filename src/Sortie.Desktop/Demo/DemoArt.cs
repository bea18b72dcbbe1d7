/*
 * Paints small pictures for the demo's HUD and scene, building a new Picture on each call, so
 * callers keep the result if they need it again. Shapes are painted in call order, later ones over
 * earlier ones. Most shapes are white, so that the colour of the widget or billboard showing them
 * sets their tint.
 */
using System.Numerics;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;

namespace Sortie.Desktop.Demo;

/// <summary>The demo's pictures, painted by code.</summary>
internal static class DemoArt
{
    /// <summary>
    /// The corner radius of 14 fits inside the 16-pixel slice border DemoHud uses, so stretching
    /// leaves the corners round.
    /// </summary>
    public static Picture Panel()
    {
        var pic = new Picture(64, 64, "panel");
        new PicturePainter(pic)
            .FillLinearGradient(new PixelRect(0, 0, 64, 64), new Color(0.10f, 0.12f, 0.16f, 0.88f), new Color(0.04f, 0.05f, 0.07f, 0.92f), 90f, 14f)
            .StrokeRoundedRect(new PixelRect(0, 0, 64, 64), 14f, 2f, new Color(0.55f, 0.7f, 0.9f, 0.9f));
        return pic;
    }

    /// <summary>
    /// The radius equals the 8-pixel slice border DemoHud passes; a larger radius would reach into
    /// the stretched part.
    /// </summary>
    public static Picture RoundedBar()
    {
        var pic = new Picture(32, 32, "bar");
        new PicturePainter(pic).FillRoundedRect(new PixelRect(0, 0, 32, 32), 8f, Color.White);
        return pic;
    }

    public static Picture Disc()
    {
        var pic = new Picture(96, 96, "disc");
        // The grey rim covers radius 40 to 46 of the white disc and must be painted after it.
        new PicturePainter(pic).FillCircle(new Vector2(48, 48), 46f, Color.White).Ring(new Vector2(48, 48), 46f, 40f, new Color(0.2f, 0.2f, 0.2f));
        return pic;
    }

    public static Picture Crosshair()
    {
        var pic = new Picture(48, 48, "crosshair");
        var white = new Color(1, 1, 1, 0.95f);
        new PicturePainter(pic)
            .Ring(new Vector2(24, 24), 10f, 8f, white)
            .Line(new Vector2(24, 2), new Vector2(24, 12), 2f, white)
            .Line(new Vector2(24, 36), new Vector2(24, 46), 2f, white)
            .Line(new Vector2(2, 24), new Vector2(12, 24), 2f, white)
            .Line(new Vector2(36, 24), new Vector2(46, 24), 2f, white);
        return pic;
    }

    /// <summary>An objective marker: a ring around a downward arrow.</summary>
    public static Picture Marker()
    {
        var pic = new Picture(64, 64, "marker");
        new PicturePainter(pic)
            .Ring(new Vector2(32, 32), 30f, 25f, Color.White)
            .FillPolygon([new Vector2(18, 20), new Vector2(46, 20), new Vector2(32, 46)], Color.White);
        return pic;
    }

    /// <summary>A light and dark checker for the floor tiles.</summary>
    public static Picture Checker()
    {
        var pic = new Picture(64, 64, "checker");
        var p = new PicturePainter(pic).Clear(new Color(0.85f, 0.85f, 0.85f));
        p.FillRect(new PixelRect(0, 0, 32, 32), new Color(0.65f, 0.65f, 0.65f)).FillRect(new PixelRect(32, 32, 32, 32), new Color(0.65f, 0.65f, 0.65f));
        return pic;
    }
}
