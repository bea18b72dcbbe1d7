/*
 * Paints three 640 by 360 pictures from layered gradients and simple shapes. Each public method
 * takes a new picture and its painter from New, paints from back to front and returns the picture,
 * so the order of calls decides what covers what. Title and Store start from a full gradient and
 * end with Vignette, while MenuVeil paints just fading strips. Nothing is cached here: each call
 * paints again.
 */
using Sortie.Engine.Rendering;
using static Sortie.Scenes.Art.Paint;

namespace Sortie.Scenes.Art;

/// <summary>Full-screen pictures: the title screen, the veil over the menu's 3D scene and the store's plate.</summary>
internal static class BackgroundArt
{
    private const int W = 640, H = 360;

    public static Picture Title()
    {
        var (p, paint) = New(W, H, "title background");
        paint.FillLinearGradient(Rect(0, 0, W, H), Hex("#1B2733"), Hex("#06090C"), 90f);
        Grid(paint, new Color(0.56f, 0.65f, 0.73f, 0.06f));
        // Slanted beams of light: each is 70 wide at the top and 90 at the bottom, leaning left.
        // For x = 120 the foot runs from -30 to 60, partly outside the picture.
        foreach (var (x, a) in new[] { (120f, 0.06f), (300f, 0.04f), (470f, 0.05f) })
            paint.FillPolygon(new[] { V(x, 0), V(x + 70, 0), V(x - 60, H), V(x - 150, H) }, new Color(1f, 0.85f, 0.5f, a));
        paint.Ring(V(W / 2f, H / 2f - 20), 150, 148, Hex("#FFB627", 0.12f));
        paint.Ring(V(W / 2f, H / 2f - 20), 110, 109, Hex("#FFB627", 0.08f));
        Vignette(paint, 0.75f);
        return p;
    }

    /// <summary>Clear in the middle so the 3D scene shows; darker at the left and bottom, where the menu's words sit.</summary>
    public static Picture MenuVeil()
    {
        var (p, paint) = New(W, H, "menu veil");
        // Angle 0 fades from left to right and 90 from top to bottom. This strip covers the left
        // 62 percent and reaches zero alpha at its right edge, so no seam shows where it stops.
        paint.FillLinearGradient(Rect(0, 0, W * 0.62f, H), Hex("#06090C", 0.88f), Hex("#06090C", 0f), 0f);
        paint.FillLinearGradient(Rect(0, H * 0.72f, W, H * 0.28f), Hex("#06090C", 0f), Hex("#06090C", 0.8f), 90f);
        paint.FillLinearGradient(Rect(0, 0, W, H * 0.2f), Hex("#06090C", 0.6f), Hex("#06090C", 0f), 90f);
        return p;
    }

    public static Picture Store()
    {
        var (p, paint) = New(W, H, "store background");
        paint.FillLinearGradient(Rect(0, 0, W, H), Hex("#2A241A"), Hex("#0B0A08"), 90f);
        // Rows are 46 apart, and y / 46 % 2 shifts odd rows by 20, half a column: the first ring
        // of row 1 is centred on (20, 46). Radius 22 at a spacing of 40 makes neighbours overlap
        // slightly.
        for (int x = 0; x < W; x += 40)
            for (int y = 0; y < H; y += 46)
                paint.Ring(V(x + (y / 46 % 2) * 20, y), 22, 21, Hex("#FFB627", 0.07f));
        Vignette(paint, 0.7f);
        return p;
    }

    private static void Grid(PicturePainter paint, Color line)
    {
        for (int x = 0; x < W; x += 32) paint.FillRect(Rect(x, 0, 1, H), line);
        for (int y = 0; y < H; y += 32) paint.FillRect(Rect(0, y, W, 1), line);
    }

    /// <summary>Darkens the four edges with soft gradients.</summary>
    private static void Vignette(PicturePainter paint, float strength)
    {
        var edge = new Color(0, 0, 0, strength);
        var none = new Color(0, 0, 0, 0);
        // The dark end faces outwards, so the bottom and right strips swap the two colours. Strips
        // overlap in the corners, which come out darkest.
        paint.FillLinearGradient(Rect(0, 0, W, 70), edge, none, 90f);
        paint.FillLinearGradient(Rect(0, H - 90, W, 90), none, edge, 90f);
        paint.FillLinearGradient(Rect(0, 0, 110, H), edge, none, 0f);
        paint.FillLinearGradient(Rect(W - 110, 0, 110, H), none, edge, 0f);
    }
}
