/*
 * Checks how FontAtlas shrinks a font's atlas: pixels of gray and alpha pairs become alpha alone
 * when the gray is white throughout, and rows below the lowest glyph are cut off.
 */
using Raylib_cs;
using Sortie.Desktop.Text;

namespace Sortie.Desktop.Tests;

public class FontAtlasTests
{
    [Theory]
    [InlineData(new byte[] { 255, 0, 255, 128, 255, 255 }, new byte[] { 0, 128, 255 })]
    [InlineData(new byte[] { }, new byte[] { })]
    public void White_pixels_keep_only_their_alpha(byte[] grayAlpha, byte[] coverage) =>
        Assert.Equal(coverage, FontAtlas.CoverageOf(grayAlpha));

    [Fact]
    public void An_atlas_with_any_grey_pixel_is_not_reduced_to_alpha() =>
        Assert.Null(FontAtlas.CoverageOf(new byte[] { 255, 10, 254, 10 }));

    [Theory]
    [InlineData(4, 2048, 991)]  // the lowest glyph's padding is kept below it
    [InlineData(0, 2048, 987)]
    [InlineData(4, 990, 990)]   // never taller than the atlas itself
    public void The_atlas_keeps_the_rows_down_to_the_lowest_glyph(int padding, int atlasHeight, int expected)
    {
        // The second glyph ends lowest, at 900.5 + 86 = 986.5, although the third starts further
        // down. Rounded up that is 987, or 991 with 4 of padding.
        var glyphs = new[] { new Rectangle(4, 4, 30, 60), new Rectangle(40, 900.5f, 30, 86), new Rectangle(80, 904, 12, 20) };
        Assert.Equal(expected, FontAtlas.UsedHeight(glyphs, padding, atlasHeight));
    }
}
