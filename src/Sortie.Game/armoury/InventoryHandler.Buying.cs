using Sortie.Engine;
using Sortie.Engine.Settings;
using Sortie.Game.Profile;

namespace Sortie.Game.Armoury;

public sealed partial class InventoryHandler
{
    private static readonly string[] OwnershipKeys =
        [ProfileKeys.IsMp5, ProfileKeys.IsAK47, ProfileKeys.IsAdShotGun, ProfileKeys.IsHMG, ProfileKeys.IsGatling];

    public const int GrenadesPerPack = 6;

    /// <summary>Makes the shown weapon the equipped one ("EW"). Bound to the select button.</summary>
    public void SelectEquipedWeapon()
    {
        SettingsStore.SetInt(ProfileKeys.EW, selectedWeaponID);
        OnWeaponClick(selectedWeaponID);
    }

    /// <summary>Buys the shown item with the stored cash; equal cash is enough. Bound to the buy button.</summary>
    public void BtnBuy()
    {
        PlayClick(BuyClick);
        if (selectedWeaponID < 0 || selectedWeaponID >= weaponsAmount.Length) return;
        int cash = SettingsStore.GetInt(ProfileKeys.CurrentCash);
        int price = weaponsAmount[selectedWeaponID];
        Log.Line(cash + " Curreny Amount " + price + "  req Amount ");
        if (cash < price)
        {
            dialog?.SetActive(true);
            return;
        }
        // The cash and the item are written together: a crash never takes one without the other.
        SettingsStore.Batch(() =>
        {
            SettingsStore.SetInt(ProfileKeys.CurrentCash, cash - price);
            if (ProfileKeyMaps.OwnershipKeyFor(selectedWeaponID) is { } key) TakeWeapon(key);
            else if (selectedWeaponID == WeaponCatalogue.GrenadePackIndex) TakeGrenades();
        });
    }

    private void TakeWeapon(string ownershipKey)
    {
        SettingsStore.SetInt(ownershipKey, 1);
        btnBuy?.SetActive(false);
        SetSelectLabel(StoreTexts.Select);
        selectBtnTM?.SetActive(true);
        CheckLockWeaponStatus();
    }

    private void TakeGrenades()
    {
        SettingsStore.AddInt(ProfileKeys.GrenadeCounter, GrenadesPerPack);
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
        for (int i = 0; i < OwnershipKeys.Length && i < weaponsLockIcon.Length; i++)
            if (SettingsStore.GetInt(OwnershipKeys[i]) != 0) weaponsLockIcon[i]?.SetActive(false);
    }
}
