using Sortie.Engine.Settings;
using Sortie.Game.Profile;
using Sortie.Scenes.Autoplay;
using Sortie.Scenes.Levels;

namespace Sortie.Scenes.Tests.Autoplay;

public class CampaignArmouryTests
{
    // Cash before a level is every earlier level's reward less what was bought; rifles come in price order.
    [Theory]
    [InlineData(LevelEnvironment.Pool, 1, 1, new int[0], 0)]
    [InlineData(LevelEnvironment.Pool, 4, 1, new int[0], 1800)]
    [InlineData(LevelEnvironment.Pool, 5, 3, new[] { 3 }, 600)]
    [InlineData(LevelEnvironment.Pool, 9, 4, new[] { 3, 4 }, 1300)]
    public void A_level_gets_what_the_campaign_cash_before_it_buys(LevelEnvironment environment, int level, int equipped, int[] owned, int cash)
    {
        var loadout = CampaignArmoury.For(environment, level);
        Assert.Equal((equipped, cash), (loadout.Equipped, loadout.Cash));
        Assert.Equal(owned, loadout.Owned);
    }

    [Fact]
    public void By_the_last_forest_level_every_rifle_is_owned_and_the_one_that_lands_most_is_carried_in_slot_one()
    {
        var loadout = CampaignArmoury.For(LevelEnvironment.Forest, 10);
        Assert.Equal(new[] { 3, 4, 6, 7 }, loadout.Owned);
        var profile = new MemorySettingsStore();
        CampaignArmoury.Equip(profile, loadout);
        Assert.Equal(1, profile.GetInt(ProfileKeys.IsGatling));
        Assert.Equal(0, profile.GetInt(ProfileKeys.IsAdShotGun));
        // The gatling fires more, but its spread throws much of it past a trooper at 15 m.
        Assert.Equal((6, "10HeavyMachineGun", "2Pistol"), (profile.GetInt(ProfileKeys.EW), profile.GetString(ProfileKeys.WeaponOne), profile.GetString(ProfileKeys.WeaponTwo)));
    }
}
