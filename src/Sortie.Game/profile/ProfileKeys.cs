namespace Sortie.Game.Profile;

/// <summary>
/// Every key of the stored profile, letter for letter, in the order the first-run initialisation
/// writes them, then the keys written elsewhere. A key never written reads 0 or "".
/// </summary>
public static class ProfileKeys
{
    /// <summary>string: loadout slot one, a weapon name such as "2Pistol".</summary>
    public const string WeaponOne = "weaponOne";
    /// <summary>string: loadout slot two.</summary>
    public const string WeaponTwo = "weaponTwo";
    /// <summary>integer: the player's cash.</summary>
    public const string CurrentCash = "currentCash";
    /// <summary>integer: the equipped weapon, a store index 0 to 7.</summary>
    public const string EW = "EW";
    /// <summary>integer flags: ownership of store indices 3 to 7 (see <see cref="ProfileKeyMaps.OwnershipKeyFor"/>).</summary>
    public const string IsMp5 = "isMp5";
    public const string IsAK47 = "isAK47";
    public const string IsAdShotGun = "isAdShotGun";
    /// <summary>integer flag with no store item; stays 0.</summary>
    public const string IsSniper = "isSniper";
    public const string IsHMG = "isHMG";
    public const string IsGatling = "isGatling";
    /// <summary>integer flag with no store item; stays 0.</summary>
    public const string IsGrenadeLauncher = "isGrenadeLauncher";
    /// <summary>integers: progress of environments 1, 2 and 3 (levels 1 to n are open).</summary>
    public const string PoolEnvProgress = "PoolEnvProgress";
    public const string TurrenEnvProgress = "TurrenEnvProgress";
    public const string ForestEnvProgress = "ForestEnvProgress";
    /// <summary>integer: hand grenades owned.</summary>
    public const string GrenadeCounter = "GrenadeCounter";
    /// <summary>integers: environment flags, written at the first run and never read.</summary>
    public const string PE = "PE";
    public const string TE = "TE";
    public const string FE = "FE";
    /// <summary>integer: 1 automatic fire, 0 tap fire.</summary>
    public const string IsAutoFire = "isAutoFire";
    /// <summary>integer: look sensitivity level 0, 1 or 2 (see <see cref="LookSensitivity"/>).</summary>
    public const string Sensivity = "sensivity";
    /// <summary>integer "v1.0": 0 until the first-run initialisation has run.</summary>
    public const string FirstRunGuard = "v1.0";
    /// <summary>integer: sound 1 on, 0 off; its first-run value comes from the menu sound component.</summary>
    public const string IsSound = "isSound";
    /// <summary>integer: 0 until "isSound" has had its first-run value.</summary>
    public const string SoundInitialize = "SoundInitialize";
    /// <summary>integer: consent given; read with default 0.</summary>
    public const string IsFirstTime = "IsFirstTime";

    /// <summary>integer: look speed in percent of MEDIUM (0 or missing: the "sensivity" level's); see <see cref="LookSettings"/>.</summary>
    public const string LookSpeed = "lookSpeed";
    /// <summary>integer: look speed while scoped, in percent of the look speed (missing: 50).</summary>
    public const string ScopeLookSpeed = "scopeLookSpeed";
    /// <summary>integer flag: 1 turns the captured mouse's vertical look upside down.</summary>
    public const string InvertLook = "invertLook";
    /// <summary>integer: 1 (or missing) each press of the aim (right button, aim key) toggles the zoom, 0 the zoom lasts while held.</summary>
    public const string AimToggle = "aimToggle";
}
