namespace Sortie.Game.Armoury;

/// <summary>
/// One weapon of the catalogue: its framework weapon name, what the store shows and how it fires.
/// Damage is per pellet; a knife has no clip (0) and a weapon without a scope a zoom field of view of 0.
/// </summary>
public sealed record WeaponInfo(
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
    /// <summary>The player inventory's item type of this weapon, where the mission hands it out by type.</summary>
    public string? ItemTypeName { get; init; }

    /// <summary>Fires for as long as the trigger is held.</summary>
    public bool Automatic { get; init; }

    /// <summary>Damage of one trigger pull, every pellet hitting.</summary>
    public float DamagePerShot => Damage * Math.Max(1, Pellets);

    /// <summary>Damage per second of continuous fire, reloads left out.</summary>
    public float DamagePerSecond => DamagePerShot * FireRate;

    public bool HasScope => ZoomFov > 0f;

    /// <summary>The shown name in the current language (1 Chinese, anything else English).</summary>
    public string DisplayName(int language) => language == 1 ? ChineseName : EnglishName;
}
