using Sortie.Engine.Settings;
using Sortie.Game.Armoury;
using Sortie.Game.Profile;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Autoplay;

/// <summary>What a player has when reaching a level: the cash paid by every level before it, spent as it comes in on the next rifle up.</summary>
public readonly record struct Loadout(int Equipped, IReadOnlyList<int> Owned, int Cash);

/// <summary>
/// The store as the campaign's cash lets a player use it: levels are played in order (Pool, Turren,
/// Forest), each pays its reward, and the player buys the store's weapons in price order as soon
/// as the cash allows, passing over the short-range shotguns. The best of them is carried.
/// </summary>
public static class CampaignArmoury
{
    /// <summary>Below this range a weapon is not worth buying for the fights of these levels.</summary>
    public const float UsefulRange = 30f;
    public const int Pistol = 1;

    public static Loadout For(LevelEnvironment environment, int level)
    {
        int cash = 0;
        var owned = new List<int>();
        foreach (var (env, n) in Campaign())
        {
            BuyWhatCashAllows(owned, ref cash);
            if (env == environment && n == level) break;
            cash += LevelCatalog.Row(env, n).RewardedAmount;
        }
        return new Loadout(Best(owned), owned, cash);
    }

    /// <summary>Writes the loadout into a profile: ownership, the equipped weapon, slot one (slot two keeps the pistol), cash.</summary>
    public static void Equip(ISettingsStore profile, Loadout loadout)
    {
        foreach (int i in loadout.Owned) if (WeaponCatalogue.Store[i].OwnershipKey is { } key) profile.SetInt(key, 1);
        profile.SetInt(ProfileKeys.EW, loadout.Equipped);
        profile.SetString(ProfileKeys.WeaponOne, WeaponCatalogue.WeaponsID[loadout.Equipped]);
        profile.SetString(ProfileKeys.WeaponTwo, WeaponCatalogue.WeaponsID[Pistol]);
        profile.SetInt(ProfileKeys.CurrentCash, loadout.Cash);
    }

    private static IEnumerable<(LevelEnvironment, int)> Campaign() =>
        EnvironmentScene.All.SelectMany(env => Enumerable.Range(1, LevelCatalog.LevelsPerEnvironment).Select(n => (env, n)));

    private static void BuyWhatCashAllows(List<int> owned, ref int cash)
    {
        for (int i = 3; i < WeaponCatalogue.WeaponIndexCount; i++)
        {
            var w = WeaponCatalogue.Store[i];
            if (owned.Contains(i) || w.Range < UsefulRange) continue;
            if (cash < w.Price) return;
            cash -= w.Price;
            owned.Add(i);
        }
    }

    // The owned weapon that lands the most damage a second on a trooper 15 m away; the pistol otherwise.
    private static int Best(List<int> owned) =>
        owned.Where(i => WeaponCatalogue.Store[i].Range >= UsefulRange)
             .OrderByDescending(i => LandedPerSecond(WeaponCatalogue.Store[i])).DefaultIfEmpty(Pistol).First();

    /// <summary>Damage a second times the share of a 0.6 m wide body that the spread's circle covers at 15 m.</summary>
    public static float LandedPerSecond(WeaponRow w)
    {
        float radius = 15f * MathF.Tan(w.Spread * 0.5f * MathF.PI / 180f);
        float share = radius <= 0.3f ? 1f : 0.3f * 0.3f / (radius * radius);
        return w.DamagePerSecond * share;
    }
}
