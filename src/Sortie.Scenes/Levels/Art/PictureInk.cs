using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels.Art;

/// <summary>
/// Fast fills for the tiling pictures of level surfaces: tileable noise, grain, blended rectangles
/// and hazard stripes, written straight into the pixels. Everything is seeded, so a level looks the
/// same on every load.
/// </summary>
internal static class PictureInk
{
    public static Picture Make(int size, string name, Color fill)
    {
        var p = new Picture(size, size, name);
        p.Fill(fill);
        return p;
    }

    /// <summary>Blends toward <paramref name="toward"/> by a smooth noise that repeats every <paramref name="period"/> lattice cells across the picture.</summary>
    public static void Noise(Picture p, Color toward, int period, int seed, float amount)
    {
        float cell = (float)p.Width / period;
        for (int y = 0; y < p.Height; y++)
            for (int x = 0; x < p.Width; x++)
            {
                float n = Smooth(x / cell, y / cell, period, seed);
                Blend(p, x, y, toward, n * amount);
            }
        p.MarkChanged();
    }

    /// <summary>Per-pixel brightness jitter of up to ±<paramref name="amount"/>.</summary>
    public static void Grain(Picture p, float amount, int seed)
    {
        var px = p.Pixels;
        for (int i = 0, k = 0; i < px.Length; i += 4, k++)
        {
            float j = 1f + (Hash(k, seed, 7) * 2f - 1f) * amount;
            for (int c = 0; c < 3; c++) px[i + c] = (byte)Math.Clamp((int)(px[i + c] * j), 0, 255);
        }
        p.MarkChanged();
    }

    /// <summary>A rectangle blended over the picture (clipped to it; wraps nothing).</summary>
    public static void Rect(Picture p, int x0, int y0, int w, int h, Color c)
    {
        for (int y = Math.Max(0, y0); y < Math.Min(p.Height, y0 + h); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(p.Width, x0 + w); x++) Blend(p, x, y, c, c.A);
        p.MarkChanged();
    }

    /// <summary>Diagonal stripes of two colours over a band of rows.</summary>
    public static void Hazard(Picture p, int y0, int h, Color a, Color b, int stripe)
    {
        for (int y = y0; y < Math.Min(p.Height, y0 + h); y++)
            for (int x = 0; x < p.Width; x++) Blend(p, x, y, ((x + y) / stripe) % 2 == 0 ? a : b, 1f);
        p.MarkChanged();
    }

    /// <summary>Small dots of a colour scattered over the picture.</summary>
    public static void Speckle(Picture p, Color c, int count, int size, int seed)
    {
        for (int i = 0; i < count; i++)
        {
            int x = (int)(Hash(i, seed, 1) * p.Width), y = (int)(Hash(i, seed, 2) * p.Height);
            for (int dy = 0; dy < size; dy++)
                for (int dx = 0; dx < size; dx++) Blend(p, (x + dx) % p.Width, (y + dy) % p.Height, c, c.A);
        }
        p.MarkChanged();
    }

    public static void Blend(Picture p, int x, int y, Color c, float t)
    {
        if (t <= 0f || (uint)x >= (uint)p.Width || (uint)y >= (uint)p.Height) return;
        int i = (y * p.Width + x) * 4;
        var px = p.Pixels;
        t = MathF.Min(t, 1f);
        px[i] = Mix(px[i], c.R, t);
        px[i + 1] = Mix(px[i + 1], c.G, t);
        px[i + 2] = Mix(px[i + 2], c.B, t);
    }

    private static byte Mix(byte from, float to, float t) => (byte)Math.Clamp((int)(from + (to * 255f - from) * t), 0, 255);

    /// <summary>Value noise in 0..1 that repeats every <paramref name="period"/> lattice cells.</summary>
    public static float Smooth(float x, float y, int period, int seed)
    {
        int ix = (int)MathF.Floor(x), iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        float L(int a, int b) => Hash(Mod(a, period), Mod(b, period), seed);
        float top = L(ix, iy) + (L(ix + 1, iy) - L(ix, iy)) * fx;
        float bottom = L(ix, iy + 1) + (L(ix + 1, iy + 1) - L(ix, iy + 1)) * fx;
        return top + (bottom - top) * fy;
    }

    private static int Mod(int a, int m) => ((a % m) + m) % m;

    /// <summary>A repeatable number in 0..1 from three integers.</summary>
    public static float Hash(int a, int b, int seed)
    {
        uint h = (uint)(a * 374761393 + b * 668265263 + seed * 1274126177);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / 16777216f;
    }
}
