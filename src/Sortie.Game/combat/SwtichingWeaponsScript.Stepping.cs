using Sortie.Game.Profile;

namespace Sortie.Game.Combat;

public sealed partial class SwtichingWeaponsScript
{
    /// <summary>Settings key that says whether the weapon of a store index is owned; null: always owned.</summary>
    public static string? OwnershipKey(int index) => index switch
    {
        3 => ProfileKeys.IsMp5,
        4 => ProfileKeys.IsAK47,
        5 => ProfileKeys.IsAdShotGun,
        6 => ProfileKeys.IsHMG,
        7 => ProfileKeys.IsGatling,
        _ => null,
    };

    /// <summary>Next owned weapon by store index; past the last one <see cref="wID"/> rests at 7 and nothing changes.</summary>
    public void NWeapon()
    {
        do
        {
            wID++;
            if (wID > LastIndex) { wID = LastIndex; return; }
            MemoryFunction();
        } while (!NextWeaponUnlockCheck);
        levelManager?.OutFocus();
        ShowIcon(wID);
        Wield(weaponsID[wID]);
        Show(btnFocus, weaponsID[wID] != Gatling);
    }

    /// <summary>Previous owned weapon by store index; below 0 <see cref="wID"/> rests at 0 and nothing changes.</summary>
    public void PWeapon()
    {
        do
        {
            wID--;
            if (wID < 0) { wID = 0; return; }
            levelManager?.OutFocus();
            MemoryFunction();
        } while (!NextWeaponUnlockCheck);
        Show(btnFocus, weaponsID[wID] != Gatling);
        ShowIcon(wID);
        Wield(weaponsID[wID]);
    }

    /// <summary>Whether the weapon of <see cref="wID"/> is owned, into <see cref="NextWeaponUnlockCheck"/>; above 7 leaves it as it was.</summary>
    public void MemoryFunction()
    {
        if (wID > LastIndex) return;
        var key = OwnershipKey(wID);
        NextWeaponUnlockCheck = key == null || Stored(key) == 1;
    }
}
