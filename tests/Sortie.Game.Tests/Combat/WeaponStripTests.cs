/*
 * Tests the weapon strip on the HUD against the player's real weapon changes. Strip builds a
 * mission with the full weapon list, a name label, a crosshair and the scroller, and runs one
 * second so that the start weapon is up. Tests change weapon by name through Wield or by touch
 * through Tap, wait for the change to finish, and compare the strip's current item with the label,
 * the crosshair and the weapon in hand.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Widgets;
using Sortie.Game.Combat;
using Sortie.Game.Mission;
using Sortie.Game.Tests.Mission;

namespace Sortie.Game.Tests.Combat;

public class WeaponStripTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it. A deconstructed tuple cannot be
    /// declared with using, so each test takes a second variable for that.
    /// </summary>
    private static (MissionGame, GameWeaponScroller, Image) Strip(int startWeapon = 2)
    {
        var g = new MissionGame(startWeapon: startWeapon, weapons: ArmedGame.AllWeapons);
        g.Manager.equipName = new SceneObject("Name").AddComponent<Label>(l => l.Text = "start");
        var canvas = new SceneObject("hud").AddComponent<Canvas>();
        var crosshair = new SceneObject("Crosshair", canvas.Object).AddComponent<Image>(i => i.RaycastTarget = false); // as on the HUD: it never takes a touch
        new SceneObject("Switch").AddComponent<EpisodeOneManagerScript>(e => e.crossHair = crosshair.Object);
        var strip = new SceneObject("strip", canvas.Object);
        // The strip spans x from 440 to 840, so its middle is 440 + 400 / 2 = 640, the x at which
        // Tap presses.
        strip.AddComponent<WidgetRect>(r => r.SetRect(440, 0, 400, 120));
        var scroller = strip.AddComponent<GameWeaponScroller>(s => s.Player = g.Player.Hub);
        g.Run(1f);
        return (g, scroller, crosshair);
    }

    /// <summary>
    /// Asks for the weapon by name and waits 1.5 s, because the change takes time and the label,
    /// crosshair and current item are checked after it has finished.
    /// </summary>
    private static void Wield(MissionGame g, string weapon)
    {
        g.Player.Hub.WieldByName.Try(weapon);
        g.Run(1.5f);
    }

    [Fact]
    public void The_grenade_throw_never_gets_an_item_in_the_strip()
    {
        var (g, scroller, _) = Strip();
        using var _g = g;
        Assert.DoesNotContain(scroller.Items, i => i.Name == PlayerInputBridge.GrenadeWeapon);
        // One fewer than the full list: the grenade throw is the one weapon left out.
        Assert.Equal(ArmedGame.AllWeapons.Length - 1, scroller.EquippedItems.Count);
        Wield(g, PlayerInputBridge.GrenadeWeapon);
        // With the grenade in hand the strip has no item to move to, so it stays on the start
        // weapon.
        Assert.Equal("2Pistol", scroller.CurrentItem!.Name);
    }

    [Theory]
    [InlineData("1Knife", "Knif", false)]
    [InlineData("2Pistol", "cz-75", true)]
    [InlineData("3Shotgun", "shot-gun", true)]
    [InlineData("4AssaultRifle", "assault-Rifle", true)]
    [InlineData("10HeavyMachineGun", "HEAVY MACHINE GUN", true)]
    public void A_finished_change_names_the_weapon_and_shows_the_crosshair_except_for_the_knife(string weapon, string label, bool crosshairShown)
    {
        var (g, scroller, crosshair) = Strip(startWeapon: 0);
        using var _g = g;
        // Starts each case from the knife, which hides the crosshair, so a crosshair seen later
        // was switched on again by the second change. In the knife case the second request names
        // the weapon already held.
        Wield(g, "1Knife");
        Wield(g, weapon);
        Assert.Equal(label, g.Manager.equipName!.Text);
        Assert.Equal(crosshairShown, crosshair.Enabled);
        Assert.Equal(weapon, scroller.CurrentItem!.Name);
    }

    /// <summary>
    /// From the pistol the first tap goes on to the shotgun and clears isSecondWeapon; the second
    /// tap goes back to the pistol and sets it, ready to go forward again.
    /// </summary>
    [Fact]
    public void Quick_taps_on_the_strip_alternate_between_the_next_and_the_previous_weapon()
    {
        var (g, scroller, _) = Strip();
        using var _g = g;
        Tap(g);
        g.Run(1.5f);
        Assert.Equal("3Shotgun", g.Player.Hub.CurrentWeaponName.Get());
        Assert.False(scroller.isSecondWeapon);
        Tap(g);
        g.Run(1.5f);
        Assert.Equal("2Pistol", g.Player.Hub.CurrentWeaponName.Get());
        Assert.True(scroller.isSecondWeapon);
    }

    /// <summary>
    /// The press and the release each get a frame of their own; if both came before one frame, the
    /// input could not be seen to go down and up.
    /// </summary>
    private static void Tap(MissionGame g)
    {
        var input = g.Runtime.Input;
        input.MovePointer(new Vector2(640, 660));
        input.SetPointerButton(PointerButton.Left, true);
        g.Frame();
        input.SetPointerButton(PointerButton.Left, false);
        g.Frame();
    }
}
