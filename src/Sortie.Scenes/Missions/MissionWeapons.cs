using Sortie.Fps.Weapons;

namespace Sortie.Scenes.Missions;

/// <summary>The player's weapons in a mission until the loadout hands its own over.</summary>
internal static class MissionWeapons
{
    public static readonly WeaponInfo[] All =
    {
        new() { Name = "1Knife", Kind = WeaponKind.Melee, Damage = 60f, Range = 1.6f, FireRate = 2f },
        new() { Name = "2Pistol", ClipSize = 12, SpareAmmo = 120, Damage = 34f, FireRate = 4f, Automatic = false, ReloadTime = 1.2f },
        new() { Name = "4AssaultRifle", ClipSize = 30, SpareAmmo = 300, Damage = 26f, FireRate = 9f, ReloadTime = 1.8f, Recoil = 0.4f, ZoomFieldOfView = 35f },
        new() { Name = "5GrenadeThrow", Kind = WeaponKind.Thrown, ClipSize = 1, SpareAmmo = 4, Projectile = new ProjectileInfo() },
    };

    /// <summary>The rifle, counted from 1.</summary>
    public const int StartWeapon = 3;
}
