using System.Numerics;
using Raylib_cs;
using Sortie.Desktop.Rendering;

namespace Sortie.Desktop.Text;

/// <summary>
/// The game's one font (Latin and CJK), rasterised at a few sizes for exactly the code points the
/// game's texts use; a text is drawn from the nearest size at or above the one asked for.
/// </summary>
public sealed class GameFont : IDisposable
{
    public const string FileName = "WenQuanYiMicroHei-Subset.ttf";
    private static readonly int[] BaseSizes = [20, 36, 64];
    private readonly List<Font> fonts = new();
    private readonly List<GlyphRun> runs = new();
    private readonly List<(Rectangle Source, Rectangle Dest)> quads = new();

    private GameFont() { }

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", FileName);

    /// <summary>Loads the font for the code points; a code point the font lacks is logged (it would show as a box).</summary>
    public static GameFont Load(string path, int[] codepoints, Action<string> log)
    {
        var font = new GameFont();
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"font {path} cannot be read ({e.Message}); texts use the built-in font");
            font.fonts.Add(Raylib.GetFontDefault());
            return font;
        }
        LogMissing(bytes, codepoints, log);
        foreach (int size in BaseSizes)
        {
            var f = Raylib.LoadFontFromMemory(".ttf", bytes, size, codepoints, codepoints.Length);
            if (f.Texture.Id == Raylib.GetFontDefault().Texture.Id) { log($"font {path} did not load at {size} px"); continue; }
            FontAtlas.Compact(ref f);
            Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
            font.fonts.Add(f);
        }
        if (font.fonts.Count == 0) font.fonts.Add(Raylib.GetFontDefault());
        log($"font: {codepoints.Length} code points at {string.Join(", ", font.fonts.Select(f => f.BaseSize + " px"))}");
        return font;
    }

    private static void LogMissing(byte[] bytes, int[] codepoints, Action<string> log)
    {
        var cmap = TrueTypeCmap.Read(bytes);
        var missing = codepoints.Where(c => !cmap.HasGlyph(c)).ToArray();
        if (missing.Length > 0)
            log($"font lacks {missing.Length} code point(s) the game's texts use: {string.Join(" ", missing.Select(c => $"U+{c:X4}"))}");
    }

    /// <summary>The loaded size to draw text of <paramref name="pixels"/> from.</summary>
    public Font For(float pixels) => RunFor(pixels).Font;

    private GlyphRun RunFor(float pixels)
    {
        if (runs.Count != fonts.Count)
        {
            runs.Clear();
            runs.AddRange(fonts.Select(f => new GlyphRun(f)));
        }
        foreach (var r in runs) if (r.Font.BaseSize >= pixels) return r;
        return runs[^1];
    }

    public float Measure(string text, float pixels) => Raylib.MeasureTextEx(For(pixels), text, pixels, 0f).X;

    /// <summary>One line of text; its glyphs go to the batch as one run of quads on the font's atlas.</summary>
    public void Draw(string text, Vector2 topLeft, float pixels, Color color)
    {
        var run = RunFor(pixels);
        quads.Clear();
        run.Quads(text, topLeft, pixels, quads);
        if (quads.Count == 0) return;
        var texture = run.Font.Texture;
        float w = texture.Width, h = texture.Height;
        RlBatch.BeginQuads(texture.Id);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        foreach (var (s, d) in quads)
        {
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.TexCoord2f(s.X / w, s.Y / h); Rlgl.Vertex2f(d.X, d.Y);
            Rlgl.TexCoord2f(s.X / w, (s.Y + s.Height) / h); Rlgl.Vertex2f(d.X, d.Y + d.Height);
            Rlgl.TexCoord2f((s.X + s.Width) / w, (s.Y + s.Height) / h); Rlgl.Vertex2f(d.X + d.Width, d.Y + d.Height);
            Rlgl.TexCoord2f((s.X + s.Width) / w, s.Y / h); Rlgl.Vertex2f(d.X + d.Width, d.Y);
        }
        RlBatch.End();
    }

    public IReadOnlyList<Font> Sizes => fonts;

    public void Dispose()
    {
        var builtIn = Raylib.GetFontDefault().Texture.Id;
        foreach (var f in fonts) if (f.Texture.Id != builtIn) Raylib.UnloadFont(f);
        fonts.Clear();
        runs.Clear();
    }
}
