using Sortie.Engine.Settings;
using Sortie.Game.Armoury;
using Sortie.Game.Profile;

namespace Sortie.Game.Tests.Profile;

public class PlayerProfileTests
{
    private static readonly string StoredBefore = Path.Combine(AppContext.BaseDirectory, "Profile", "Stored", "profile-before.json");

    [Fact]
    public void A_profile_file_written_before_the_profile_owner_reads_the_same_and_keeps_its_keys()
    {
        string folder = Path.Combine(Path.GetTempPath(), "sortie-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.Copy(StoredBefore, Path.Combine(folder, FileSettingsStore.FileName));
            var profile = new PlayerProfile(new FileSettingsStore(folder, _ => { }));
            Assert.Equal((12750, 7, 4), (profile.Cash, profile.Grenades, profile.EquippedWeapon));
            Assert.Equal((6, 3, 1), (profile.Progress(1), profile.Progress(2), profile.Progress(3)));
            Assert.Equal(("4AssaultRifle", "2Pistol"), profile.Loadout);
            // "isHMG" holds 2: any value but 0 is owned, in the store and in the mission alike.
            Assert.Equal(new[] { 0, 1, 2, 4, 6 }, Enumerable.Range(0, 9).Where(profile.Owns));

            Assert.True(profile.Buy(WeaponCatalogue.Store[3], 2000));
            var reread = new PlayerProfile(new FileSettingsStore(folder, _ => { }));
            Assert.Equal((10750, true, "4AssaultRifle"), (reread.Cash, reread.Owns(3), reread.Loadout.One));
            string text = File.ReadAllText(Path.Combine(folder, FileSettingsStore.FileName));
            Assert.Contains("\"isMp5\": 1", text);
            Assert.Contains("\"currentCash\": 10750", text);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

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

        Assert.Throws<InvalidOperationException>(() => profile.Change(p =>
        {
            p.Buy(WeaponCatalogue.Store[3], 500);
            throw new InvalidOperationException("the grant failed");
        }));
        Assert.Equal((1000, 0), (saved.GetInt(ProfileKeys.CurrentCash), saved.GetInt(ProfileKeys.IsMp5)));

        Assert.False(profile.Buy(WeaponCatalogue.Store[7], 14000));
        Assert.Equal((1000, 0), (profile.Cash, saved.GetInt(ProfileKeys.IsGatling)));
    }

    [Fact]
    public void The_grenade_pack_buys_six_grenades_and_is_never_owned()
    {
        var profile = new PlayerProfile(new MemorySettingsStore());
        profile.SetInt(ProfileKeys.CurrentCash, 500);
        profile.SetInt(ProfileKeys.GrenadeCounter, 3);
        Assert.True(profile.Buy(WeaponCatalogue.Store[WeaponCatalogue.GrenadePackIndex], 500));
        Assert.Equal((0, 9, false), (profile.Cash, profile.Grenades, profile.Owns(WeaponCatalogue.GrenadePackIndex)));
    }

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
}
