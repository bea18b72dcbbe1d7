/*
 * Drives a Button with simulated pointer and key input and checks its tint, its events and the
 * hint drawn for its hot key. Setup builds the button on a fresh fixture and subscribes three
 * handlers that append to one list, so a test can compare the order of events as well as their
 * number. Input is queued on the fixture first and takes effect when a frame is stepped, so
 * assertions about events follow a frame.
 */
using Sortie.Engine.Input;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;

namespace Sortie.Engine.Tests.Widgets;

public class ButtonTests
{
    /// <summary>
    /// The caller owns the returned fixture and has to dispose it. The button covers canvas units 0
    /// to 100 both ways, which on the 1280 by 720 screen is x 0 to 100 and y 620 to 720 in pixels.
    /// </summary>
    private static (WidgetFixture f, Button button, List<string> events) Setup(Key? hotKey = null)
    {
        var f = new WidgetFixture();
        var button = f.Box("Fire", 0, 0, 100, 100).AddComponent<Button>(b => b.HotKey = hotKey);
        var events = new List<string>();
        button.PointerDown.Add(() => events.Add("down"));
        button.PointerUp.Add(() => events.Add("up"));
        button.Clicked.Add(() => events.Add("click"));
        return (f, button, events);
    }

    [Fact]
    public void The_target_image_is_tinted_for_normal_pressed_and_disabled()
    {
        var (f, button, _) = Setup();
        // A deconstructed variable cannot be declared with using, so a second variable takes over
        // the disposal.
        using var _f = f;
        var image = button.GetComponent<Image>()!;
        button.PressedColor = Color.Red;
        button.DisabledColor = Color.Gray;

        Assert.Equal(button.NormalColor, image.Tint);
        f.MoveTo(WidgetFixture.CenterOf(button.Object));
        Assert.Equal(button.HoverColor, image.Tint);
        f.Press(WidgetFixture.CenterOf(button.Object));
        Assert.Equal(Color.Red, image.Tint);
        Assert.Equal(Color.Red, f.Draw()[0].Color);
        // The release point lies outside the button, so the pointer no longer hovers and the tint
        // returns to normal instead of to the hover colour.
        f.Release(new System.Numerics.Vector2(900, 100));
        Assert.Equal(button.NormalColor, image.Tint);
        button.Interactable = false;
        Assert.Equal(Color.Gray, image.Tint);
    }

    [Fact]
    public void A_hot_key_presses_on_key_down_and_releases_and_clicks_on_key_up()
    {
        var (f, button, events) = Setup(Key.F);
        using var _f = f;

        f.Input.SetKey(Key.F, true);
        f.Frame();
        Assert.Equal(new[] { "down" }, events);
        Assert.True(button.IsPressed);
        // A second frame with the key still held must add no further "down", which the next
        // comparison of the whole list would show.
        f.Frame();
        f.Input.SetKey(Key.F, false);
        f.Frame();
        Assert.Equal(new[] { "down", "up", "click" }, events);

        // Press and release both arrive before a single frame, yet the tap still yields its three
        // events: 3 + 3 = 6.
        f.Input.TapKey(Key.F);
        f.Frame();
        Assert.Equal(6, events.Count);
    }

    [Fact]
    public void A_hot_key_does_nothing_when_held_since_before_the_button_was_shown_or_the_button_is_off()
    {
        var (f, button, events) = Setup(Key.R);
        using var _f = f;
        // The key goes down while the button is inactive, so the button never sees the press
        // begin, and the release after it is shown again must raise nothing.
        button.Object.SetActive(false);
        f.Input.SetKey(Key.R, true);
        f.Frame();
        button.Object.SetActive(true);
        f.Input.SetKey(Key.R, false);
        f.Frame();

        button.Interactable = false;
        f.Input.TapKey(Key.R);
        f.Frame();

        Assert.Empty(events);
    }

    [Fact]
    public void The_hot_key_hint_is_drawn_over_the_button_and_its_children_unless_the_canvas_hides_hints()
    {
        var (f, button, _) = Setup(Key.Digit1);
        using var _f = f;
        new SceneObject("Caption", button.Object).AddComponent<Label>(l => l.Text = "Slot");
        f.Box("Next", 200, 0, 100, 100);

        var draws = f.Draw();
        // The nulls are images, which carry no text: the button's own comes first and that of Next
        // last. The hint follows the child caption but precedes the next sibling, so a later
        // widget can still cover it.
        Assert.Equal(new[] { null, "Slot", "[1]", null }, draws.Select(d => d.Text));
        var hint = draws[2];
        Assert.Equal(TextAlign.UpperRight, hint.Align);
        Assert.True(hint.Rect.Width < 100 && hint.Rect.X > 0, "the hint sits inside the button");

        f.Canvas.ShowHotKeyHints = false;
        Assert.DoesNotContain(f.Draw(), d => d.Text == "[1]");
    }

    [Theory]
    [InlineData(Key.F, "F")]
    [InlineData(Key.Digit2, "2")]
    [InlineData(Key.Escape, "Esc")]
    [InlineData(Key.LeftShift, "Shift")]
    [InlineData(Key.Space, "Space")]
    public void Hot_key_hints_use_short_key_names(Key key, string shown) => Assert.Equal(shown, KeyNames.Short(key));
}
