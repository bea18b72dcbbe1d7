/*
 * Drives the loadout panel by clicks and checks its labels, its slot colours and what it writes to
 * the settings. A click on a slot chooses it, and a click on a weapon then tries to put that
 * weapon there; both slots are written each time, even when nothing changed. With no stored
 * loadout the slots hold 2Pistol and 3Shotgun, which is why those names recur in the expected
 * values. Each test opens its own menu and disposes of it at the end.
 */
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Settings;
using Sortie.Engine.Widgets;
using Sortie.Game.Armoury;
using Sortie.Game.Profile;
using Sortie.Scenes.Armoury;

namespace Sortie.Game.Tests.Armoury;

public class LoadoutTests
{
    /// <summary>
    /// The profile action goes to the fixture before the panel is built, so that the panel finds
    /// the seeded values when it fills its slots. The caller owns the returned menu and must
    /// dispose of it.
    /// </summary>
    private static (MenuFixture Menu, InventoryManager Loadout) OpenLoadout(Action<ISettingsStore>? profile = null)
    {
        var menu = new MenuFixture(profile);
        var loadout = LoadoutPanel.Build(menu.Panel);
        menu.Step();
        return (menu, loadout);
    }

    /// <summary>
    /// First throws when nothing matches, so a missing or renamed button fails the test instead of
    /// being passed over.
    /// </summary>
    private static SceneObject WeaponButton(InventoryManager m, string weaponName) =>
        m.Object.Children.First(c => c.Name == "WeaponButtons").Children.First(b => b.Name == "Weapon " + weaponName);

    // The slot's picture that shows the choice: its edge where it has one.
    private static Color SlotColour(Button slot) => (slot.TargetGraphic ?? slot.GetComponent<Image>())!.Color;

    [Fact]
    public void The_weapon_in_the_other_slot_is_refused_but_both_slots_are_stored_again()
    {
        var (menu, loadout) = OpenLoadout();
        using var _ = menu;
        menu.Click(loadout.weapon2Slot!.Object);
        // Clearing the writes after the slot click leaves only those made by the weapon click to
        // compare.
        menu.Store.Writes.Clear();

        menu.Click(WeaponButton(loadout, "2Pistol"));

        // The pistol already sits in slot one, so slot two keeps its shotgun and no weapon is
        // carried twice.
        Assert.Equal(("2Pistol", "3Shotgun"), (loadout.eqiupWeaponOneText!.Text, loadout.eqiupWeaponTwoText!.Text));
        Assert.Equal([("weaponOne", (object)"2Pistol"), ("weaponTwo", "3Shotgun")], menu.Store.Writes);
    }

    [Fact]
    public void A_weapon_pressed_before_any_slot_is_chosen_stores_the_labels_unchanged()
    {
        var (menu, loadout) = OpenLoadout();
        using var _ = menu;
        menu.Store.Writes.Clear();
        menu.Click(WeaponButton(loadout, "1Knife"));
        // Slot id 0 means no choice has been made: the knife goes nowhere, yet the click still
        // writes both labels as they stand.
        Assert.Equal(0, loadout.selectedSlotID);
        Assert.Equal([("weaponOne", (object)"2Pistol"), ("weaponTwo", "3Shotgun")], menu.Store.Writes);
    }

    [Fact]
    public void The_chosen_slot_turns_red_and_the_other_green_and_choosing_again_swaps_them()
    {
        var (menu, loadout) = OpenLoadout();
        using var _ = menu;
        var idle = SlotColour(loadout.weapon1Slot!);
        // 3 is neither slot, so the call must leave both pictures in their idle colour.
        loadout.SelectedWeaponSlot(3);
        Assert.Equal((idle, idle), (SlotColour(loadout.weapon1Slot!), SlotColour(loadout.weapon2Slot!)));

        menu.Click(loadout.weapon2Slot!.Object);
        Assert.Equal((Color.Green, Color.Red), (SlotColour(loadout.weapon1Slot!), SlotColour(loadout.weapon2Slot!)));
        menu.Click(loadout.weapon1Slot!.Object);
        Assert.Equal((Color.Red, Color.Green), (SlotColour(loadout.weapon1Slot!), SlotColour(loadout.weapon2Slot!)));
    }

    [Fact]
    public void Equipping_the_sniper_into_slot_one_stores_it_and_hands_it_to_the_session()
    {
        var (menu, loadout) = OpenLoadout();
        using var _ = menu;
        menu.Click(loadout.weapon1Slot!.Object);
        menu.Click(WeaponButton(loadout, WeaponCatalogue.AssaultSniperName));

        Assert.Equal(WeaponCatalogue.AssaultSniperName, SettingsStore.GetString(ProfileKeys.WeaponOne));
        Assert.Equal("3Shotgun", SettingsStore.GetString(ProfileKeys.WeaponTwo));
        // The choice has to reach two places, the settings and the live session object, and the
        // slot that was not touched must be right in both.
        Assert.Equal(WeaponCatalogue.AssaultSniperName, UserStatsHolder.Instance!.selectedWeaponOneName);
        Assert.Equal("3Shotgun", UserStatsHolder.Instance.selectedWeaponTwoName);
    }

    [Fact]
    public void The_slots_start_from_the_stored_loadout_so_an_equip_keeps_the_other_slot()
    {
        // Only slot one is stored. As an equip writes both labels, a panel that opened with
        // 2Pistol there would overwrite the stored rifle when the knife goes into slot two.
        var (menu, loadout) = OpenLoadout(s => s.SetString(ProfileKeys.WeaponOne, "4AssaultRifle"));
        using var _ = menu;
        menu.Click(loadout.weapon2Slot!.Object);
        menu.Click(WeaponButton(loadout, "1Knife"));
        Assert.Equal(("4AssaultRifle", "1Knife"), (SettingsStore.GetString(ProfileKeys.WeaponOne), SettingsStore.GetString(ProfileKeys.WeaponTwo)));
    }

    [Fact]
    public void Store_weapons_can_be_pressed_once_owned_and_unsold_weapons_always()
    {
        var (menu, loadout) = OpenLoadout(s => s.SetInt(ProfileKeys.IsHMG, 1));
        using var _ = menu;
        var offered = WeaponCatalogue.Carried.Where(w => WeaponButton(loadout, w.WeaponName).GetComponent<Button>()!.Interactable).Select(w => w.WeaponName);
        // The heavy machine gun is here only because its key was set to 1; the first three are
        // free, and the last two are not sold at all. The names must come in the order of Carried.
        Assert.Equal(["1Knife", "2Pistol", "3Shotgun", "10HeavyMachineGun", "8AssaultSniper", "11GrenadeLauncherGun123"], offered);

        menu.Click(loadout.weapon1Slot!.Object);
        // The gatling gun is not owned, so its button is not interactable and the click must leave
        // slot one alone.
        menu.Click(WeaponButton(loadout, "7GatlingGun"));
        Assert.Equal("2Pistol", SettingsStore.GetString(ProfileKeys.WeaponOne));
    }
}
