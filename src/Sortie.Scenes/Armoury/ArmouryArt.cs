/*
 * Draws the small pictures that the store and loadout panels share, together with their four text
 * and accent colours. Each picture sits behind a Lazy field, so it is painted on the first read of
 * its property and the same Picture instance is handed out on later reads. Painting into a
 * returned picture would therefore change it for every widget that shows it. Plate makes the
 * rounded panels from a few parameters, and the remaining methods paint one picture each on a
 * cleared canvas.
 */
using System.Numerics;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;

namespace Sortie.Scenes.Armoury;

/// <summary>The store's and the loadout's pictures, drawn by code once and shared.</summary>
public static class ArmouryArt
{
    public static readonly Color Accent = Color.FromHex("#FFB627");
    public static readonly Color Ink = Color.FromHex("#F2F4F5");
    public static readonly Color MutedInk = Color.FromHex("#9AA5B1");
    public static readonly Color Alert = Color.FromHex("#FF5A4E");

    /// <summary>
    /// Arguments run width, height, corner radius, fill, fill alpha, edge, edge alpha. The radius
    /// of 18 stays inside the 20-pixel slice with which the card is stretched, so the corners keep
    /// their shape.
    /// </summary>
    private static readonly Lazy<Picture> card = new(() => Plate(128, 128, 18, "#161B22", 0.86f, "#FFB627", 0.35f));
    private static readonly Lazy<Picture> tile = new(() => Plate(96, 96, 14, "#1F262E", 0.92f, "#9AA5B1", 0.35f));
    private static readonly Lazy<Picture> plate = new(() => Plate(96, 96, 16, "#F2F4F5", 1f, "#FFFFFF", 0.6f));
    /// <summary>
    /// Painted in white so that a widget's tint shows as the exact colour; the loadout tints it for
    /// the slot edges.
    /// </summary>
    private static readonly Lazy<Picture> outline = new(() =>
    {
        var p = new Picture(96, 96, "armoury outline");
        new PicturePainter(p).Clear(Color.Clear).StrokeRoundedRect(new PixelRect(0, 0, 96, 96), 16f, 4f, Color.White);
        return p;
    });
    private static readonly Lazy<Picture> barFrame = new(() => Plate(64, 24, 10, "#0B0E12", 0.95f, "#FFFFFF", 0.18f));
    private static readonly Lazy<Picture> barFill = new(BarFill);
    private static readonly Lazy<Picture> padlock = new(DrawPadlock);
    private static readonly Lazy<Picture> coin = new(DrawCoin);
    private static readonly Lazy<Picture> frame = new(DrawFrame);

    /// <summary>A dark rounded card with a thin accent edge (stretch with a 20-pixel slice).</summary>
    public static Picture Card => card.Value;
    /// <summary>An item button of the store strip and the loadout grid.</summary>
    public static Picture Tile => tile.Value;
    /// <summary>A white rounded plate that a colour tints (buttons, slots).</summary>
    public static Picture Plain => plate.Value;
    /// <summary>A white rounded edge alone, for a colour that marks a choice without flooding the face.</summary>
    public static Picture Outline => outline.Value;
    public static Picture BarFrame => barFrame.Value;
    public static Picture BarFillPicture => barFill.Value;
    public static Picture Padlock => padlock.Value;
    public static Picture CoinIcon => coin.Value;
    /// <summary>Corner brackets round the preview window; clear inside so the model shows.</summary>
    public static Picture PreviewFrame => frame.Value;

    /// <summary>
    /// Paints the fill first and the 2-pixel edge over it, both on the same rectangle and radius so
    /// that they line up.
    /// </summary>
    private static Picture Plate(int w, int h, float radius, string fill, float alpha, string edge, float edgeAlpha)
    {
        var p = new Picture(w, h, "armoury plate");
        var paint = new PicturePainter(p).Clear(Color.Clear);
        var r = new PixelRect(0, 0, w, h);
        // Alpha is set after the colour is scaled to 80%, so both ends of the gradient have the
        // same opacity whatever the scaling does to it.
        paint.FillLinearGradient(r, Color.FromHex(fill).WithAlpha(alpha), (Color.FromHex(fill) * 0.8f).WithAlpha(alpha), 90f, radius);
        paint.StrokeRoundedRect(r, radius, 2f, Color.FromHex(edge).WithAlpha(edgeAlpha));
        return p;
    }

    /// <summary>
    /// The bar leaves 2 pixels free at each side and 3 above and below (3 + 18 + 3 = 24); the pale
    /// strip is a highlight and must come after the gradient.
    /// </summary>
    private static Picture BarFill()
    {
        var p = new Picture(128, 24, "stat bar fill");
        new PicturePainter(p).Clear(Color.Clear)
            .FillLinearGradient(new PixelRect(2, 3, 124, 18), Color.FromHex("#FF8A00"), Color.FromHex("#FFD25E"), 0f, 8f)
            .FillRoundedRect(new PixelRect(6, 5, 116, 4), 2f, new Color(1f, 1f, 1f, 0.35f));
        return p;
    }

    /// <summary>
    /// Order matters: the body covers the ring from y = 20 on, so only its upper part remains as
    /// the shackle, and the dark keyhole goes on last.
    /// </summary>
    private static Picture DrawPadlock()
    {
        var p = new Picture(48, 48, "padlock");
        new PicturePainter(p).Clear(Color.Clear)
            .Ring(new Vector2(24, 19), 11, 6.5f, Ink)
            .FillRoundedRect(new PixelRect(9, 20, 30, 22), 4f, Ink)
            .FillCircle(new Vector2(24, 29), 3.5f, Color.FromHex("#161B22"))
            .FillRect(new PixelRect(22.5f, 30, 3, 7), Color.FromHex("#161B22"));
        return p;
    }

    private static Picture DrawCoin()
    {
        var p = new Picture(40, 40, "coin");
        new PicturePainter(p).Clear(Color.Clear)
            .FillCircle(new Vector2(20, 20), 18, Color.FromHex("#E59400"))
            .FillCircle(new Vector2(20, 20), 14, Accent)
            .Ring(new Vector2(20, 20), 11, 9, Color.FromHex("#E59400"));
        return p;
    }

    private static Picture DrawFrame()
    {
        var p = new Picture(128, 128, "preview frame");
        var paint = new PicturePainter(p).Clear(Color.Clear);
        var line = Accent.WithAlpha(0.8f);
        // Each entry is a corner and the inward direction of its two arms: (126, 2, -1, 1) draws
        // to (100, 2) and to (126, 28). The arms end 28 pixels from the picture's edge, within the
        // slice of 30 that the store panel passes, so stretching does not lengthen them.
        foreach (var (x, y, dx, dy) in new[] { (2f, 2f, 1f, 1f), (126f, 2f, -1f, 1f), (2f, 126f, 1f, -1f), (126f, 126f, -1f, -1f) })
        {
            paint.Line(new Vector2(x, y), new Vector2(x + 26 * dx, y), 3f, line);
            paint.Line(new Vector2(x, y), new Vector2(x, y + 26 * dy), 3f, line);
        }
        return p;
    }
}
