using Sortie.Engine;
using Sortie.Engine.Settings;
using Sortie.Game.Profile;

namespace Sortie.Game.Armoury;

public sealed partial class InventoryHandler
{
    public const int GrenadesPerPack = PlayerProfile.GrenadesPerPack;

    /// <summary>Makes the shown weapon the equipped one ("EW"). Bound to the select button.</summary>
    public void SelectEquipedWeapon()
    {
        PlayerProfile.Current.EquippedWeapon = selectedWeaponID;
        OnWeaponClick(selectedWeaponID);
    }

    /// <summary>Buys the shown item with the stored cash; equal cash is enough. Bound to the buy button.</summary>
    public void BtnBuy()
    {
        PlayClick(BuyClick);
        if (selectedWeaponID < 0 || selectedWeaponID >= weaponsAmount.Length) return;
        var profile = PlayerProfile.Current;
        int price = weaponsAmount[selectedWeaponID];
        Log.Line(profile.Cash + " Curreny Amount " + price + "  req Amount ");
        if (WeaponCatalogue.ByStoreIndex(selectedWeaponID) is not { } item || !profile.Buy(item, price))
        {
            dialog?.SetActive(true);
            return;
        }
        if (selectedWeaponID == WeaponCatalogue.GrenadePackIndex) ShowGrenadesBought();
        else if (item.OwnershipKey != null) ShowWeaponBought();
    }

    private void ShowWeaponBought()
    {
        btnBuy?.SetActive(false);
        SetSelectLabel(StoreTexts.Select);
        selectBtnTM?.SetActive(true);
        CheckLockWeaponStatus();
    }

    private void ShowGrenadesBought()
    {
        StartRoutine(AddGrenade(GrenadesPerPack, 1));
        HideLocksOfOwnedWeapons();
    }

    /// <summary>Hides the lock icons of owned weapons, then sets the page's buttons for a fresh look.</summary>
    public void CheckLockWeaponStatus()
    {
        HideLocksOfOwnedWeapons();
        if (selectedWeaponID == WeaponCatalogue.GrenadePackIndex)
        {
            ShowGrenadeCount();
            return;
        }
        btnBuy?.SetActive(false);
        SetSelectLabel(StoreTexts.Select);
        selectBtnTM?.SetActive(true);
    }

    // An icon is never shown again here: those of weapons not owned stay as the scene has them.
    private void HideLocksOfOwnedWeapons()
    {
        var profile = PlayerProfile.Current;
        int first = WeaponCatalogue.Buyable.First().StoreIndex;
        foreach (var weapon in WeaponCatalogue.Buyable)
            if (weapon.StoreIndex - first < weaponsLockIcon.Length && profile.Owns(weapon)) weaponsLockIcon[weapon.StoreIndex - first]?.SetActive(false);
    }
}
