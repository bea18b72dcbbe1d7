/*
 * Checks that a picture can give up its pixels and get them back through a callback on the next
 * access.
 */
using Sortie.Engine.Rendering;

namespace Sortie.Engine.Tests.Rendering;

public class PictureHandOverTests
{
    [Fact]
    public void Handed_over_pixels_are_read_back_once_when_wanted_and_then_kept()
    {
        var picture = new Picture(2, 1);
        picture.SetPixel(1, 0, Color.FromBytes(10, 20, 30, 40));
        var held = (byte[])picture.Pixels.Clone();
        int reads = 0;
        picture.HandOverPixels(() => { reads++; return (byte[])held.Clone(); });
        Assert.False(picture.HoldsPixels);

        Assert.Equal(Color.FromBytes(10, 20, 30, 40), picture.GetPixel(1, 0));
        picture.SetPixel(0, 0, Color.FromBytes(1, 2, 3, 4));
        // The read by GetPixel must be the only one: another would bring back the held bytes,
        // which lack the pixel just set.
        Assert.Equal(1, reads);
        Assert.True(picture.HoldsPixels);
        Assert.Equal(Color.FromBytes(1, 2, 3, 4), picture.GetPixel(0, 0));
    }
}
