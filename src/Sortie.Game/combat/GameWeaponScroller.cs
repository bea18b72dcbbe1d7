using Sortie.Fps.Hud;
using Sortie.Fps.Weapons;
using Sortie.Game.Armoury;
using Sortie.Game.Mission;
using Sortie.Game.Profile;

namespace Sortie.Game.Combat;

/// <summary>
/// The framework's weapon strip as the game extends it: the grenade throw never gets an item, a
/// finished weapon change names the weapon on the HUD and hides the crosshair for the knife, and
/// short taps alternate between two neighbouring weapons.
/// </summary>
public sealed class GameWeaponScroller : TouchWeaponScroller
{
    /// <summary>The HUD's weapon name texts; a weapon not listed shows its catalogue name (see <see cref="EquipNameOf"/>).</summary>
    public static readonly IReadOnlyDictionary<string, string> EquipNames = new Dictionary<string, string>
    {
        ["1Knife"] = "Knif",
        ["2Pistol"] = "cz-75",
        ["4AssaultRifle"] = "assault-Rifle",
        ["3Shotgun"] = "shot-gun",
    };

    public bool isSecondWeapon = true;

    /// <summary>The non-zero weapon index of the last finished change.</summary>
    public int LastWeaponIndex { get; private set; }

    protected override bool ShouldList(Weapon weapon) => weapon.WeaponName != PlayerInputBridge.GrenadeWeapon;

    protected override void OnWeaponChanged()
    {
        if (Player == null || Player.Dead.Active) return;
        int index = Player.CurrentWeaponIndex.Get();
        if (index != 0) LastWeaponIndex = index;
        string name = Player.CurrentWeaponName.Get();
        var item = FindItem(name);
        if (item == null || name == PlayerInputBridge.GrenadeWeapon) { ShowCurrent(); return; }
        Equip(item);
        Rebuild();
        ShowCrosshair(name != "1Knife");
        if (LevelManagerScript.instance?.equipName is { } label) label.Text = EquipNameOf(name);
        CurrentItem = item;
        ShowCurrent();
    }

    /// <summary>
    /// The label for a wielded weapon. A weapon not in <see cref="EquipNames"/> once left the label
    /// as it was, so a machine gun went on showing "cz-75": it names itself in the player's language.
    /// </summary>
    public static string EquipNameOf(string weaponName) =>
        EquipNames.TryGetValue(weaponName, out var text) ? text : WeaponCatalogue.DisplayName(weaponName, LanguageManager.mLanguage);

    protected override void OnTap()
    {
        int i = CurrentItem?.Index ?? 0, n = equippedItems.Count;
        if (isSecondWeapon)
        {
            if (i > n - 2) ShowCurrent(); else Player?.SetNextWeapon.Try();
            isSecondWeapon = false;
        }
        else
        {
            if (i < 1) ShowCurrent(); else Player?.SetPrevWeapon.Try();
            isSecondWeapon = true;
        }
    }

    private static void ShowCrosshair(bool shown)
    {
        var crosshair = EpisodeOneManagerScript.instance;
        if (crosshair == null) return;
        if (shown) crosshair.EnableCrossHair(); else crosshair.DisbleCrossHair();
    }
}
