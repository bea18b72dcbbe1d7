/*
 * Drives the touch weapon strip with simulated pointer input and checks which weapon the player
 * ends up holding. `Rig` builds a player with four weapons and a canvas holding a `Strip`, then
 * runs the scene until it settles; `Touch` plays a press, a drag and a release. Results are read
 * after a further run, because the weapon change and the scrolling take time. The caller of `Rig`
 * owns the returned runtime and disposes it.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Widgets;
using Sortie.Fps.Hud;
using Sortie.Fps.Tests.Weapons;
using Sortie.Fps.Weapons;

namespace Sortie.Fps.Tests.Hud;

public class TouchWeaponScrollerTests
{
    /// <summary>A game-style extension: one weapon left out, taps counted.</summary>
    private sealed class Strip : TouchWeaponScroller
    {
        public int Taps;
        protected override bool ShouldList(Weapon weapon) => weapon.WeaponName != "Grenade";
        protected override void OnTap() { Taps++; base.OnTap(); }
    }

    private static (GameRuntime, HandlerRig, Strip) Rig()
    {
        var rt = new GameRuntime();
        var rig = new HandlerRig(HandlerRig.Gun("Knife"), HandlerRig.Gun("Pistol"), HandlerRig.Gun("Grenade"), HandlerRig.Gun("Rifle"));
        var canvas = new SceneObject("hud").AddComponent<Canvas>();
        var strip = new SceneObject("strip", canvas.Object);
        strip.AddComponent<WidgetRect>(r => r.SetRect(440, 0, 400, 120));
        strip.AddComponent<Image>();
        var scroller = strip.AddComponent<Strip>();
        rt.RunSeconds(0.6f, 1f / 60f);
        return (rt, rig, scroller);
    }

    private static void Touch(GameRuntime rt, float seconds, float dragX)
    {
        // The middle of the strip: 440 + 400 / 2 = 640 across, and 60 in from the 720 edge of a
        // strip 120 high.
        var at = new Vector2(640, 660);
        rt.Input.MovePointer(at);
        rt.Input.SetPointerButton(PointerButton.Left, true);
        // The press gets a frame of its own at the starting point, so the later move counts as a
        // drag from there.
        rt.Step(1f / 60f);
        rt.Input.MovePointer(at + new Vector2(dragX, 0));
        rt.RunSeconds(seconds, 1f / 60f);
        rt.Input.SetPointerButton(PointerButton.Left, false);
        rt.Step(1f / 60f);
    }

    [Fact]
    public void The_strip_lists_the_players_weapons_the_game_allows_and_follows_a_change()
    {
        var (rt, rig, scroller) = Rig();
        using var _ = rt;
        Assert.Equal(new[] { "Knife", "Pistol", "Rifle" }, scroller.EquippedItems.Select(i => i.Name));
        Assert.Equal("Knife", scroller.CurrentItem!.Name);
        rig.Hub.WieldByName.Try("Rifle");
        rt.RunSeconds(1.5f, 1f / 60f);
        Assert.Equal("Rifle", scroller.CurrentItem!.Name);
        // With the grenade left out, the rifle is at index 2, so the strip is shifted two spacings
        // to the left.
        Assert.Equal(-2 * scroller.ItemSpacing, scroller.StripOffset, 0);
    }

    [Fact]
    public void A_short_touch_is_a_tap_and_a_long_drag_is_a_swipe_to_the_item_landed_on()
    {
        var (rt, rig, scroller) = Rig();
        using var _ = rt;
        Touch(rt, 0.05f, 0f);
        rt.RunSeconds(0.6f, 1f / 60f);
        Assert.Equal(1, scroller.Taps);
        // The tap, with no drag, moves on by one, from knife to pistol.
        Assert.Equal("Pistol", rig.Hub.CurrentWeaponName.Get());

        // Dragging left by one spacing lands on the next listed item, the rifle; the longer hold
        // keeps it from counting as a tap, so `Taps` stays at 1.
        Touch(rt, 0.4f, -scroller.ItemSpacing);  // canvas scale 1 at 1280×720
        rt.RunSeconds(0.6f, 1f / 60f);
        Assert.Equal(1, scroller.Taps);
        Assert.Equal("Rifle", rig.Hub.CurrentWeaponName.Get());
    }
}
