using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sortie.Desktop.Text;

/// <summary>
/// Halves a loaded font's memory: the window library keeps its atlas as grey-and-alpha with the grey
/// always white (2 bytes a pixel, 8 MB for the 64 px size) and every glyph's bitmap besides. The atlas
/// becomes one coverage byte a pixel that the GPU reads as white with that alpha, so text samples the
/// same colours; the glyph bitmaps, which drawing never reads, are freed. The atlas is also cut below
/// its last row of glyphs: the window library rounds its height up to a power of two, and the 64 px
/// size fills less than half of its 2048 rows.
/// </summary>
internal static unsafe class FontAtlas
{
    private const int Texture2DTarget = 0x0DE1; // GL_TEXTURE_2D
    private const int SwizzleRgba = 0x8E46;     // GL_TEXTURE_SWIZZLE_RGBA
    private const int One = 1, Red = 0x1903;    // GL_ONE, GL_RED

    /// <summary>Returns whether the atlas was replaced; when not, the font is as it was loaded.</summary>
    public static bool Compact(ref Font font)
    {
        FreeGlyphBitmaps(font);
        if (font.Texture.Format != PixelFormat.UncompressedGrayAlpha) return false;
        var old = font.Texture;
        var image = Raylib.LoadImageFromTexture(old);
        try
        {
            if (image.Data == null) return false;
            int height = UsedHeight(new ReadOnlySpan<Rectangle>(font.Recs, font.GlyphCount), font.GlyphPadding, old.Height);
            var coverage = CoverageOf(new ReadOnlySpan<byte>(image.Data, old.Width * height * 2));
            if (coverage == null) return false;
            uint id;
            fixed (byte* p = coverage) id = Rlgl.LoadTexture(p, old.Width, height, PixelFormat.UncompressedGrayscale, 1);
            if (id == 0) return false;
            if (!ReadAsWhiteWithAlpha(id))
            {
                Rlgl.UnloadTexture(id);
                return false;
            }
            Raylib.UnloadTexture(old);
            font.Texture = new Texture2D { Id = id, Width = old.Width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            return true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// The rows the glyphs are drawn from: down to the lowest glyph's padding, as drawing samples each
    /// glyph with its padding around it (the same empty margin the first row has above it).
    /// </summary>
    internal static int UsedHeight(ReadOnlySpan<Rectangle> glyphs, int padding, int atlasHeight)
    {
        float bottom = 0f;
        foreach (var r in glyphs) bottom = MathF.Max(bottom, r.Y + r.Height);
        return Math.Clamp((int)MathF.Ceiling(bottom) + padding, 1, atlasHeight);
    }

    /// <summary>The alpha bytes of grey-and-alpha pixels, or null if any grey is not white (then one byte cannot hold the pixel).</summary>
    internal static byte[]? CoverageOf(ReadOnlySpan<byte> grayAlpha)
    {
        var coverage = new byte[grayAlpha.Length / 2];
        for (int i = 0; i < coverage.Length; i++)
        {
            if (grayAlpha[2 * i] != 255) return null;
            coverage[i] = grayAlpha[2 * i + 1];
        }
        return coverage;
    }

    private static void FreeGlyphBitmaps(Font font)
    {
        // Unloading the font frees these again: a null bitmap is freed as nothing.
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    private static bool ReadAsWhiteWithAlpha(uint id)
    {
        Rlgl.DrawRenderBatchActive();
        try
        {
            int* swizzle = stackalloc int[] { One, One, One, Red };
            glBindTexture(Texture2DTarget, id);
            glTexParameteriv(Texture2DTarget, SwizzleRgba, swizzle);
            glBindTexture(Texture2DTarget, 0);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libGL.so.1")]
    private static extern void glBindTexture(int target, uint texture);

    [DllImport("libGL.so.1")]
    private static extern void glTexParameteriv(int target, int pname, int* values);
}
