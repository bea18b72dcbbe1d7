using Sortie.Engine.Rendering;

namespace Sortie.Fps.Hud;

/// <summary>The framework's pictures, drawn by code: a simple crosshair, the on-enemy crosshair and the red damage edges.</summary>
public static class FpsPictures
{
    /// <summary>Four short strokes around an open centre, with a dark outline so it reads on any background.</summary>
    public static Picture Crosshair(int size = 32, Color? color = null)
    {
        var picture = new Picture(size, size, "crosshair");
        var ink = color ?? Color.White;
        int c = size / 2, gap = size / 8, arm = size / 2 - 1;
        for (int d = gap; d < arm; d++)
            foreach (var (x, y) in new[] { (c + d, c), (c - d, c), (c, c + d), (c, c - d) })
                Stroke(picture, x, y, ink);
        picture.MarkChanged();
        return picture;
    }

    /// <summary>A red ring with a centre dot: shown while an enemy is under the crosshair.</summary>
    public static Picture EnemyCrosshair(int size = 32)
    {
        var picture = new Picture(size, size, "enemy crosshair");
        var red = new Color(1f, 0.15f, 0.1f);
        float c = (size - 1) / 2f, r = size / 2f - 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                if (MathF.Abs(d - r) < 1.2f || d < 1.6f) picture.SetPixel(x, y, red);
            }
        picture.MarkChanged();
        return picture;
    }

    /// <summary>Red that is strongest at the picture's edges and clear in its middle.</summary>
    public static Picture DamageEdges(int width = 128, int height = 72)
    {
        var picture = new Picture(width, height, "damage edges");
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float ex = MathF.Abs(x / (width - 1f) * 2f - 1f), ey = MathF.Abs(y / (height - 1f) * 2f - 1f);
                float edge = MathF.Max(ex, ey);
                float alpha = edge < DamageClearMiddle ? 0f : MathF.Pow((edge - DamageClearMiddle) / (1f - DamageClearMiddle), 1.5f);
                picture.SetPixel(x, y, new Color(1f, 0f, 0f, alpha));
            }
        picture.MarkChanged();
        return picture;
    }

    /// <summary>Where the damage edges' clear middle begins, as a share of the half-size (see <see cref="DamageEdges"/>).</summary>
    public const float DamageClearMiddle = 0.6f;

    /// <summary>
    /// The damage edges cut into the four bands round their clear middle: top and bottom the whole
    /// width, left and right between them; each with the share of the whole it covers (x, y, width,
    /// height from the top left, 0 to 1). Stretched over those shares they show the same picture
    /// without blending the clear middle.
    /// </summary>
    public static IReadOnlyList<(Picture Picture, float X, float Y, float Width, float Height)> DamageEdgeBands(int width = 128, int height = 72)
    {
        var whole = DamageEdges(width, height);
        float band = (1f - DamageClearMiddle) * 0.5f;
        int bx = (int)MathF.Ceiling(width * band), by = (int)MathF.Ceiling(height * band);
        (int x, int y, int w, int h)[] cuts = [(0, 0, width, by), (0, height - by, width, by), (0, by, bx, height - 2 * by), (width - bx, by, bx, height - 2 * by)];
        return cuts.Select(c => (Cut(whole, c.x, c.y, c.w, c.h), c.x / (float)width, c.y / (float)height, c.w / (float)width, c.h / (float)height)).ToList();
    }

    private static Picture Cut(Picture whole, int x0, int y0, int w, int h)
    {
        var part = new Picture(w, h, whole.Name + " band");
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++) part.SetPixel(x, y, whole.GetPixel(x0 + x, y0 + y));
        part.MarkChanged();
        return part;
    }

    private static void Stroke(Picture picture, int x, int y, Color ink)
    {
        for (int oy = -1; oy <= 1; oy++)
            for (int ox = -1; ox <= 1; ox++)
            {
                int px = x + ox, py = y + oy;
                if (px < 0 || py < 0 || px >= picture.Width || py >= picture.Height) continue;
                if (picture.GetPixel(px, py).A == 0f) picture.SetPixel(px, py, new Color(0f, 0f, 0f, 0.6f));
            }
        picture.SetPixel(x, y, ink);
    }
}
