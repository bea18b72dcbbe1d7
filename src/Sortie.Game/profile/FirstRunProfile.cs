/*
 * Holds the starting values of a new profile as key and value pairs. GameplayStatistic writes them
 * in list order while the guard key reads 0 and sets the guard afterwards, so an interrupted start
 * writes the whole list again.
 */
namespace Sortie.Game.Profile;

/// <summary>The profile of a fresh installation, in the order it is written; "v1.0" follows last.</summary>
public static class FirstRunProfile
{
    /// <summary>
    /// Int entries leave Text null, which makes Write store a number; String entries are stored as
    /// text. Progress 1 opens only level 1 of each environment.
    /// </summary>
    public static IReadOnlyList<ProfileValue> Values { get; } = new[]
    {
        ProfileValue.String(ProfileKeys.WeaponOne, "2Pistol"),
        ProfileValue.String(ProfileKeys.WeaponTwo, "3Shotgun"),
        ProfileValue.Int(ProfileKeys.CurrentCash, 0),
        ProfileValue.Int(ProfileKeys.EW, 1),
        ProfileValue.Int(ProfileKeys.IsMp5, 0),
        ProfileValue.Int(ProfileKeys.IsAK47, 0),
        ProfileValue.Int(ProfileKeys.IsAdShotGun, 0),
        ProfileValue.Int(ProfileKeys.IsSniper, 0),
        ProfileValue.Int(ProfileKeys.IsHMG, 0),
        ProfileValue.Int(ProfileKeys.IsGatling, 0),
        ProfileValue.Int(ProfileKeys.IsGrenadeLauncher, 0),
        ProfileValue.Int(ProfileKeys.PoolEnvProgress, 1),
        ProfileValue.Int(ProfileKeys.TurrenEnvProgress, 1),
        ProfileValue.Int(ProfileKeys.ForestEnvProgress, 1),
        ProfileValue.Int(ProfileKeys.GrenadeCounter, 3),
        ProfileValue.Int(ProfileKeys.PE, 1),
        ProfileValue.Int(ProfileKeys.TE, 1),
        ProfileValue.Int(ProfileKeys.FE, 1),
        ProfileValue.Int(ProfileKeys.IsAutoFire, 1),
        ProfileValue.Int(ProfileKeys.Sensivity, 1),
    };
}
