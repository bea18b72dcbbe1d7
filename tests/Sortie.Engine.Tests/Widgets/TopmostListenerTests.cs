using Sortie.Engine.Input;
using Sortie.Engine.Widgets;

namespace Sortie.Engine.Tests.Widgets;

/// <summary>One key press reaches one listener: the topmost button with that key, then nothing beneath.</summary>
public class TopmostListenerTests
{
    /// <summary>A behaviour beneath every widget that counts the Esc presses it is let see.</summary>
    private sealed class GameBeneath : Behaviour
    {
        public int Presses, HeldFrames;
        protected internal override void Tick()
        {
            if (Runtime.Input.TryConsume(Key.Escape)) Presses++;
            if (Runtime.Input.IsDownUnconsumed(Key.Escape)) HeldFrames++;
        }
    }

    private static Button KeyButton(WidgetFixture f, string name, SceneObject? parent, List<string> clicks)
    {
        var b = f.Box(name, 500, 300, 100, 60, parent).AddComponent<Button>(x => x.HotKey = Key.Escape);
        b.Clicked.Add(() => clicks.Add(name));
        return b;
    }

    private static void HoldEsc(WidgetFixture f, int frames)
    {
        f.Input.SetKey(Key.Escape, true);
        for (int i = 0; i < frames; i++) f.Frame();
        f.Input.SetKey(Key.Escape, false);
        f.Frame();
    }

    [Fact]
    public void A_press_taken_by_the_top_button_never_reaches_a_lower_button_nor_the_game_while_held()
    {
        using var f = new WidgetFixture();
        var clicks = new List<string>();
        var game = new SceneObject("game").AddComponent<GameBeneath>();
        KeyButton(f, "Lower", null, clicks);
        KeyButton(f, "Upper", null, clicks);
        HoldEsc(f, 5);
        Assert.Equal(new[] { "Upper" }, clicks);
        Assert.Equal(0, game.Presses);
        Assert.Equal(0, game.HeldFrames);
        HoldEsc(f, 1); // the next press is a new one, for the top again
        Assert.Equal(new[] { "Upper", "Upper" }, clicks);
    }

    [Fact]
    public void While_a_modal_layer_shows_only_its_own_buttons_hear_keys_even_those_drawn_before_it_lose_them()
    {
        using var f = new WidgetFixture();
        var clicks = new List<string>();
        var dialog = f.Box("Dialog", 0, 0, 1280, 720);
        dialog.AddComponent<ModalLayer>();
        KeyButton(f, "Close", dialog, clicks);
        KeyButton(f, "DrawnLater", null, clicks); // a HUD button built after the dialog, drawn above it
        Assert.True(f.Runtime.Pointer.ModalOpen);
        HoldEsc(f, 2);
        Assert.Equal(new[] { "Close" }, clicks);

        dialog.SetActive(false);
        f.Frame();
        Assert.False(f.Runtime.Pointer.ModalOpen);
        HoldEsc(f, 2);
        Assert.Equal(new[] { "Close", "DrawnLater" }, clicks);
    }

    [Fact]
    public void A_key_held_while_a_listener_took_the_whole_frame_is_no_new_press_when_it_lets_go()
    {
        using var f = new WidgetFixture();
        var game = new SceneObject("game").AddComponent<GameBeneath>();
        f.Input.SetKey(Key.Escape, true);
        f.Input.ConsumeAll(); // a host panel took this frame
        f.Frame();
        f.Input.SetKey(Key.Escape, true); // still held after the panel closed
        f.Frame();
        f.Frame();
        Assert.Equal(0, game.Presses);
        Assert.Equal(0, game.HeldFrames);
        f.Input.SetKey(Key.Escape, false);
        f.Frame();
        HoldEsc(f, 1);
        Assert.Equal(1, game.Presses);
    }
}
