/*
 * Checks that the static SettingsStore calls, the PlayerProfile and the typed settings groups all
 * work on the same stored values. The first test reads a copy of a stored JSON file through each
 * route, writes through three of them, and compares the file entry by entry with the sample. The
 * second uses memory stores to check when a change reaches the store and what happens when the
 * runtime's store is swapped. Both create the GameRuntime first, because the static calls and
 * PlayerProfile.Current follow its Settings.
 */
using System.Text.Json;
using Sortie.Engine;
using Sortie.Engine.Settings;
using Sortie.Fps.Input;
using Sortie.Game.Profile;

namespace Sortie.Game.Tests.Profile;

public class SettingsPathTests
{
    /// <summary>
    /// Resolved against the test output directory, so the JSON sample has to be present there,
    /// whatever the working directory is.
    /// </summary>
    private static readonly string StoredBefore = Path.Combine(AppContext.BaseDirectory, "Profile", "Stored", "settings-before.json");

    [Fact]
    public void A_profile_with_settings_written_before_reads_the_same_through_every_entry_and_keeps_its_other_keys_when_one_changes()
    {
        // The test writes settings, so it works on a copy in a folder of its own; the sample must
        // stay unchanged because it is read again below as the baseline.
        string folder = Directory.CreateTempSubdirectory("sortie-settings-").FullName;
        try
        {
            string file = Path.Combine(folder, FileSettingsStore.FileName);
            File.Copy(StoredBefore, file);
            // Scoped to the try block, so the runtime is disposed before the finally block deletes
            // the folder its settings live in.
            using var rt = new GameRuntime(new RuntimeOptions { Settings = new FileSettingsStore(folder, _ => { }) });
            var profile = PlayerProfile.Current;

            Assert.Equal((880, 3, 2, 10), (profile.Cash, profile.Grenades, profile.EquippedWeapon, profile.Progress(1)));
            Assert.Equal(("9AutoShotgun", "2Pistol"), profile.Loadout);
            Assert.Equal((2, 0, 0), (SettingsStore.GetInt(ProfileKeys.Difficulty), SettingsStore.GetInt(ProfileKeys.IsSound), SettingsStore.GetInt(ProfileKeys.Sensivity)));
            Assert.Equal(Difficulty.HardLevel, Difficulty.Stored().Level);
            Assert.Equal((0, GameSettings.TouchHud, false), (GameSettings.ChosenLanguage(profile), GameSettings.HudStyleIn(profile, true), GameSettings.PauseOnFocusLoss.IsOn(profile)));
            Assert.Equal((180, 80, true, false), (ControlSettings.LookPercent(profile), ControlSettings.ScopeMultiplier.Read(profile), ControlSettings.InvertY.IsOn(profile), ControlSettings.AimToggle.IsOn(profile)));
            Assert.Equal(new GamepadTuning(240, 0.22f, true), ControlSettings.Gamepad(profile));
            Assert.Equal(new VideoChoice(WindowMode.Borderless, 1920, 1080, false, 144, 1.4f, 0.75f), VideoSettings.Read(profile));
            Assert.Equal(100, VideoSettings.FieldOfView.Read(profile));
            Assert.Equal(new[] { 55, 40, 70, 1 }, AudioSettings.All.Select(s => s.Read(profile)));
            Assert.Equal(new[] { 125, 1, 1, 1 }, AccessibilitySettings.All.Select(s => s.Read(profile)));
            var bindings = new KeyBindings();
            StoredBindings.Load(profile, bindings);
            Assert.Equal((Sortie.Engine.Input.Key.LeftControl, Sortie.Engine.Input.Key.F), (bindings.KeyFor(PlayerAction.Crouch), bindings.KeyFor(PlayerAction.Grenade)));

            // A setting and a purchase written through the path leave every other stored key as it was.
            AudioSettings.Music.Write(profile, 90);
            SettingsStore.SetInt(ProfileKeys.IsSound, 1);
            // The purchase accounts for two of the four expected changes, currentCash and isMp5;
            // the two writes above give musicVolume and isSound.
            Assert.True(profile.Buy(Sortie.Game.Armoury.WeaponCatalogue.Store[3], 500));
            var before = Entries(File.ReadAllText(StoredBefore));
            var after = Entries(File.ReadAllText(file));
            // An entry counts as changed when its key is new or its value differs. A key that
            // vanished would not show up here, which is why the entry counts are compared as well.
            var changed = after.Where(e => !before.Contains(e)).Select(e => e.Key).Order().ToArray();
            Assert.Equal(new[] { "ints.currentCash", "ints.isMp5", "ints.isSound", "ints.musicVolume" }, changed);
            Assert.Equal(before.Count, after.Count);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void The_static_calls_and_the_profile_are_one_owner_a_change_open_on_it_is_seen_by_both_and_a_store_swapped_in_is_followed()
    {
        var first = new MemorySettingsStore();
        using var rt = new GameRuntime(new RuntimeOptions { Settings = first });
        Assert.Same(PlayerProfile.Current, PlayerProfile.Of(rt));

        // One write goes through the profile and one through the static call; both must be
        // readable inside the open change by the other route.
        PlayerProfile.Current.Change(p =>
        {
            p.AddCash(300);
            SettingsStore.SetInt(ProfileKeys.GrenadeCounter, 4);
            Assert.Equal((300, 4), (SettingsStore.GetInt(ProfileKeys.CurrentCash), PlayerProfile.Current.Grenades));
            Assert.Equal(0, first.GetInt(ProfileKeys.CurrentCash)); // nothing reaches the store before the change ends
        });
        Assert.Equal((300, 4), (first.GetInt(ProfileKeys.CurrentCash), first.GetInt(ProfileKeys.GrenadeCounter)));

        var demo = new MemorySettingsStore();
        demo.SetInt(ProfileKeys.CurrentCash, 50);
        // The swap must neither carry the 300 into the demo store nor write the demo's 50 back, so
        // returning to the first store shows 300 again.
        rt.Settings = demo;
        Assert.Equal(50, PlayerProfile.Current.Cash);
        rt.Settings = first;
        Assert.Equal(300, SettingsStore.GetInt(ProfileKeys.CurrentCash));
    }

    /// <summary>
    /// Flattens the two-level JSON into "section.key" pairs, so {"ints":{"isSound":1}} gives
    /// "ints.isSound" with "1". Each top-level value must be an object, or EnumerateObject throws.
    /// Values are turned into strings before the document is disposed.
    /// </summary>
    private static HashSet<KeyValuePair<string, string>> Entries(string json)
    {
        using var doc = JsonDocument.Parse(json);
        return doc.RootElement.EnumerateObject()
            .SelectMany(section => section.Value.EnumerateObject().Select(e => KeyValuePair.Create($"{section.Name}.{e.Name}", e.Value.ToString())))
            .ToHashSet();
    }
}
