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
                float alpha = edge < 0.6f ? 0f : MathF.Pow((edge - 0.6f) / 0.4f, 1.5f);
                picture.SetPixel(x, y, new Color(1f, 0f, 0f, alpha));
            }
        picture.MarkChanged();
        return picture;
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
