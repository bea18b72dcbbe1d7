namespace Sortie.Game.Profile;

public sealed partial class PlayerProfile
{
    public const int GrenadesPerPack = 6;
    public const int LastLevel = 10;

    /// <summary>The progress key of environment 1, 2 or 3; null for any other identifier.</summary>
    public static string? ProgressKeyFor(int envId) => envId switch
    {
        1 => ProfileKeys.PoolEnvProgress,
        2 => ProfileKeys.TurrenEnvProgress,
        3 => ProfileKeys.ForestEnvProgress,
        _ => null,
    };

    /// <summary>Levels 1 to this are open in the environment; 0 for an unknown one.</summary>
    public int Progress(int envId) => ProgressKeyFor(envId) is { } key ? GetInt(key) : 0;

    /// <summary>Opens one more level of the environment, whatever its progress (the unlock video).</summary>
    public void OpenNextLevel(int envId)
    {
        if (ProgressKeyFor(envId) is { } key) SetInt(key, SaturatingSum(GetInt(key), 1));
    }

    /// <summary>
    /// A won mission, as one change: the reward is paid and, below level 10, the next level opens
    /// when the won level was the highest open one.
    /// </summary>
    public void PayReward(int envId, int level, int reward) => Change(p =>
    {
        p.AddCash(reward);
        if (level != LastLevel && ProgressKeyFor(envId) is { } key && p.GetInt(key) == level) p.SetInt(key, level + 1);
    });

    /// <summary>Hand grenades owned ("GrenadeCounter").</summary>
    public int Grenades => GetInt(ProfileKeys.GrenadeCounter);

    public void AddGrenades(int count) => SetInt(ProfileKeys.GrenadeCounter, SaturatingSum(Grenades, count));

    /// <summary>Uses one grenade while any is left; false when none was.</summary>
    public bool TakeGrenade()
    {
        if (Grenades < 1) return false;
        SetInt(ProfileKeys.GrenadeCounter, Grenades - 1);
        return true;
    }

    /// <summary>The equipped weapon ("EW"), a store index 0 to 7.</summary>
    public int EquippedWeapon
    {
        get => GetInt(ProfileKeys.EW);
        set => SetInt(ProfileKeys.EW, value);
    }

    /// <summary>The loadout's two framework weapon names ("weaponOne", "weaponTwo").</summary>
    public (string One, string Two) Loadout => (GetString(ProfileKeys.WeaponOne), GetString(ProfileKeys.WeaponTwo));

    /// <summary>Stores both loadout slots as one change.</summary>
    public void SetLoadout(string one, string two) => Change(p =>
    {
        p.SetString(ProfileKeys.WeaponOne, one);
        p.SetString(ProfileKeys.WeaponTwo, two);
    });
}
