using Sortie.Game.Profile;

namespace Sortie.Game.Combat;

public sealed partial class SwtichingWeaponsScript
{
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
        ShowIconOf(weaponsID[wID]);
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
        ShowIconOf(weaponsID[wID]);
        Wield(weaponsID[wID]);
    }

    /// <summary>Whether the weapon of <see cref="wID"/> is owned, into <see cref="NextWeaponUnlockCheck"/>; above 7 leaves it as it was.</summary>
    public void MemoryFunction()
    {
        if (wID > LastIndex) return;
        NextWeaponUnlockCheck = PlayerProfile.Of(Runtime).Owns(wID);
    }
}
