using Sortie.Engine;
using Sortie.Engine.Settings;
using Sortie.Fps.Input;
using Sortie.Fps.Player;
using Sortie.Fps.Weapons;
using Sortie.Game.Combat;
using Sortie.Game.Profile;
using Catalogue = Sortie.Game.Armoury.WeaponCatalogue;
using Sortie.Game.Armoury;

namespace Sortie.Scenes.Missions;

/// <summary>
/// The player's weapons in a mission, made from the weapon catalogue: the knife, every store weapon
/// the profile owns, the unsold assault sniper and grenade launcher, the loadout's two and the
/// equipped "EW", then the grenade throw. Each carries the catalogue's figures and its reload events.
/// </summary>
public static class MissionWeapons
{
    private static readonly string[] MachineGunReload = { "Up", "BulletsOut", "BulletsIn", "down", "Ready" };
    private static readonly string[] GatlingReload = { "Open", "BulletsOut", "BulletsIn", "Lock", "Ready" };
    private static readonly string[] LauncherReload = { "Open", "BulletsOut", "BulletsIn", "Close", "Ready" };

    /// <summary>The mission's player with this runtime's profile: its weapons fitted out, wielding "EW" from the start.</summary>
    public static PlayerRig BuildPlayer(Func<SceneObject, FirstPersonInput> input, Func<SceneObject, HitscanBullet> bullet)
    {
        var settings = GameRuntime.Current.Settings;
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
        return Catalogue.Carried.Where(w => names.Contains(w.WeaponName)).Select(ToFramework)
            .Append(ToFramework(Catalogue.Store[Catalogue.GrenadePackIndex])).ToArray();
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

    /// <summary>A catalogue row as the framework's weapon row: every figure is the row's own.</summary>
    public static WeaponInfo ToFramework(WeaponRow w) => new()
    {
        Name = w.WeaponName,
        Kind = w.Kind,
        FireRate = w.FireRate,
        // Held fire (the fire button, automatic fire's crosshair) keeps shooting at the weapon's own rate.
        Automatic = true,
        // The grenade throw counts its grenades in the profile, not in a clip.
        ClipSize = w.UsesAmmo ? w.Clip : 0,
        SpareAmmo = w.SpareAmmo,
        EndlessReserve = w.EndlessReserve,
        ReloadTime = w.ReloadTime,
        ReloadEvents = w.UsesAmmo ? ReloadEvents(w) : Array.Empty<ReloadEvent>(),
        Recoil = w.Recoil,
        Spread = w.Spread,
        ProjectilesPerShot = Math.Max(1, w.Pellets),
        Damage = w.Damage,
        Range = w.Range,
        // The scope's field of view is the sniper script's, for every weapon that zooms.
        ZoomFieldOfView = 0f,
        RaiseTime = w.RaiseTime,
        Projectile = w.Throw is { } t ? Projectile(t, w.Damage) : null,
    };

    private static ProjectileInfo Projectile(ThrowFigures t, float damage) => new()
    {
        Speed = t.Speed,
        Fuse = t.Fuse,
        ExplodeOnImpact = t.ExplodeOnImpact,
        Radius = 0.08f,
        Explosion = new ExplosionInfo { Radius = t.BlastRadius, Damage = damage, Force = t.BlastForce, Shake = 1f },
    };

    private static ReloadEvent[] ReloadEvents(WeaponRow w)
    {
        var names = ReloadMessages(w.WeaponName);
        return names.Select((n, i) => new ReloadEvent(w.ReloadTime * (0.1f + 0.2f * i), n)).ToArray();
    }

    /// <summary>The reload animation's event names of a weapon, in reload order.</summary>
    public static string[] ReloadMessages(string weaponName) => weaponName switch
    {
        Catalogue.GatlingName => GatlingReload,
        Catalogue.GrenadeLauncherName => LauncherReload,
        _ => MachineGunReload,
    };
}
