using System.Runtime.CompilerServices;
using Sortie.Engine.Rendering;

namespace Sortie.Desktop.Rendering;

/// <summary>
/// The outline a camera-facing picture is drawn with. A round picture (its corners clear) is drawn as the
/// octagon round its middle: the square's corners would be blended over for nothing, a sixth of its
/// pixels, and a cloud of smoke is many such squares deep.
/// </summary>
internal static class SpriteOutline
{
    /// <summary>Where the octagon's slanted sides meet the square's edges, from the middle, in half sides: tan 22.5°.</summary>
    public const float Cut = 0.41421356f;

    // Darker than this a texel adds nothing to see.
    private const byte ClearAlpha = 2;

    private static readonly ConditionalWeakTable<Picture, StrongBox<(int Version, bool Clear)>> known = new();

    /// <summary>Whether everything of the picture outside the octagon is clear, worked out once for each version of it.</summary>
    public static bool CornersClear(Picture picture)
    {
        if (known.TryGetValue(picture, out var box) && box.Value.Version == picture.Version) return box.Value.Clear;
        bool clear = Measure(picture);
        known.AddOrUpdate(picture, new StrongBox<(int, bool)>((picture.Version, clear)));
        return clear;
    }

    // Texels a texel and a half inside the cut count too: the bilinear filter reaches a texel over.
    private static bool Measure(Picture picture)
    {
        var pixels = picture.Pixels;
        int w = picture.Width, h = picture.Height;
        float margin = 3f * MathF.Sqrt(2f) / Math.Min(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float u = (x + 0.5f) / w * 2f - 1f, v = (y + 0.5f) / h * 2f - 1f;
                if (MathF.Abs(u) + MathF.Abs(v) > 1f + Cut - margin && pixels[(y * w + x) * 4 + 3] > ClearAlpha) return false;
            }
        return true;
    }
}
