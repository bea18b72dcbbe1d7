namespace Sortie.Game.Profile;

/// <summary>Which profile key belongs to an environment's progress or a store item's ownership.</summary>
public static class ProfileKeyMaps
{
    /// <summary>The progress key of environment 1, 2 or 3; null for any other identifier.</summary>
    public static string? ProgressKeyFor(int envId) => envId switch
    {
        1 => ProfileKeys.PoolEnvProgress,
        2 => ProfileKeys.TurrenEnvProgress,
        3 => ProfileKeys.ForestEnvProgress,
        _ => null,
    };

    /// <summary>The ownership key of store indices 3 to 7; null for every other index (0 to 2 are always owned).</summary>
    public static string? OwnershipKeyFor(int storeIndex) => storeIndex switch
    {
        3 => ProfileKeys.IsMp5,
        4 => ProfileKeys.IsAK47,
        5 => ProfileKeys.IsAdShotGun,
        6 => ProfileKeys.IsHMG,
        7 => ProfileKeys.IsGatling,
        _ => null,
    };

    /// <summary>Store indices 0, 1 and 2 have no ownership key and are owned from the start.</summary>
    public static bool IsAlwaysOwned(int storeIndex) => storeIndex is >= 0 and <= 2;
}
