/*
 * Rasterises shapes into the target's RGBA bytes from a signed distance in pixels, negative
 * inside. The shape methods give Paint a box and a distance function; it finds each pixel's
 * coverage and passes covered pixels to BlendOver. The picture's version rises once per Paint
 * call, after the writes.
 */
using System.Numerics;
using Sortie.Engine.Widgets;

namespace Sortie.Engine.Rendering;

public sealed partial class PicturePainter
{
    private PicturePainter Paint(PixelRect box, Func<Vector2, float> distance, Color color) => Paint(box, distance, _ => color);

    /// <summary>Blends the shape over the pixels near <paramref name="box"/>: coverage is how far the pixel centre lies inside the edge.</summary>
    private PicturePainter Paint(PixelRect box, Func<Vector2, float> distance, Func<Vector2, Color> colorAt)
    {
        // The extra pixel on each side leaves room for the soft edge; clipping to the target keeps
        // indices in range.
        int x0 = Math.Max(0, (int)MathF.Floor(box.X) - 1), y0 = Math.Max(0, (int)MathF.Floor(box.Y) - 1);
        int x1 = Math.Min(Target.Width, (int)MathF.Ceiling(box.Right) + 1), y1 = Math.Min(Target.Height, (int)MathF.Ceiling(box.Bottom) + 1);
        var pixels = Target.Pixels;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // A centre on the edge gets 0.5, half a pixel inside 1, half a pixel outside 0.
                float coverage = MathUtil.Clamp01(0.5f - distance(p));
                if (coverage <= 0f) continue;
                BlendOver(pixels, (y * Target.Width + x) * 4, colorAt(p), coverage);
            }
        Target.MarkChanged();
        return this;
    }

    private static void BlendOver(byte[] px, int i, Color c, float coverage)
    {
        float sa = MathUtil.Clamp01(c.A * coverage);
        float da = px[i + 3] / 255f;
        float outA = sa + da * (1f - sa);
        if (outA <= 0f) return;
        float keep = da * (1f - sa);
        // Colour is stored unmultiplied, hence the division: opaque white at coverage 0.5 over
        // full transparency stays 255, with alpha 128.
        px[i] = ToByte((c.R * sa + px[i] / 255f * keep) / outA);
        px[i + 1] = ToByte((c.G * sa + px[i + 1] / 255f * keep) / outA);
        px[i + 2] = ToByte((c.B * sa + px[i + 2] / 255f * keep) / outA);
        px[i + 3] = ToByte(outA);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
