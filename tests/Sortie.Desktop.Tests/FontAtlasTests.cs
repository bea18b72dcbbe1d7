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
}
