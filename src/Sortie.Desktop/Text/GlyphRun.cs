using System.Numerics;
using Raylib_cs;

namespace Sortie.Desktop.Text;

/// <summary>
/// The quads of a line of text in one loaded font size, found through a code point → glyph table:
/// the window library's own text drawing scans every glyph the font holds (hundreds with CJK) for
/// each character and opens a primitive per glyph. The geometry is the library's (same advances,
/// same quads), so a text looks exactly as it did.
/// </summary>
internal sealed class GlyphRun
{
    private const int Fallback = '?';
    // The library's gap between the lines of one text.
    private const float LineGap = 2f;
    private readonly GlyphInfo[] glyphs;
    private readonly Rectangle[] recs;
    private readonly int baseSize, padding;
    private readonly Dictionary<int, int> index = new();
    private readonly int fallbackIndex;

    public unsafe GlyphRun(Font font)
        : this(new Span<GlyphInfo>(font.Glyphs, font.GlyphCount).ToArray(), new Span<Rectangle>(font.Recs, font.GlyphCount).ToArray(), font.BaseSize, font.GlyphPadding) =>
        Font = font;

    internal GlyphRun(GlyphInfo[] glyphs, Rectangle[] recs, int baseSize, int padding)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.baseSize = baseSize;
        this.padding = padding;
        for (int i = 0; i < glyphs.Length; i++) index.TryAdd(glyphs[i].Value, i);
        // An unknown code point shows the font's '?' (its last one, as the library picks), else its first glyph.
        for (int i = 0; i < glyphs.Length; i++) if (glyphs[i].Value == Fallback) fallbackIndex = i;
    }

    public Font Font { get; }

    private int Glyph(int codepoint) => index.TryGetValue(codepoint, out int i) ? i : fallbackIndex;

    /// <summary>Each drawn glyph of a line as its rectangle in the font's atlas and on screen; spaces and tabs only advance.</summary>
    public void Quads(string text, Vector2 topLeft, float pixels, List<(Rectangle Source, Rectangle Dest)> into)
    {
        if (string.IsNullOrEmpty(text) || glyphs.Length == 0) return;
        float scale = pixels / baseSize, pad = padding, x = 0f, y = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            int c = rune.Value;
            if (c == '\n') { y += pixels + LineGap; x = 0f; continue; }
            int g = Glyph(c);
            var glyph = glyphs[g];
            var rec = recs[g];
            if (c != ' ' && c != '\t')
            {
                var source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2f * pad, rec.Height + 2f * pad);
                var dest = new Rectangle(topLeft.X + x + glyph.OffsetX * scale - pad * scale, topLeft.Y + y + glyph.OffsetY * scale - pad * scale,
                    (rec.Width + 2f * pad) * scale, (rec.Height + 2f * pad) * scale);
                into.Add((source, dest));
            }
            x += glyph.AdvanceX == 0 ? rec.Width * scale : glyph.AdvanceX * scale;
        }
    }
}
