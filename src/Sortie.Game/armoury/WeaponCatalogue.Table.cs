/*
 * Builds the catalogue's two weapon tables, which its static fields read once as the type starts.
 * A store row's position must equal its StoreIndex, because lookups index the array directly and
 * Problems reports a mismatch. The first eight store rows also become the switcher's list, and
 * with the unsold rows after them the pick panel's buttons, so moving a row moves its button. The
 * six bar fractions are typed in, not computed, so a changed figure needs its bar changed too: the
 * pump shotgun's 12 damage × 8 pellets = 96, and 96 / 200 = 0.48.
 */
using Sortie.Fps.Weapons;
using Sortie.Game.Profile;

namespace Sortie.Game.Armoury;

public static partial class WeaponCatalogue
{
    /// <summary>
    /// Goes off by its fuse alone: with no impact trigger, a fuse of 0 would make Problems report
    /// the grenade pack. The blast takes its damage from the row, 200 there, so only flight, radius
    /// and force are set here. That row's Kind is Thrown, so UsesAmmo is false and SpareAmmo is 0
    /// even though its Clip is 1.
    /// </summary>
    private static ThrowFigures HandGrenade => new(Speed: 13f, Fuse: 3f, ExplodeOnImpact: false, BlastRadius: 6f, BlastForce: 12f);
    /// <summary>
    /// Goes off on impact, which is what allows the fuse of 0; Problems reports the launcher if
    /// both are off. The launcher's row keeps the default Kind of Firearm, so it uses ammunition
    /// like a gun: Clip 6 × the default 6 SpareClips gives 36 spare rounds. Radius and force equal
    /// the hand grenade's, but the row's damage is 150 instead of 200.
    /// </summary>
    private static ThrowFigures Shell => new(Speed: 30f, Fuse: 0f, ExplodeOnImpact: true, BlastRadius: 6f, BlastForce: 12f);

    // Bars follow the figures: damage = damage per shot / 200, accuracy = 1 - spread / 8,
    // range = metres / 200, rate = shots per second / 20, magazine = clip / 200, handling = 1 - kg / 16.
    // (Figures as properties: the tables are built while the catalogue type starts.)
    // Recoil grows with the damage of a shot; a heavier weapon comes up more slowly.
    private static WeaponRow[] StoreTable() =>
    [
        new("1Knife", "COMBAT KNIFE", "战术匕首", 0, new(0.28f, 1.00f, 0.01f, 0.10f, 0.00f, 0.97f),
            FireRate: 2f, Damage: 55f, Clip: 0, ReloadTime: 0f, Range: 2.5f, Pellets: 1, ZoomFov: 0f, Spread: 0f, Weight: 0.4f)
            { StoreIndex = 0, ItemTypeName = "Knife01", ShortKey = "knife", Kind = WeaponKind.Melee, Recoil = 0.92f, RaiseTime = 0.26f },
        new("2Pistol", "SERVICE PISTOL", "制式手枪", 0, new(0.12f, 0.80f, 0.23f, 0.20f, 0.06f, 0.94f),
            FireRate: 4f, Damage: 24f, Clip: 12, ReloadTime: 1.4f, Range: 45f, Pellets: 1, ZoomFov: 50f, Spread: 1.6f, Weight: 1.0f)
            { StoreIndex = 1, ItemTypeName = "Pistol01", ShortKey = "pistol", EndlessReserve = true, Recoil = 0.4f, RaiseTime = 0.27f },
        new("3Shotgun", "PUMP SHOTGUN", "泵动霰弹枪", 0, new(0.48f, 0.25f, 0.09f, 0.06f, 0.03f, 0.79f),
            FireRate: 1.2f, Damage: 12f, Clip: 6, ReloadTime: 2.6f, Range: 18f, Pellets: 8, ZoomFov: 50f, Spread: 6f, Weight: 3.4f)
            { StoreIndex = 2, ItemTypeName = "Shotgun01", ShortKey = "shotgun", Recoil = 1.6f, RaiseTime = 0.32f },
        new("6SubMachineGun", "SUBMACHINE GUN", "冲锋枪", 2000, new(0.08f, 0.70f, 0.18f, 0.60f, 0.15f, 0.84f),
            FireRate: 12f, Damage: 16f, Clip: 30, ReloadTime: 1.9f, Range: 35f, Pellets: 1, ZoomFov: 45f, Spread: 2.4f, Weight: 2.6f)
            { StoreIndex = 3, OwnershipKey = ProfileKeys.IsMp5, Recoil = 0.27f, RaiseTime = 0.3f },
        new("4AssaultRifle", "ASSAULT RIFLE", "突击步枪", 4000, new(0.14f, 0.85f, 0.38f, 0.45f, 0.15f, 0.78f),
            FireRate: 9f, Damage: 28f, Clip: 30, ReloadTime: 2.3f, Range: 75f, Pellets: 1, ZoomFov: 40f, Spread: 1.2f, Weight: 3.6f)
            { StoreIndex = 4, OwnershipKey = ProfileKeys.IsAK47, ItemTypeName = "AssaultRifle01", ShortKey = "assaultrifle", Recoil = 0.47f, RaiseTime = 0.32f },
        new("9AutoShotgun", "AUTO SHOTGUN", "自动霰弹枪", 6000, new(0.63f, 0.38f, 0.11f, 0.18f, 0.05f, 0.70f),
            FireRate: 3.5f, Damage: 14f, Clip: 10, ReloadTime: 3.0f, Range: 22f, Pellets: 9, ZoomFov: 50f, Spread: 5f, Weight: 4.8f)
            { StoreIndex = 5, OwnershipKey = ProfileKeys.IsAdShotGun, Recoil = 2.1f, RaiseTime = 0.35f },
        new("10HeavyMachineGun", "HEAVY MACHINE GUN", "重机枪", 9000, new(0.23f, 0.78f, 0.45f, 0.50f, 0.50f, 0.41f),
            FireRate: 10f, Damage: 45f, Clip: 100, ReloadTime: 4.5f, Range: 90f, Pellets: 1, ZoomFov: 40f, Spread: 1.8f, Weight: 9.5f)
            { StoreIndex = 6, OwnershipKey = ProfileKeys.IsHMG, ItemTypeName = "HeavyMachineGun01", ShortKey = "heavyMachineGun", Recoil = 0.75f, RaiseTime = 0.44f },
        new("7GatlingGun", "GATLING GUN", "加特林机枪", 14000, new(0.16f, 0.65f, 0.33f, 1.00f, 1.00f, 0.13f),
            FireRate: 20f, Damage: 32f, Clip: 200, ReloadTime: 5.5f, Range: 65f, Pellets: 1, ZoomFov: 0f, Spread: 2.8f, Weight: 14f)
            { StoreIndex = 7, OwnershipKey = ProfileKeys.IsGatling, ReloadSounds = ReloadSounds.Gatling, ItemTypeName = "GatlingGun01", ShortKey = "gatlingGun", Recoil = 0.53f, RaiseTime = 0.53f },
        new(GrenadeThrowName, "GRENADE PACK ×6", "手雷包 ×6", 500, new(1.00f, 0.50f, 0.12f, 0.02f, 0.01f, 0.96f),
            FireRate: 0.5f, Damage: 200f, Clip: 1, ReloadTime: 0f, Range: 25f, Pellets: 1, ZoomFov: 0f, Spread: 4f, Weight: 0.6f)
            { StoreIndex = GrenadePackIndex, Kind = WeaponKind.Thrown, Throw = HandGrenade, Recoil = 2.5f, RaiseTime = 0.26f },
    ];

    // Not sold: reached through the loadout and the mission's pick panel.
    private static WeaponRow[] UnsoldTable() =>
    [
        new(AssaultSniperName, "ASSAULT SNIPER", "突击狙击枪", 0, new(0.47f, 0.97f, 1.00f, 0.08f, 0.04f, 0.66f),
            FireRate: 1.6f, Damage: 95f, Clip: 8, ReloadTime: 2.8f, Range: 200f, Pellets: 1, ZoomFov: 15f, Spread: 0.2f, Weight: 5.5f)
            { Recoil = 1.58f, RaiseTime = 0.36f },
        new(GrenadeLauncherName, "GRENADE LAUNCHER", "榴弹发射器", 0, new(0.75f, 0.62f, 0.30f, 0.05f, 0.03f, 0.62f),
            FireRate: 1f, Damage: 150f, Clip: 6, ReloadTime: 3.5f, Range: 60f, Pellets: 1, ZoomFov: 0f, Spread: 3f, Weight: 6f)
            { Throw = Shell, ReloadSounds = ReloadSounds.Launcher, Recoil = 2.5f, RaiseTime = 0.37f },
    ];
}
