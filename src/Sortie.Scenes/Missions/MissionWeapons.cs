using Sortie.Engine;
using Sortie.Engine.Settings;
using Sortie.Fps.Input;
using Sortie.Fps.Player;
using Sortie.Fps.Weapons;
using Sortie.Game.Armoury;
using Sortie.Game.Profile;
using Catalogue = Sortie.Game.Armoury.WeaponCatalogue;

namespace Sortie.Scenes.Missions;

/// <summary>
/// The player's weapons in a mission, made from the weapon catalogue: the knife, every store weapon
/// the profile owns, the unsold assault sniper and grenade launcher, the loadout's two and the
/// equipped "EW", then the grenade throw. Each carries the catalogue's figures and its reload events.
/// </summary>
public static class MissionWeapons
{
    /// <summary>The mission's player with this runtime's profile: its weapons fitted out, wielding "EW" from the start.</summary>
    public static PlayerRig BuildPlayer(Func<SceneObject, FirstPersonInput> input, Func<SceneObject, HitscanBullet> bullet)
    {
        var settings = PlayerProfile.Current;
        foreach (var problem in Catalogue.Problems()) Log.Line($"weapon catalogue: {problem}");
        var weapons = For(settings);
        int start = Array.FindIndex(weapons, w => w.Name == Catalogue.WeaponsID[EquippedIndex(settings)]) + 1;
        var player = new PlayerBuilder(weapons) { StartWeapon = start, Input = input, Bullet = bullet }.Build();
        MissionArmoury.Outfit(player);
        return player;
    }

    /// <summary>The weapons the player carries with this profile, in weapon-list order.</summary>
    public static WeaponInfo[] For(ISettingsStore settings)
    {
        var names = CarriedNames(settings);
        return Catalogue.Carried.Where(w => names.Contains(w.WeaponName)).Select(FrameworkWeapon.From)
            .Append(FrameworkWeapon.From(Catalogue.Store[Catalogue.GrenadePackIndex])).ToArray();
    }

    /// <summary>The store weapon index (0 to 7) "EW" names, held within range.</summary>
    public static int EquippedIndex(ISettingsStore settings) => Math.Clamp(settings.GetInt(ProfileKeys.EW), 0, Catalogue.WeaponIndexCount - 1);

    private static HashSet<string> CarriedNames(ISettingsStore settings)
    {
        var profile = new PlayerProfile(settings);
        var names = Catalogue.Carried.Where(profile.Owns).Select(w => w.WeaponName).ToHashSet();
        names.Add(Catalogue.WeaponsID[EquippedIndex(settings)]);
        foreach (var slot in new[] { ProfileKeys.WeaponOne, ProfileKeys.WeaponTwo })
            if (Catalogue.ByName(settings.GetString(slot)) is { } w) names.Add(w.WeaponName);
        return names;
    }
}
