using System.Collections;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Fps.Events;
using Sortie.Game.Armoury;
using Sortie.Game.Mission;
using Sortie.Game.Profile;

namespace Sortie.Game.Combat;

/// <summary>
/// Changes the wielded weapon in a mission: the two loadout slot buttons, next and previous over
/// the owned weapons, and the pick panel that stops time. Keeps the zoom and fire-mode buttons
/// consistent with the weapon. Every change is the framework's wield by name.
/// </summary>
public sealed partial class SwtichingWeaponsScript : Behaviour
{
    public const string Gatling = WeaponCatalogue.GatlingName;
    public const string AssaultSniper = WeaponCatalogue.AssaultSniperName;
    public const string GrenadeLauncher = WeaponCatalogue.GrenadeLauncherName;
    public const int LastIndex = 7;

    public string[] weaponsID = new string[8];
    /// <summary>The icon of each weapon of <see cref="weaponNameArray"/>, at the same index (the unsold weapons too).</summary>
    public Picture?[] weaponIconArray = new Picture?[8];
    public string[] weaponNameArray = Array.Empty<string>();
    public string equipWeapon1_Name = "";
    public string equipWeapon2_Name = "";
    public int wID;
    public bool NextWeaponUnlockCheck;
    public LevelManagerScript? levelManager;
    public SceneObject? btnFocus;
    public SceneObject? btnAutoFire;
    public SceneObject? weaponSwitchingPanel;
    public Image? weaponIcon;
    public int modeRuntimeChange;
    public bool isFourthWeapon, isFifthWeapon, isSixthWeapon, isSeventhWeapon, isEighthWeapon, isNinthWeapon, isTenthWeapon;
    public PlayerInputBridge? inputBridge;
    /// <summary>The player whose weapons change; the first one in the scene when not set.</summary>
    public PlayerEventHub? player;

    private int Stored(string key) => PlayerProfile.Of(Runtime).GetInt(key);

    protected override void Created()
    {
        Runtime.Clock.FixedDeltaTime = 0.02f;
        equipWeapon1_Name = PlayerProfile.Of(Runtime).GetString(ProfileKeys.WeaponOne) ?? "";
        equipWeapon2_Name = PlayerProfile.Of(Runtime).GetString(ProfileKeys.WeaponTwo) ?? "";
    }

    protected override void Started()
    {
        player ??= FindObjectOfType<PlayerEventHub>();
        // Without a fire-mode button of its own the HUD's is the mission controller's.
        btnAutoFire ??= levelManager?.btnAutoFireImage?.Object;
        BtnOneDisabler();
        wID = Stored(ProfileKeys.EW);
        if (wID < 0 || wID >= weaponsID.Length)
        {
            Log.Line($"SwtichingWeaponsScript: EW {wID} is not a weapon index; 0 is used");
            wID = 0;
        }
        string start = weaponsID[wID];
        Show(btnFocus, start != Gatling);
        if ((start == AssaultSniper || start == GrenadeLauncher) && Stored(ProfileKeys.IsAutoFire) == 1)
        {
            Log.Line("Mode is change Runtime");
            levelManager?.SwitchToTapFire();
            modeRuntimeChange = 1;
        }
        Wield(start);
        ShowIconOf(start);
        // The plate names the weapon being raised: it stayed empty until the first raise had ended.
        if (levelManager?.equipName is { } plate) plate.Text = GameWeaponScroller.EquipNameOf(start);
        if (player != null) player.SetWeapon.Stopped += ShowWieldedIcon;
    }

    protected override void Destroyed()
    {
        if (player != null) player.SetWeapon.Stopped -= ShowWieldedIcon;
    }

    // The icon follows every finished change (keys, wheel, slots, the panel), not only the start
    // weapon: it went on showing the pistol while the rifle was in the hands.
    private void ShowWieldedIcon()
    {
        if (player != null) ShowIconOf(player.CurrentWeaponName.Get());
    }

    public void BtnOnWeapon1EquipClick()
    {
        BtnOneDisabler();
        Wield(equipWeapon1_Name);
    }

    public void BtnOnWeapon2EquipClick()
    {
        BtnTwoDisabler();
        Wield(equipWeapon2_Name);
    }

    public void BtnOneDisabler() => SlotConsistency(PlayerProfile.Of(Runtime).GetString(ProfileKeys.WeaponOne) ?? "");

    public void BtnTwoDisabler() => SlotConsistency(PlayerProfile.Of(Runtime).GetString(ProfileKeys.WeaponTwo) ?? "");

    private void SlotConsistency(string slot)
    {
        if (slot == Gatling) levelManager?.OutFocus();
        if (slot == AssaultSniper) levelManager?.SwitchToTapFire();
        Show(btnFocus, slot != Gatling && slot != GrenadeLauncher);
        Show(btnAutoFire, slot != AssaultSniper && slot != GrenadeLauncher);
    }

    /// <summary>Opens the pick panel and stops time until a weapon is picked.</summary>
    public void BtnOnWeaponSwitchClick()
    {
        Runtime.Clock.TimeScale = 0f;
        Show(weaponSwitchingPanel, true);
    }

    /// <summary>A pick panel button: the weapon of that button number arrives 0.5 s later.</summary>
    public void BtnOnWeaponClick(int weaponID)
    {
        if (levelManager != null) levelManager.modeType = 1;
        levelManager?.OutFocus();
        StartRoutine(ChangeWeapon(weaponID));
        Runtime.Clock.TimeScale = 1f;
        if (weaponID == 7) Show(btnFocus, false);
        else if (btnFocus is { ActiveSelf: false }) Show(btnFocus, true);
        Show(weaponSwitchingPanel, false);
    }

    public IEnumerator ChangeWeapon(int weaponID)
    {
        yield return Wait.Seconds(0.5f);
        // A change already under way would refuse the request; the later pick still ends up wielded.
        if (player != null) yield return Wait.While(() => player.SetWeapon.Active);
        if (weaponID >= 0 && weaponID < weaponNameArray.Length) Wield(weaponNameArray[weaponID]);
        else Log.Line($"SwtichingWeaponsScript: the pick panel has no weapon {weaponID}");
    }

    private void Wield(string weaponName) => player?.WieldByName.Try(weaponName);

    // By name among all carried weapons: looked up among weapons 0 to 7 only, the sniper and the
    // launcher left the last weapon's icon beside their names.
    private void ShowIconOf(string weaponName)
    {
        int index = Array.IndexOf(weaponNameArray, weaponName);
        if (weaponIcon != null && index >= 0 && index < weaponIconArray.Length) weaponIcon.Picture = weaponIconArray[index];
    }

    private static void Show(SceneObject? obj, bool shown)
    {
        if (obj != null && !obj.IsDestroyed) obj.SetActive(shown);
    }
}
