/*
 * Pins three small lookups by value: sensitivity level to look sensitivities, environment number
 * to progress key, and store index to ownership key. Rows just outside the first two ranges state
 * that an unknown input yields null rather than an exception.
 */
using Sortie.Engine.Settings;
using Sortie.Game.Armoury;
using Sortie.Game.Profile;

namespace Sortie.Game.Tests.Profile;

public class ProfileMapTests
{
    [Theory]
    [InlineData(0, 0.15f, 0.10f)]
    [InlineData(1, 0.30f, 0.20f)]
    [InlineData(2, 0.40f, 0.30f)]
    public void Each_sensitivity_level_gives_its_horizontal_and_vertical_sensitivity(int level, float horizontal, float vertical) =>
        Assert.Equal((horizontal, vertical), LookSensitivity.ForLevel(level));

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void Any_other_sensitivity_level_leaves_the_look_control_as_it_is(int level) =>
        Assert.Null(LookSensitivity.ForLevel(level));

    [Theory]
    [InlineData(1, "PoolEnvProgress")]
    [InlineData(2, "TurrenEnvProgress")]
    [InlineData(3, "ForestEnvProgress")]
    [InlineData(0, null)]
    [InlineData(4, null)]
    public void An_environment_has_its_progress_key(int env, string? key) => Assert.Equal(key, PlayerProfile.ProgressKeyFor(env));

    [Theory]
    [InlineData(0, null, true)]
    [InlineData(2, null, true)]
    [InlineData(3, "isMp5", false)]
    [InlineData(4, "isAK47", false)]
    [InlineData(5, "isAdShotGun", false)]
    [InlineData(6, "isHMG", false)]
    [InlineData(7, "isGatling", false)]
    [InlineData(8, null, false)]
    public void A_store_index_has_its_ownership_key(int index, string? key, bool alwaysOwned)
    {
        // Index 8 must have a catalogue entry even though its key is null, so a null key alone
        // does not mean the weapon is owned.
        Assert.Equal(key, WeaponCatalogue.ByStoreIndex(index)!.OwnershipKey);
        // The new store holds no purchases, so Owns can return true here only for weapons that
        // need none.
        Assert.Equal(alwaysOwned, new PlayerProfile(new MemorySettingsStore()).Owns(index));
    }
}
