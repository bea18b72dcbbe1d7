/*
 * Checks that PlayerProfile reads existing save files, changes cash, weapons and progress by its
 * rules, and hands grouped changes to the settings store in one go. Rules are tested on memory
 * stores, while the two file tests copy a stored profile into a temporary folder and delete it
 * afterwards, so the sample files are not modified. Writes made inside Change are visible through
 * the profile at once but reach the store only when the change ends without an exception. The
 * static SettingsStore calls go through the same owner.
 */
using System.Text.Json;
using Sortie.Engine;
using Sortie.Engine.Settings;
using Sortie.Fps.Input;
using Sortie.Game.Armoury;
using Sortie.Game.Profile;

namespace Sortie.Game.Tests.Profile;

public class PlayerProfileTests
{
    // Profiles as builds before this one wrote them.
    private static string Stored(string name) => Path.Combine(AppContext.BaseDirectory, "Profile", "Stored", name);

    /// <summary>
    /// The random folder name keeps parallel or repeated runs apart.
    /// </summary>
    [Fact]
    public void A_profile_file_written_before_the_profile_owner_reads_the_same_and_keeps_its_keys()
    {
        string folder = Path.Combine(Path.GetTempPath(), "sortie-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.Copy(Stored("profile-before.json"), Path.Combine(folder, FileSettingsStore.FileName));
            var profile = new PlayerProfile(new FileSettingsStore(folder, _ => { }));
            Assert.Equal((12750, 7, 4), (profile.Cash, profile.Grenades, profile.EquippedWeapon));
            Assert.Equal((6, 3, 1), (profile.Progress(1), profile.Progress(2), profile.Progress(3)));
            Assert.Equal(("4AssaultRifle", "2Pistol"), profile.Loadout);
            // "isHMG" holds 2: any value but 0 is owned, in the store and in the mission alike.
            Assert.Equal(new[] { 0, 1, 2, 4, 6 }, Enumerable.Range(0, 9).Where(profile.Owns));

            // 12750 - 2000 leaves 10750. A second store on the same folder has to read the file
            // again, so it proves that the purchase was saved and not just held in memory, and the
            // text check pins the key names that existing files depend on.
            Assert.True(profile.Buy(WeaponCatalogue.Store[3], 2000));
            var reread = new PlayerProfile(new FileSettingsStore(folder, _ => { }));
            Assert.Equal((10750, true, "4AssaultRifle"), (reread.Cash, reread.Owns(3), reread.Loadout.One));
            string text = File.ReadAllText(Path.Combine(folder, FileSettingsStore.FileName));
            Assert.Contains("\"isMp5\": 1", text);
            Assert.Contains("\"currentCash\": 10750", text);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// Just below the limit, int.MaxValue - 10 plus 5000 would wrap to a negative balance in plain
    /// int arithmetic; it has to stop at int.MaxValue. The last case checks the lower end, where a
    /// negative amount stops at int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 150)]
    [InlineData(int.MaxValue - 10, 5000, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue + 5, -10, int.MinValue)]
    public void Cash_added_saturates_at_the_limits_instead_of_wrapping_round(int cash, int added, int expected)
    {
        var profile = new PlayerProfile(new MemorySettingsStore());
        profile.SetInt(ProfileKeys.CurrentCash, cash);
        profile.AddCash(added);
        Assert.Equal(expected, profile.Cash);
    }

    /// <summary>
    /// Three purchases in a row share one balance. The first turns 5000 into 1000 when its change
    /// ends; the second is undone by the exception, which still reaches the caller; the third costs
    /// 14000 against 1000, so Buy returns false and takes nothing.
    /// </summary>
    [Fact]
    public void A_purchase_reaches_the_store_as_one_change_and_a_failed_change_writes_nothing()
    {
        var saved = new MemorySettingsStore();
        var profile = new PlayerProfile(saved);
        profile.SetInt(ProfileKeys.CurrentCash, 5000);
        var rifle = WeaponCatalogue.Store[4];

        profile.Change(p =>
        {
            Assert.True(p.Buy(rifle, 4000));
            // Inside the change the profile sees its writes; the store sees none yet.
            Assert.Equal((1000, true), (p.Cash, p.Owns(rifle)));
            Assert.Equal((5000, 0), (saved.GetInt(ProfileKeys.CurrentCash), saved.GetInt(ProfileKeys.IsAK47)));
        });
        Assert.Equal((1000, 1), (saved.GetInt(ProfileKeys.CurrentCash), saved.GetInt(ProfileKeys.IsAK47)));

        // Buy has already run inside the change when the exception comes, so both the 500 and the
        // weapon must be dropped together, leaving 1000 and no isMp5.
        Assert.Throws<InvalidOperationException>(() => profile.Change(p =>
        {
            p.Buy(WeaponCatalogue.Store[3], 500);
            throw new InvalidOperationException("the grant failed");
        }));
        Assert.Equal((1000, 0), (saved.GetInt(ProfileKeys.CurrentCash), saved.GetInt(ProfileKeys.IsMp5)));

        Assert.False(profile.Buy(WeaponCatalogue.Store[7], 14000));
        Assert.Equal((1000, 0), (profile.Cash, saved.GetInt(ProfileKeys.IsGatling)));
    }

    /// <summary>
    /// The price equals the cash exactly, which is enough to buy. The pack adds to the grenades
    /// already held, 3 + 6 = 9, and sets no ownership, so it can be bought again.
    /// </summary>
    [Fact]
    public void The_grenade_pack_buys_six_grenades_and_is_never_owned()
    {
        var profile = new PlayerProfile(new MemorySettingsStore());
        profile.SetInt(ProfileKeys.CurrentCash, 500);
        profile.SetInt(ProfileKeys.GrenadeCounter, 3);
        Assert.True(profile.Buy(WeaponCatalogue.Store[WeaponCatalogue.GrenadePackIndex], 500));
        Assert.Equal((0, 9, false), (profile.Cash, profile.Grenades, profile.Owns(WeaponCatalogue.GrenadePackIndex)));
    }

    /// <summary>
    /// Winning level 2 at progress 2 opens 3, while progress 5 is kept, and level 10 opens nothing
    /// further. Environment 4 has no progress key, so its progress reads 0, yet the reward is still
    /// paid. The starting cash lies 100 below the limit, so 750 also tests the cap.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 2, 3)]
    [InlineData(1, 2, 5, 5)]
    [InlineData(2, 10, 10, 10)]
    [InlineData(4, 3, 3, 0)]
    public void A_reward_pays_the_cash_and_opens_the_next_level_only_from_the_highest_open_one(int env, int level, int progress, int after)
    {
        var saved = new MemorySettingsStore();
        var profile = new PlayerProfile(saved);
        if (PlayerProfile.ProgressKeyFor(env) is { } key) saved.SetInt(key, progress);
        saved.SetInt(ProfileKeys.CurrentCash, int.MaxValue - 100);
        profile.PayReward(env, level, 750);
        Assert.Equal((int.MaxValue, after), (profile.Cash, profile.Progress(env)));
    }

    /// <summary>
    /// The file store is given to the runtime, so the static calls, the settings classes and
    /// PlayerProfile.Current all read the same file. The expected values differ from one setting to
    /// the next in many places, which helps a swapped key show up.
    /// </summary>
    [Fact]
    public void A_profile_with_settings_written_before_reads_the_same_through_every_entry_and_keeps_its_other_keys_when_one_changes()
    {
        string folder = Directory.CreateTempSubdirectory("sortie-settings-").FullName;
        try
        {
            string file = Path.Combine(folder, FileSettingsStore.FileName);
            File.Copy(Stored("settings-before.json"), file);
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
            Assert.True(profile.Buy(WeaponCatalogue.Store[3], 500));
            // The stored sample is compared with the working copy as sets of key and value pairs,
            // so an entry counts as changed if its value differs or its key is new. Only the three
            // writes above may show, and the purchase accounts for two of the four keys. Equal
            // counts then rule out a net gain or loss of keys.
            var before = Entries(File.ReadAllText(Stored("settings-before.json")));
            var after = Entries(File.ReadAllText(file));
            var changed = after.Where(e => !before.Contains(e)).Select(e => e.Key).Order().ToArray();
            Assert.Equal(new[] { "ints.currentCash", "ints.isMp5", "ints.isSound", "ints.musicVolume" }, changed);
            Assert.Equal(before.Count, after.Count);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// A static write made while a change is open must join that change: both the 300 cash and the
    /// 4 grenades are readable inside it, and both arrive in the store when it ends.
    /// </summary>
    [Fact]
    public void The_static_calls_and_the_profile_are_one_owner_a_change_open_on_it_is_seen_by_both_and_a_store_swapped_in_is_followed()
    {
        var first = new MemorySettingsStore();
        using var rt = new GameRuntime(new RuntimeOptions { Settings = first });
        Assert.Same(PlayerProfile.Current, PlayerProfile.Of(rt));

        PlayerProfile.Current.Change(p =>
        {
            p.AddCash(300);
            SettingsStore.SetInt(ProfileKeys.GrenadeCounter, 4);
            Assert.Equal((300, 4), (SettingsStore.GetInt(ProfileKeys.CurrentCash), PlayerProfile.Current.Grenades));
            Assert.Equal(0, first.GetInt(ProfileKeys.CurrentCash)); // nothing reaches the store before the change ends
        });
        Assert.Equal((300, 4), (first.GetInt(ProfileKeys.CurrentCash), first.GetInt(ProfileKeys.GrenadeCounter)));

        // Current must look up the runtime's store anew after a swap, not keep old values. The
        // demo store shows its own 50, and going back to the first store finds the 300 untouched.
        var demo = new MemorySettingsStore();
        demo.SetInt(ProfileKeys.CurrentCash, 50);
        rt.Settings = demo;
        Assert.Equal(50, PlayerProfile.Current.Cash);
        rt.Settings = first;
        Assert.Equal(300, SettingsStore.GetInt(ProfileKeys.CurrentCash));
    }

    /// <summary>
    /// Flattens a two-level JSON file into pairs such as "ints.currentCash" with the value as text,
    /// so that files compare without regard to order. Every top-level value must be an object, or
    /// the enumeration throws. ToHashSet runs the query before the document is disposed; returning
    /// the lazy query would read it too late.
    /// </summary>
    private static HashSet<KeyValuePair<string, string>> Entries(string json)
    {
        using var doc = JsonDocument.Parse(json);
        return doc.RootElement.EnumerateObject()
            .SelectMany(section => section.Value.EnumerateObject().Select(e => KeyValuePair.Create($"{section.Name}.{e.Name}", e.Value.ToString())))
            .ToHashSet();
    }
}
