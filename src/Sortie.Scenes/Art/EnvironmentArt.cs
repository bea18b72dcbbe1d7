/*
 * Paints a 320 by 240 picture of the environment with the given id, new on each call. Each scene
 * is layered from back to front, starting with a gradient over the whole picture and adding nearer
 * shapes on top, so moving a call changes what hides what. Tree and Soldier are positioned by the
 * ground line they stand on. The scenes end in Frame, which draws the border last so that nothing
 * covers it, and returns the picture.
 */
using Sortie.Engine.Rendering;
using static Sortie.Scenes.Art.Paint;

namespace Sortie.Scenes.Art;

/// <summary>
/// A picture of each environment in its palette: Pool's cold white and cyan station round glowing
/// pools, Turren's warm sand and orange desert fort under a low sun, Forest's deep green dusk in fog.
/// </summary>
internal static class EnvironmentArt
{
    private const int W = 320, H = 240;

    /// <summary>
    /// Ids other than 1 and 2, including zero and negative ones, give the forest and not an error.
    /// </summary>
    public static Picture For(int envId) => envId switch
    {
        1 => Pool(),
        2 => Turren(),
        _ => Forest(),
    };

    private static Picture Pool()
    {
        var (p, paint) = New(W, H, "pool");
        paint.FillLinearGradient(Rect(0, 0, W, H), Hex("#DDEFF5"), Hex("#6FA9BD"), 90f);
        // Pale wall panels, 40 wide in steps of 64, so 24 pixels of the background stay visible
        // between them.
        for (int x = 0; x < W; x += 64) paint.FillRect(Rect(x, 0, 40, 120), Hex("#FFFFFF", 0.35f));
        paint.FillRect(Rect(0, 110, W, 8), Hex("#3E5A66"));
        // Three nested shapes, each wider at its lower edge, suggest a floor seen in perspective
        // with the pool and its glow inside it.
        paint.FillPolygon(new[] { V(0, 240), V(70, 150), V(250, 150), V(320, 240) }, Hex("#8FB3C0"));
        paint.FillPolygon(new[] { V(50, 230), V(105, 165), V(215, 165), V(270, 230) }, Hex("#19C6E0"));
        paint.FillPolygon(new[] { V(90, 215), V(120, 175), V(200, 175), V(230, 215) }, Hex("#7FF3FF", 0.6f));
        // The railing comes after the pool, so it passes in front of the far edge. Its posts start
        // at y = 118 and end at 136, inside the rail that begins at 132.
        paint.FillRect(Rect(0, 132, W, 6), Hex("#2B3E47")).FillRect(Rect(0, 138, W, 2), Hex("#9EE9F5"));
        for (int x = 12; x < W; x += 36) paint.FillRect(Rect(x, 118, 3, 18), Hex("#2B3E47"));
        Soldier(paint, 252, 150, Hex("#203039"));
        return Frame(p, paint);
    }

    private static Picture Turren()
    {
        var (p, paint) = New(W, H, "turren");
        paint.FillLinearGradient(Rect(0, 0, W, H), Hex("#F6B25E"), Hex("#E8C48C"), 90f);
        // Spans y from 84 to 152. The dunes painted next cover its lower part, which makes it look
        // low on the horizon.
        paint.FillCircle(V(240, 118), 34, Hex("#FFE3A1", 0.9f));
        paint.FillPolygon(new[] { V(0, 150), V(80, 128), V(170, 142), V(250, 122), V(320, 138), V(320, 240), V(0, 240) }, Hex("#C98A48"));
        paint.FillRect(Rect(40, 120, 90, 48), Hex("#7A5330")).FillRect(Rect(40, 116, 90, 8), Hex("#5E3F24"));
        paint.FillRect(Rect(62, 136, 40, 8), Hex("#2A1C10"));
        paint.FillRect(Rect(170, 90, 20, 80), Hex("#6B4628"));
        paint.FillRoundedRect(Rect(158, 76, 44, 24), 6, Hex("#5E3F24"));
        paint.Line(V(200, 86), V(246, 78), 6, Hex("#3E2A18"));
        paint.FillPolygon(new[] { V(0, 240), V(0, 196), V(320, 184), V(320, 240) }, Hex("#E3A865", 0.9f));
        // The haze grows from nothing at y = 140 to half strength at the bottom. The soldier is
        // painted afterwards and keeps full contrast.
        paint.FillLinearGradient(Rect(0, 140, W, 100), Hex("#F6D7A6", 0f), Hex("#F6D7A6", 0.5f), 90f);
        Soldier(paint, 120, 172, Hex("#3A2714"));
        return Frame(p, paint);
    }

    private static Picture Forest()
    {
        var (p, paint) = New(W, H, "forest");
        paint.FillLinearGradient(Rect(0, 0, W, H), Hex("#27405A"), Hex("#0C1F1A"), 90f);
        paint.FillCircle(V(70, 52), 16, Hex("#CFE3F0", 0.7f));
        // Shade raises green and blue: 0.5 gives (0.05, 0.18, 0.15) and 0.6 a slightly lighter
        // tree. These trees stand on y = 200, and the ground painted from 196 hides the last 4
        // pixels of their trunks.
        foreach (var (x, h, shade) in new[] { (20f, 150f, 0.5f), (95f, 170f, 0.6f), (170f, 140f, 0.5f), (250f, 180f, 0.6f), (300f, 150f, 0.5f) })
            Tree(paint, x, 200, h, new Color(0.05f, 0.16f * shade + 0.1f, 0.14f * shade + 0.08f));
        paint.FillRect(Rect(130, 150, 70, 46), Hex("#3B2A1C")).FillPolygon(new[] { V(124, 152), V(165, 124), V(206, 152) }, Hex("#2A1E14"));
        paint.FillRect(Rect(156, 166, 14, 14), Hex("#FFCF6B", 0.9f));
        paint.FillRect(Rect(0, 196, W, 44), Hex("#0A1712"));
        // The fog has to fall between the two groups of trees: it pales the far ones and the hut,
        // while the two near trees added next stay dark, which gives the depth.
        paint.FillLinearGradient(Rect(0, 120, W, 120), Hex("#8FB0B8", 0f), Hex("#8FB0B8", 0.35f), 90f);
        foreach (var (x, h) in new[] { (60f, 210f), (220f, 220f) }) Tree(paint, x, 240, h, Hex("#06110D"));
        return Frame(p, paint);
    }

    private static void Tree(PicturePainter paint, float x, float ground, float height, Color color)
    {
        // The trunk fills the lowest 30 percent of the height, and the bottom tier of branches
        // overlaps its upper half.
        paint.FillRect(Rect(x - 3, ground - height * 0.3f, 6, height * 0.3f), color);
        for (int i = 0; i < 3; i++)
        {
            // Tiers start 0.22 of the height apart but are 0.42 tall, so they overlap. For height
            // 150 on ground 200 the tops are at 50, 83 and 116, the half-widths 22, 34 and 46, and
            // the last tier ends at 179, leaving 21 pixels of trunk in view.
            float top = ground - height + i * height * 0.22f, width = 22 + i * 12;
            paint.FillPolygon(new[] { V(x, top), V(x + width, top + height * 0.42f), V(x - width, top + height * 0.42f) }, color);
        }
    }

    /// <summary>A standing silhouette with a rifle, for scale.</summary>
    private static void Soldier(PicturePainter paint, float x, float feet, Color color)
    {
        // Offsets count up from the feet, so the figure is 45 pixels tall wherever it stands. The
        // legs begin 1 pixel inside the body, so no gap shows.
        paint.FillCircle(V(x, feet - 40), 5, color);
        paint.FillRoundedRect(Rect(x - 6, feet - 35, 12, 20), 3, color);
        paint.FillRect(Rect(x - 6, feet - 16, 5, 16), color).FillRect(Rect(x + 1, feet - 16, 5, 16), color);
        paint.Line(V(x - 4, feet - 28), V(x + 16, feet - 32), 3, color);
    }

    /// <summary>A thin dark border so the picture sits in its card.</summary>
    private static Picture Frame(Picture p, PicturePainter paint)
    {
        paint.StrokeRect(Rect(0, 0, W, H), 2, new Color(0, 0, 0, 0.45f));
        return p;
    }
}
