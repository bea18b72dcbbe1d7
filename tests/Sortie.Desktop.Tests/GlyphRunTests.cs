using System.Numerics;
using Raylib_cs;
using Sortie.Desktop.Text;

namespace Sortie.Desktop.Tests;

public class GlyphRunTests
{
    // A font made at 10 px with 1 px of padding round each glyph in its atlas.
    private static readonly GlyphRun Run = new(
        [Glyph('A', 1, 2, 6), Glyph('?', 0, 1, 5), Glyph(' ', 0, 0, 4), Glyph('i', 1, 0, 0)],
        [new Rectangle(10, 0, 5, 8), new Rectangle(20, 0, 4, 9), new Rectangle(0, 0, 0, 0), new Rectangle(30, 0, 2, 8)],
        baseSize: 10, padding: 1);

    private static GlyphInfo Glyph(char c, int offsetX, int offsetY, int advance) =>
        new() { Value = c, OffsetX = offsetX, OffsetY = offsetY, AdvanceX = advance };

    private static List<(Rectangle Source, Rectangle Dest)> Quads(string text)
    {
        var quads = new List<(Rectangle, Rectangle)>();
        Run.Quads(text, new Vector2(100, 50), 20f, quads);
        return quads;
    }

    [Fact]
    public void Glyphs_are_placed_by_their_offsets_and_advances_scaled_to_the_size_asked_for()
    {
        var quads = Quads("A A");
        Assert.Equal(2, quads.Count); // the space only advances
        var (source, dest) = quads[0];
        Assert.Equal(new Rectangle(9, -1, 7, 10), source);
        Assert.Equal(new Rectangle(100 + 2 - 2, 50 + 4 - 2, 14, 20), dest);
        // 'A' advances 6, the space 4, at twice the font's size.
        Assert.Equal(100 + 20 + 2 - 2, quads[1].Dest.X);
        // A glyph with no advance of its own moves the next one by its width.
        Assert.Equal(100 + 4 + 2 - 2, Quads("iA")[1].Dest.X);
    }

    [Fact]
    public void A_character_the_font_lacks_is_drawn_as_its_question_mark()
    {
        var (source, _) = Assert.Single(Quads("漢"));
        Assert.Equal(new Rectangle(19, -1, 6, 11), source);
        Assert.Empty(Quads(""));
    }
}
