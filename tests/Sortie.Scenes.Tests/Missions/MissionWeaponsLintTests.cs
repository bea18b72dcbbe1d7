/*
 * Checks the weapon catalogue against the framework's weapon rows, and then against a running
 * mission. The first test needs no runtime, since it converts each entry and compares figures. The
 * second opens a level with every weapon owned, compares the carried list with the catalogue and
 * sends each reload message to hear whether it makes a sound.
 */
using Sortie.Scenes.Levels;
using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Engine.Settings;
using Sortie.Fps.Weapons;
using Sortie.Game.Armoury;
using Sortie.Game.Combat;
using Sortie.Game.Platform;
using Sortie.Game.Profile;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Tests.Missions;

public class MissionWeaponsLintTests
{
    /// <summary>
    /// Writes the ownership flags on top of the usual test profile. A weapon that gains its own
    /// ownership key has to be added here, or the carried list below will fall short.
    /// </summary>
    private static MemorySettingsStore OwningEverything()
    {
        var store = MenuGame.Profile();
        foreach (var key in new[] { ProfileKeys.IsMp5, ProfileKeys.IsAK47, ProfileKeys.IsAdShotGun, ProfileKeys.IsHMG, ProfileKeys.IsGatling })
            store.SetInt(key, 1);
        return store;
    }

    [Fact]
    public void Every_catalogue_weapon_is_a_sound_framework_weapon_with_the_catalogues_figures()
    {
        foreach (var w in WeaponCatalogue.Carried.Append(WeaponCatalogue.Store[WeaponCatalogue.GrenadePackIndex]))
        {
            var row = FrameworkWeapon.From(w);
            Assert.Empty(row.Validate());
            // A weapon with zero pellets still fires one projectile, while one with eight keeps
            // its eight.
            Assert.Equal((w.WeaponName, w.FireRate, w.Damage, w.Range, Math.Max(1, w.Pellets)), (row.Name, row.FireRate, row.Damage, row.Range, row.ProjectilesPerShot));
            Assert.Equal((w.Kind, w.Recoil, w.RaiseTime, w.SpareAmmo, w.EndlessReserve), (row.Kind, row.Recoil, row.RaiseTime, row.SpareAmmo, row.EndlessReserve));
            // Both sides are null for a weapon that is not thrown, so this also rejects a
            // projectile explosion on a weapon without a throw.
            Assert.Equal(w.Throw?.BlastRadius, row.Projectile?.Explosion.Radius);
        }
    }

    [Fact]
    public void With_everything_owned_the_player_carries_every_weapon_and_each_reload_event_plays_a_click()
    {
        using var rt = new GameRuntime(new RuntimeOptions { Settings = OwningEverything() });
        FakeNativeHost.Attach();
        rt.Scenes.Register(EnvironmentScene.NameOf(LevelEnvironment.Pool), EnvironmentScene.For(LevelEnvironment.Pool));
        EnvironmentScene.Open(rt, LevelEnvironment.Pool, 2);
        rt.RunFrames(3, 1f / 60);
        var weapons = Component.FindObjectsOfType<Weapon>().Select(w => w.WeaponName).ToList();
        // The comparison covers order as well as content: the pick panel's weapons first, then the
        // grenade throw.
        Assert.Equal(WeaponCatalogue.PickPanelNames.Append(WeaponCatalogue.GrenadeThrowName), weapons);
        var source = SceneObject.FindWithTag(ReloadSound.SourceTag)!.GetComponent<AudioSource>()!;
        foreach (var weapon in Component.FindObjectsOfType<Weapon>().Where(w => w.Info.UsesAmmo))
            foreach (var e in weapon.Info.ReloadEvents)
            {
                // Stopping the shared source first means that playing afterwards is due to this
                // message and not to the one before.
                source.Stop();
                weapon.Object.Send(e.Message, null, requireReceiver: true);
                Assert.True(source.IsPlaying, $"{weapon.WeaponName} {e.Message} is silent");
            }
        Assert.DoesNotContain(rt.Log.Lines, l => l.Contains("has no receiver") || l.Contains("Exception"));
    }
}
