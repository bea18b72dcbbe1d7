/*
 * Tests the ways a player changes weapon in a mission: next and previous, the two slot buttons,
 * the pick panel and the start weapon. Each test builds an ArmedGame with a chosen profile, calls
 * the switcher as a button would, and runs the clock until the change is done. It then compares
 * the weapon in hand with what must agree with it: the index wID, the icon, the zoom and
 * automatic-fire buttons, and the fire mode. The index and the weapon in hand are separate states
 * and can differ, so several tests check both.
 */
using Sortie.Game.Armoury;
using Sortie.Game.Combat;
using Sortie.Game.Profile;

namespace Sortie.Game.Tests.Combat;

public class WeaponSwitchingTests
{
    [Fact]
    public void The_mission_starts_holding_the_equipped_weapon_with_its_icon()
    {
        // The value 2 picks entry 2 of weaponsID, the shotgun, and the same number picks its icon.
        using var g = new ArmedGame(ew: 2);
        Assert.Equal("3Shotgun", g.Wielded);
        Assert.Equal(2, g.Switcher.wID);
        Assert.Same(g.Switcher.weaponIconArray[2], g.Switcher.weaponIcon!.Picture);
    }

    [Theory]
    [InlineData("10HeavyMachineGun", ProfileKeys.IsHMG)]
    [InlineData(WeaponCatalogue.AssaultSniperName, ProfileKeys.IsSniper)] // not one of weapons 0 to 7
    public void The_icon_follows_every_finished_weapon_change_not_only_the_start_weapon(string weapon, string owned)
    {
        using var g = new ArmedGame(ew: 2, one: weapon, before: a => a.Settings.SetInt(owned, 1));
        g.Mission.Player.Hub.WieldByName.Try(weapon); // a weapon key or the wheel
        g.Run(1f);
        Assert.Equal(weapon, g.Wielded);
        // The expected icon is looked up by name, because this change does not come through the
        // switcher's index and the assault sniper has no index from 0 to 7.
        Assert.Same(g.Switcher.weaponIconArray[Array.IndexOf(g.Switcher.weaponNameArray, weapon)], g.Switcher.weaponIcon!.Picture);
    }

    /// <summary>
    /// No weapon after 2 is owned, so the index runs on to 7 while the shotgun stays in hand.
    /// Previous then walks back past the same entries to 2, the first that is owned.
    /// </summary>
    [Fact]
    public void With_only_the_free_weapons_next_from_2_rests_at_7_and_previous_returns_to_2()
    {
        using var g = new ArmedGame(ew: 2);
        g.Switcher.NWeapon();
        g.Run(1f);
        Assert.Equal(7, g.Switcher.wID);
        Assert.Equal("3Shotgun", g.Wielded);
        g.Switcher.PWeapon();
        g.Run(1f);
        Assert.Equal(2, g.Switcher.wID);
        Assert.Equal("3Shotgun", g.Wielded);
    }

    [Fact]
    public void Next_skips_weapons_not_owned_and_previous_from_0_keeps_the_weapon()
    {
        // Owning the heavy machine gun makes 6 the first owned entry after 2, so next stops there
        // and not at 7.
        using var g = new ArmedGame(ew: 2, before: a => a.Settings.SetInt(ProfileKeys.IsHMG, 1));
        g.Switcher.NWeapon();
        g.Run(1f);
        Assert.Equal(6, g.Switcher.wID);
        Assert.Equal("10HeavyMachineGun", g.Wielded);
        // Moves just the index; the weapon in hand is still the heavy machine gun. Previous has
        // nowhere lower to go and must leave both as they are.
        g.Switcher.wID = 0;
        g.Switcher.PWeapon();
        g.Run(1f);
        Assert.Equal(0, g.Switcher.wID);
        Assert.Equal("10HeavyMachineGun", g.Wielded);
    }

    [Fact]
    public void Going_up_to_the_Gatling_hides_the_zoom_button_and_leaves_the_scope()
    {
        using var g = new ArmedGame(ew: 6, before: a => a.Settings.SetInt(ProfileKeys.IsGatling, 1));
        // Zooms in first, so that the check on isZoom shows the scope being left.
        g.Mission.Manager.ISZoom();
        g.Switcher.NWeapon();
        g.Run(1f);
        Assert.Equal("7GatlingGun", g.Wielded);
        Assert.False(g.Focus.ActiveSelf);
        Assert.False(g.Mission.Bridge.isZoom);
    }

    /// <summary>
    /// The cases differ in what they take away: the Gatling loses zoom, the sniper loses the
    /// automatic-fire button and drops to mode 0, the launcher loses both buttons yet stays in mode
    /// 1, and the rifle keeps everything.
    /// </summary>
    [Theory]
    [InlineData("7GatlingGun", false, true, 1)]
    [InlineData("8AssaultSniper", true, false, 0)]
    [InlineData("11GrenadeLauncherGun123", false, false, 1)]
    [InlineData("4AssaultRifle", true, true, 1)]
    public void A_slot_button_keeps_zoom_and_fire_mode_buttons_fit_for_its_weapon(string weapon, bool focus, bool autoFireButton, int mode)
    {
        using var g = new ArmedGame(ew: 1, two: weapon, autoFire: 1);
        g.Mission.Manager.ISZoom();
        g.Switcher.BtnOnWeapon2EquipClick();
        g.Run(1f);
        Assert.Equal(weapon, g.Wielded);
        Assert.Equal(focus, g.Focus.ActiveSelf);
        Assert.Equal(autoFireButton, g.AutoFire.ActiveSelf);
        Assert.Equal(mode, g.Mission.Manager.modeType);
        // Hiding the zoom button does not itself end the zoom: the launcher hides it too, but of
        // these four weapons the Gatling alone leaves the scope.
        Assert.Equal(weapon != "7GatlingGun", g.Mission.Bridge.isZoom);
    }

    [Fact]
    public void Slot_names_are_read_once_but_the_button_check_rereads_the_store()
    {
        using var g = new ArmedGame(ew: 1, one: "2Pistol");
        // Written after the switcher has read its slots. The click therefore still wields the
        // pistol, while the button check sees the Gatling in the store and hides the zoom button.
        g.Settings.SetString(ProfileKeys.WeaponOne, "7GatlingGun");
        g.Switcher.BtnOnWeapon1EquipClick();
        g.Run(1f);
        Assert.Equal("2Pistol", g.Wielded);
        Assert.False(g.Focus.ActiveSelf);
    }

    [Fact]
    public void The_pick_panel_stops_time_and_the_later_of_two_quick_picks_is_wielded()
    {
        using var g = new ArmedGame(ew: 1);
        g.Switcher.BtnOnWeaponSwitchClick();
        Assert.Equal(0f, g.Runtime.Clock.TimeScale);
        Assert.True(g.Panel.ActiveSelf);
        float before = g.Runtime.Clock.Time;
        // Running a second while the time scale is 0 must leave the game clock where it was.
        g.Run(1f);
        Assert.Equal(before, g.Runtime.Clock.Time);
        // Both picks come before any time passes. The first closes the panel and starts time
        // again; the second must replace the pending weapon.
        g.Switcher.BtnOnWeaponClick(8);
        g.Switcher.BtnOnWeaponClick(4);
        Assert.Equal(1f, g.Runtime.Clock.TimeScale);
        Assert.False(g.Panel.ActiveSelf);
        // The fixture was built with autoFire 0, so the 1 here comes from the panel clicks, before
        // the weapon itself has changed.
        Assert.Equal(1, g.Mission.Manager.modeType);
        // The pick takes effect after a delay: at 0.4 s the pistol is still held, and by 1.9 s the
        // rifle has replaced it.
        g.Run(0.4f);
        Assert.Equal("2Pistol", g.Wielded);
        g.Run(1.5f);
        Assert.Equal("4AssaultRifle", g.Wielded);
    }

    /// <summary>
    /// No time is run between the clicks and the checks, so the zoom button must change within the
    /// click and not wait for the weapon.
    /// </summary>
    [Fact]
    public void Picking_the_Gatling_hides_the_zoom_button_and_another_pick_shows_it_again()
    {
        using var g = new ArmedGame(ew: 1);
        g.Switcher.BtnOnWeaponClick(7);
        Assert.False(g.Focus.ActiveSelf);
        g.Switcher.BtnOnWeaponClick(2);
        Assert.True(g.Focus.ActiveSelf);
    }

    [Theory]
    [InlineData("8AssaultSniper", 1, 0, true)]
    [InlineData("11GrenadeLauncherGun123", 1, 0, true)]
    [InlineData("8AssaultSniper", 0, 0, false)]
    [InlineData("4AssaultRifle", 1, 1, false)]
    public void Starting_with_a_sniper_or_launcher_in_automatic_fire_forces_tap_fire(string start, int autoFire, int mode, bool forced)
    {
        // Puts the weapon under test at entry 3, which ew: 3 then selects. In the rifle case the
        // name stands at both 3 and 4.
        var table = new[] { "1Knife", "2Pistol", "3Shotgun", start, "4AssaultRifle", "6SubMachineGun", "10HeavyMachineGun", "7GatlingGun" };
        using var g = new ArmedGame(ew: 3, autoFire: autoFire, weaponsID: table);
        Assert.Equal(start, g.Wielded);
        Assert.Equal(mode, g.Mission.Manager.modeType);
        // The flag and the log line tell a forced change from a mission that began in tap fire:
        // both end in mode 0, but just the forced one sets them.
        Assert.Equal(forced ? 1 : 0, g.Switcher.modeRuntimeChange);
        Assert.Equal(forced, g.Runtime.Log.Lines.Contains("Mode is change Runtime"));
    }

    [Fact]
    public void Starting_with_the_Gatling_hides_the_zoom_button()
    {
        using var g = new ArmedGame(ew: 7);
        Assert.Equal("7GatlingGun", g.Wielded);
        Assert.False(g.Focus.ActiveSelf);
    }
}
