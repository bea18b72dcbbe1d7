/*
 * Checks when GameplayStatistic fills in the first-run profile: on the first frame, if the guard
 * key reads 0, and not at all for the other guard values tried. StartUp builds a runtime on a
 * recording store and adds the component; the test then steps frames and inspects the write log or
 * the stored values. Anything the profile should already hold must be stored before the first
 * step.
 */
using Sortie.Engine;
using Sortie.Engine.Settings;
using Sortie.Game.Profile;

namespace Sortie.Game.Tests.Profile;

public class FirstRunTests
{
    /// <summary>
    /// Compared with the write log as a sequence, so a missing, extra, repeated or reordered write
    /// fails, and so does an int stored as a string.
    /// </summary>
    private static readonly (string Key, object Value)[] ExpectedFirstRun =
    {
        ("weaponOne", "2Pistol"), ("weaponTwo", "3Shotgun"), ("currentCash", 0), ("EW", 1), ("isMp5", 0),
        ("isAK47", 0), ("isAdShotGun", 0), ("isSniper", 0), ("isHMG", 0), ("isGatling", 0),
        ("isGrenadeLauncher", 0), ("PoolEnvProgress", 1), ("TurrenEnvProgress", 1), ("ForestEnvProgress", 1),
        ("GrenadeCounter", 3), ("PE", 1), ("TE", 1), ("FE", 1), ("isAutoFire", 1), ("sensivity", 1), ("v1.0", 1),
    };

    /// <summary>
    /// The runtime comes first because the scene object is created in the current runtime without
    /// naming it. The caller must dispose the runtime.
    /// </summary>
    private static void StartUp(ISettingsStore store, out GameRuntime runtime)
    {
        runtime = new GameRuntime(new RuntimeOptions { Settings = store });
        new SceneObject("Statistic").AddComponent<GameplayStatistic>();
    }

    [Fact]
    public void A_fresh_profile_reads_zero_and_empty_until_the_first_frame_then_holds_the_first_run_values_in_order()
    {
        var store = new RecordingSettingsStore();
        StartUp(store, out var runtime);
        using (runtime)
        {
            // Adding the component writes nothing yet, so these reads through the static
            // SettingsStore find missing keys.
            Assert.Equal(0, SettingsStore.GetInt(ProfileKeys.PoolEnvProgress));
            Assert.Equal(0, SettingsStore.GetInt(ProfileKeys.CurrentCash));
            Assert.Equal("", SettingsStore.GetString(ProfileKeys.WeaponOne));

            runtime.Step(1f / 60);

            Assert.Equal(ExpectedFirstRun, store.Writes);
            Assert.False(store.Contains(ProfileKeys.IsSound));
            Assert.False(store.Contains(ProfileKeys.SoundInitialize));
            Assert.False(store.Contains(ProfileKeys.IsFirstTime));
        }
    }

    [Fact]
    public void A_guard_of_zero_starts_the_profile_again_whatever_it_held()
    {
        var store = new RecordingSettingsStore();
        store.SetInt(ProfileKeys.CurrentCash, 90000);
        store.SetInt(ProfileKeys.IsAK47, 1);
        // A stored 0 reads the same as a missing guard, so the 90000 cash and the owned weapon are
        // overwritten.
        store.SetInt(ProfileKeys.FirstRunGuard, 0);
        StartUp(store, out var runtime);
        using (runtime) runtime.Step(1f / 60);

        Assert.Equal(0, store.GetInt(ProfileKeys.CurrentCash));
        Assert.Equal(0, store.GetInt(ProfileKeys.IsAK47));
        Assert.Equal(1, store.GetInt(ProfileKeys.FirstRunGuard));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_later_start_writes_nothing_even_after_the_profile_changed(int guard)
    {
        var store = new RecordingSettingsStore();
        store.SetInt(ProfileKeys.FirstRunGuard, guard);
        store.SetInt(ProfileKeys.CurrentCash, 12345);
        store.SetString(ProfileKeys.WeaponOne, "4AssaultRifle");
        // Seeding goes through the same recording setters, so the log is emptied here; the stored
        // values stay.
        store.Writes.Clear();
        StartUp(store, out var runtime);
        using (runtime) runtime.RunFrames(3);

        Assert.Empty(store.Writes);
        Assert.Equal(12345, store.GetInt(ProfileKeys.CurrentCash));
        Assert.Equal("4AssaultRifle", store.GetString(ProfileKeys.WeaponOne));
    }
}
