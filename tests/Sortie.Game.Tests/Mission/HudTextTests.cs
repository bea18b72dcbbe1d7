/*
 * Checks the pure functions behind two HUD texts: the line of remaining objectives, and the
 * bearing and quarter used for sound captions. They need no mission or runtime.
 */
using Sortie.Game.Mission;

namespace Sortie.Game.Tests.Mission;

public class HudTextTests
{
    /// <summary>
    /// The bomb part is left out at zero, but zero enemies are still named while bombs remain; the
    /// line changes to clear when both are zero.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "ENEMIES LEFT 3")]
    [InlineData(2, 1, "ENEMIES LEFT 2   BOMBS LEFT 1")]
    [InlineData(0, 2, "ENEMIES LEFT 0   BOMBS LEFT 2")]
    [InlineData(0, 0, "AREA CLEAR")]
    public void The_objective_line_says_what_is_left(int enemies, int bombs, string line) =>
        Assert.Equal(line, ObjectiveLine.Describe(enemies, bombs));

    /// <summary>
    /// Each quarter is 90 degrees wide and centred on 0, 90, 180 or 270, so 44 falls in 0 and 46 in
    /// 1. Bearings wrap: 300 is the same as -60 and falls in 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)] [InlineData(44f, 0)] [InlineData(46f, 1)] [InlineData(90f, 1)] [InlineData(180f, 2)]
    [InlineData(-180f, 2)] [InlineData(-90f, 3)] [InlineData(-44f, 0)] [InlineData(300f, 3)]
    public void A_bearing_falls_in_the_quarter_centred_on_its_side(float bearing, int sector) =>
        Assert.Equal(sector, SoundCaptions.Sector(bearing));

    [Fact]
    public void Bearings_are_positive_to_the_right_of_the_view_and_about_180_behind()
    {
        var forward = System.Numerics.Vector3.UnitZ;
        Assert.Equal(90f, SoundCaptions.Bearing(forward, System.Numerics.Vector3.UnitX), 3);
        Assert.Equal(-90f, SoundCaptions.Bearing(forward, -System.Numerics.Vector3.UnitX), 3);
        // Straight behind may come out as 180 or -180, so the sign is dropped.
        Assert.Equal(180f, MathF.Abs(SoundCaptions.Bearing(forward, -forward)), 3);
    }
}
