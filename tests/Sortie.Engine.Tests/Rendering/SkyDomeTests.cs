/*
 * Checks how sky colour follows elevation in degrees, and that the generated stars are repeatable,
 * lie above a lowest elevation and grow brighter higher up.
 */
using Sortie.Engine.Rendering;

namespace Sortie.Engine.Tests.Rendering;

public class SkyDomeTests
{
    private static readonly Color Horizon = new(0.9f, 0.7f, 0.5f), Zenith = new(0.2f, 0.4f, 0.8f);

    [Theory]
    [InlineData(-20f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(SkyDome.FullHeight, 1f)]
    [InlineData(90f, 1f)]
    public void The_sky_runs_from_the_horizon_colour_to_the_zenith_colour(float elevation, float share)
    {
        var settings = new RenderSettings { SkyColor = Horizon, SkyZenithColor = Zenith };
        Assert.Equal(Color.Lerp(Horizon, Zenith, share), SkyDome.At(settings, elevation));
        // Blue is compared because it rises, from 0.5 to 0.8, so half height must give 0.65 to
        // 0.8. Red falls, which would swap the two bounds.
        float halfway = SkyDome.At(settings, SkyDome.FullHeight / 2f).B;
        Assert.InRange(halfway, Horizon.B + (Zenith.B - Horizon.B) * 0.5f, Zenith.B); // most of the change low down
    }

    [Fact]
    public void Without_a_zenith_colour_the_sky_is_flat()
    {
        var settings = new RenderSettings { SkyColor = Horizon };
        Assert.Equal(Horizon, SkyDome.At(settings, 80f));
    }

    [Fact]
    public void Stars_are_the_same_each_time_above_the_haze_and_dimmer_low_down()
    {
        var stars = SkyDome.Stars(300);
        // Both calls return the same object, so callers asking for the same count share it.
        Assert.Same(stars, SkyDome.Stars(300));
        Assert.Empty(SkyDome.Stars(0));
        // For a unit direction, Y is the sine of the elevation, so the limit in degrees is
        // converted before comparing.
        float lowest = MathF.Sin(SkyDome.StarLowest * MathF.PI / 180f);
        Assert.All(stars, s => Assert.InRange(s.Direction.Y, lowest - 1e-4f, 1f));
        Assert.All(stars, s => Assert.Equal(1f, s.Direction.Length(), 3));
        float low = stars.Where(s => s.Direction.Y < 0.3f).Average(s => s.Brightness);
        float high = stars.Where(s => s.Direction.Y > 0.7f).Average(s => s.Brightness);
        Assert.True(low < high);
    }
}
