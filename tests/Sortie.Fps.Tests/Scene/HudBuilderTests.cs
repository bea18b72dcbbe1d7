/*
 * Builds the HUD onto a canvas, connects it to a live player and checks both directions of the
 * link. Pointer input on the screen has to reach the player's rotation, and damage to the player
 * has to show on the HUD. The red edges are checked through the widget draw commands collected for
 * a frame, so the test sees what would be drawn and not just the state of the widgets.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Widgets;
using Sortie.Fps.Hud;
using Sortie.Fps.Input;
using Sortie.Fps.Weapons;

namespace Sortie.Fps.Tests.Scene;

public class HudBuilderTests
{
    [Fact]
    public void A_drag_on_free_screen_turns_the_player_and_a_hit_flashes_the_overlay()
    {
        using var arena = new Arena(new WeaponInfo { Name = "Pistol", ClipSize = 12 }, new WeaponInfo { Name = "Rifle", ClipSize = 30 });
        var canvas = new SceneObject("hud").AddComponent<Canvas>();
        var hud = new HudBuilder().Build(canvas, arena.Player.Hub);
        var input = arena.Runtime.Input;
        PlayerCommands.Source = new KeyboardMouseCommands(arena.Runtime); // the mouse itself, not the test's hand
        arena.Run(0.1f);
        Assert.Equal(2, hud.Scroller!.EquippedItems.Count);

        // The pointer is placed before the button goes down, so only the 100 pixels from 900 to
        // 1000 count as a drag.
        input.MovePointer(new Vector2(900, 300));
        input.SetPointerButton(PointerButton.Left, true);
        arena.Run(0.05f);
        input.MovePointer(new Vector2(1000, 300));
        arena.Run(0.05f);
        input.SetPointerButton(PointerButton.Left, false);
        arena.Run(0.05f);
        // Horizontal movement changes yaw, which is the rotation's Y, so the X sensitivity applies
        // to it.
        Assert.Equal(100f * hud.Look.RotationSensitivity.X, arena.Player.Hub.Rotation.Get().Y, 2);

        arena.Player.Root.Send("Damage", 20f);
        arena.Run(0.05f);
        Assert.Equal(80f, arena.Player.Health.CurrentHealth);
        Assert.True(hud.Overlay.Alpha > 0f);
    }

    [Fact]
    public void A_hit_reddens_only_the_edges_and_nothing_is_drawn_over_the_middle()
    {
        using var arena = new Arena(new WeaponInfo { Name = "Pistol", ClipSize = 12 });
        var canvas = new SceneObject("hud").AddComponent<Canvas>();
        new HudBuilder { WithScroller = false }.Build(canvas, arena.Player.Hub);
        arena.Run(0.05f);
        // With no damage taken, the edges must not be drawn at all.
        Assert.DoesNotContain(Bands(arena), _ => true);

        arena.Player.Root.Send("Damage", 20f);
        arena.Run(0.05f);
        var bands = Bands(arena);
        Assert.Equal(4, bands.Count);
        var screen = arena.Runtime.Screen;
        float w = screen.Width, h = screen.Height;
        // The clear middle is 60% of each side, or 36% of the area, so the bands must cover 64%,
        // give or take 2%. Four bands of that thickness overlapping at the corners would add up to
        // 80% and fail.
        Assert.Equal(w * h - (w * 0.6f) * (h * 0.6f), bands.Sum(r => r.Width * r.Height), w * h * 0.02f);
        Assert.All(bands, r => Assert.False(r.Contains(w * 0.5f, h * 0.5f)));
    }

    /// <summary>
    /// Picks the edge bands out of a frame's draw commands by the start of their picture's name, so
    /// renaming that picture would make the list empty. Commands without a picture are skipped.
    /// </summary>
    private static List<PixelRect> Bands(Arena arena)
    {
        var commands = new List<WidgetDrawCommand>();
        WidgetDrawList.Collect(arena.Runtime, commands);
        return commands.Where(c => c.Picture?.Name.StartsWith("damage edges") == true).Select(c => c.Rect).ToList();
    }
}
