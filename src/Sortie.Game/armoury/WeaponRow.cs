using Sortie.Fps.Weapons;

namespace Sortie.Game.Armoury;

/// <summary>
/// One weapon of the catalogue and every name it goes by: its store index, framework weapon name,
/// inventory item type, short key and ownership key, what the store shows, and every figure a
/// mission fits it out with. Damage is per pellet; a knife has no clip (0) and a weapon without a
/// scope a zoom field of view of 0. Checked by <see cref="WeaponCatalogue.Problems()"/>.
/// </summary>
public sealed record WeaponRow(
    string WeaponName,
    string EnglishName,
    string ChineseName,
    int Price,
    WeaponStats Stats,
    float FireRate,
    float Damage,
    int Clip,
    float ReloadTime,
    float Range,
    int Pellets,
    float ZoomFov,
    float Spread,
    float Weight)
{
    /// <summary>Store index 0 to 8 (also the switcher's weapon index and "EW" for 0 to 7); -1 for a weapon no store item sells.</summary>
    public int StoreIndex { get; init; } = -1;

    /// <summary>The profile key that says the weapon is owned; null for a weapon that is always carried.</summary>
    public string? OwnershipKey { get; init; }

    /// <summary>The player inventory's item type of this weapon, where the mission hands it out by type.</summary>
    public string? ItemTypeName { get; init; }

    /// <summary>The starting-weapon key that names <see cref="ItemTypeName"/> ("pistol", "assaultrifle" …).</summary>
    public string? ShortKey { get; init; }

    public WeaponKind Kind { get; init; } = WeaponKind.Firearm;

    /// <summary>Magazines' worth of spare rounds the player starts a mission with.</summary>
    public int SpareClips { get; init; } = 6;

    /// <summary>The spare rounds never run out (the starting pistol), so no level can be left unwinnable.</summary>
    public bool EndlessReserve { get; init; }

    /// <summary>Upward kick of the view per shot, in degrees.</summary>
    public float Recoil { get; init; }

    /// <summary>Seconds to bring the weapon up after a switch.</summary>
    public float RaiseTime { get; init; } = 0.3f;

    /// <summary>Which reload sound component plays the reload's clicks.</summary>
    public ReloadSounds ReloadSounds { get; init; }

    /// <summary>What a thrown or launched weapon sends flying; null for hit-scan and melee.</summary>
    public ThrowFigures? Throw { get; init; }

    public bool IsSold => StoreIndex >= 0;

    public bool UsesAmmo => Kind == WeaponKind.Firearm && Clip > 0;

    /// <summary>Spare rounds at the start of a mission.</summary>
    public int SpareAmmo => UsesAmmo ? Clip * SpareClips : 0;

    /// <summary>Damage of one trigger pull, every pellet hitting.</summary>
    public float DamagePerShot => Damage * Math.Max(1, Pellets);

    /// <summary>Damage per second of continuous fire, reloads left out.</summary>
    public float DamagePerSecond => DamagePerShot * FireRate;

    public bool HasScope => ZoomFov > 0f;

    /// <summary>The shown name in the current language (1 Chinese, anything else English).</summary>
    public string DisplayName(int language) => language == 1 ? ChineseName : EnglishName;
}

/// <summary>The reload sound components: the machine gun's (every magazine gun), the Gatling's, the launcher's.</summary>
public enum ReloadSounds { MachineGun, Gatling, Launcher }

/// <summary>A grenade's or a shell's flight and blast; the blast's damage is the row's damage.</summary>
public sealed record ThrowFigures(float Speed, float Fuse, bool ExplodeOnImpact, float BlastRadius, float BlastForce);
