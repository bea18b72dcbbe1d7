/*
 * Checks that the shipped font can draw the characters found in the game's assemblies.
 * TextCodepoints collects the code points from assemblies, and TrueTypeCmap tells which of them
 * the font file maps to a glyph. The other tests check these two helpers, since a collector that
 * missed text or a reader that always said yes would let the coverage test pass for nothing.
 */
using Sortie.Desktop.Text;

namespace Sortie.Desktop.Tests;

public class FontCoverageTests
{
    private static readonly TrueTypeCmap Cmap = TrueTypeCmap.Read(File.ReadAllBytes(GameFont.DefaultPath));

    [Fact]
    public void Every_character_the_game_texts_use_has_a_glyph_in_the_shipped_font()
    {
        var codepoints = TextCodepoints.Collect(TextCodepoints.GameAssemblies());
        var missing = codepoints.Where(c => !Cmap.HasGlyph(c)).Select(c => $"U+{c:X4} '{char.ConvertFromUtf32(c)}'").ToList();
        Assert.True(missing.Count == 0, "no glyph for " + string.Join(", ", missing));
        // Proves that the collection reached the Chinese texts and did not stop at ASCII.
        Assert.Contains('出', codepoints);
    }

    [Fact]
    public void The_loaded_game_assemblies_give_the_same_code_points_as_their_files_on_disk()
    {
        var assemblies = TextCodepoints.GameAssemblies();
        // The order counts here as well as the names.
        Assert.Equal(["Sortie", "Sortie.Agents", "Sortie.Engine", "Sortie.Fps", "Sortie.Game", "Sortie.Scenes"], assemblies.Select(a => a.GetName().Name));
        var fromFiles = TextCodepoints.Collect(assemblies.Select(a => a.Location));
        Assert.Equal(fromFiles, TextCodepoints.Collect(assemblies));
        Assert.True(fromFiles.Length > 300, $"{fromFiles.Length} code points");
    }

    [Fact]
    public void The_collected_set_is_printable_ASCII_plus_the_literals_other_characters()
    {
        var own = typeof(FontCoverageTests).Assembly.Location;
        var set = TextCodepoints.Collect([own], ["café"]);
        Assert.Contains('~', set);
        Assert.Contains('é', set);
        // It has to stay a string literal in this assembly, because the collector is given nothing
        // else that contains it.
        string literal = "漢"; // a character found only in this assembly's literals
        Assert.Contains(literal[0], set);
        // This assembly's literals do contain line feeds, so the collector has to filter them out.
        Assert.DoesNotContain('\n', set);
        Assert.Equal(set.Order().ToArray(), set);
    }

    [Fact]
    public void The_cmap_reader_tells_present_glyphs_from_absent_ones()
    {
        Assert.True(Cmap.Count > 7000, $"the subset holds {Cmap.Count} code points");
        foreach (int c in new[] { 'A', '~', '—', '出', '击', '，', '。' }) Assert.True(Cmap.HasGlyph(c), $"U+{c:X4}");
        // The first two lie above U+FFFF and must not be mistaken for 16-bit codes.
        foreach (int c in new[] { 0x1F600, 0x20000, 0x0E01 }) Assert.False(Cmap.HasGlyph(c), $"U+{c:X4}");
        Assert.InRange(new FileInfo(GameFont.DefaultPath).Length, 500_000, 4_000_000);
    }
}
