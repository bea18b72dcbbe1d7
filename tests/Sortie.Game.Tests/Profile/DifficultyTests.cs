/*
 * Pins how a stored difficulty number becomes a set of figures, with Normal as the answer for a
 * missing or unknown value. A GameRuntime is created first where the static Difficulty calls need
 * settings to read and write.
 */
using Sortie.Engine;
using Sortie.Game.Profile;

namespace Sortie.Game.Tests.Profile;

public class DifficultyTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]   // anything else is Normal
    [InlineData(-1, 1)]
    public void A_stored_level_gives_its_figures_and_anything_else_normal(int stored, int level)
    {
        using var rt = new GameRuntime();
        rt.Settings.SetInt(ProfileKeys.Difficulty, stored);
        Assert.Equal(level, Difficulty.Stored().Level);
        Assert.Equal(stored is >= 0 and <= 2, Difficulty.IsChosen);
    }

    /// <summary>
    /// With nothing stored, the shared Normal instance comes back with every factor at 1. Storing 7
    /// writes 1, so an unknown level does not reach the settings.
    /// </summary>
    [Fact]
    public void Never_chosen_reads_normal_and_normal_keeps_every_figure()
    {
        using var rt = new GameRuntime();
        Assert.False(Difficulty.IsChosen);
        Assert.Same(Difficulty.Normal, Difficulty.Stored());
        Assert.Equal(new Difficulty(1, 1f, 1f, 1f, 1f), Difficulty.Normal);
        Difficulty.Store(7);
        Assert.Equal(1, rt.Settings.GetInt(ProfileKeys.Difficulty));
    }

    /// <summary>
    /// The factors pull in different directions: Easy lowers DamageTaken and HitChance but raises
    /// Reaction and Spread. On Hard a chance of 0.9 scales up and stops at 1.
    /// </summary>
    [Fact]
    public void Easy_is_gentler_and_hard_harsher_on_every_figure()
    {
        var (easy, hard) = (Difficulty.Easy, Difficulty.Hard);
        Assert.True(easy.DamageTaken < 1f && hard.DamageTaken > 1f);
        Assert.True(easy.Reaction > 1f && hard.Reaction < 1f);
        Assert.True(easy.Spread > 1f && hard.Spread < 1f);
        Assert.True(easy.HitChance < 1f && hard.HitChance > 1f);
        Assert.Equal(1f, hard.ScaleHitChance(0.9f));
    }
}
