/*
 * Plays presses, moves and releases through the runtime's pointer and checks which handlers are
 * called and in what order. A PointerRecorder on the object of interest writes down its calls, and
 * each fixture action steps one frame, so a gesture reads as a list of strings. The pointer looks
 * for a widget first; where there is none, WorldPicker may name a scene object to receive the
 * drag. Positions are pixels with y down.
 */
using System.Numerics;
using Sortie.Engine.Input;
using Sortie.Engine.Widgets;

namespace Sortie.Engine.Tests.Widgets;

public class PointerGestureTests
{
    [Fact]
    public void A_press_and_release_in_place_clicks_the_nearest_ancestor_with_a_handler()
    {
        using var f = new WidgetFixture();
        var panel = f.Box("Panel", 0, 0, 300, 300);
        var recorder = panel.AddComponent<PointerRecorder>();
        var icon = f.Box("Icon", 10, 10, 50, 50, panel);

        // The press lands on the icon, which has no handler, so the calls climb to its parent
        // panel.
        f.Press(WidgetFixture.CenterOf(icon));
        f.MoveTo(WidgetFixture.CenterOf(icon) + new Vector2(3, 0)); // within the drag threshold
        f.Release(WidgetFixture.CenterOf(icon) + new Vector2(3, 0));

        Assert.Equal(new[] { "down", "up", "click" }, recorder.Calls);
    }

    [Fact]
    public void A_moved_press_drags_with_deltas_and_does_not_click()
    {
        using var f = new WidgetFixture();
        var box = f.Box("Box", 0, 0, 300, 300);
        var recorder = box.AddComponent<PointerRecorder>();

        f.Press(new Vector2(100, 600));
        f.MoveTo(new Vector2(110, 600));
        // A move of 10 pixels passes the default drag threshold, while the 3 pixels of the click
        // test do not.
        Assert.True(f.Runtime.Pointer.IsDragging);
        f.MoveTo(new Vector2(115, 598));
        f.Release(new Vector2(115, 598));

        // The first delta is measured from the press point, 110 - 100 = 10, and the next from the
        // previous position: 115 - 110 = 5 and 598 - 600 = -2. The release happens where the
        // pointer already is, so it adds no third drag; "end" comes before "up" and no click
        // follows.
        Assert.Equal(new[] { "down", "begin", "drag 10,0", "drag 5,-2", "end", "up" }, recorder.Calls);
        Assert.False(f.Runtime.Pointer.IsPressing);
    }

    [Fact]
    public void A_press_on_one_widget_released_on_another_clicks_neither()
    {
        using var f = new WidgetFixture();
        var a = f.Box("A", 0, 0, 100, 100).AddComponent<PointerRecorder>();
        var b = f.Box("B", 400, 0, 100, 100).AddComponent<PointerRecorder>();
        // The two centres are 400 pixels apart, well below this threshold.
        f.DragThreshold(1000f); // a long way, so the move alone does not cancel the click

        f.Press(WidgetFixture.CenterOf(a.Object));
        f.Release(WidgetFixture.CenterOf(b.Object));

        Assert.Equal(new[] { "down", "up" }, a.Calls); // the release goes to the widget that took the press
        Assert.Empty(b.Calls);
    }

    [Fact]
    public void A_tap_within_one_frame_clicks()
    {
        using var f = new WidgetFixture();
        var box = f.Box("Box", 0, 0, 100, 100).AddComponent<PointerRecorder>();
        // The three input calls come before one frame, so the button is already up when the frame
        // runs; the press has to be remembered for the tap to count.
        f.Input.MovePointer(WidgetFixture.CenterOf(box.Object));
        f.Input.SetPointerButton(PointerButton.Left, true);
        f.Input.SetPointerButton(PointerButton.Left, false);
        f.Frame();
        Assert.Equal(new[] { "down", "up", "click" }, box.Calls);
    }

    [Fact]
    public void A_drag_over_empty_screen_goes_to_the_3d_object_the_picker_names()
    {
        using var f = new WidgetFixture();
        f.Box("Hud", 0, 0, 100, 100);
        var model = new SceneObject("WeaponModel");
        var part = new SceneObject("Barrel", model);
        // The recorder sits on the parent of the part that the picker returns, so the drag has to
        // climb the hierarchy to reach it.
        var turner = model.AddComponent<PointerRecorder>();
        Vector2? picked = null;
        f.Runtime.Pointer.WorldPicker = p => { picked = p; return part; };

        f.Press(new Vector2(600, 300));
        Assert.False(f.Runtime.Pointer.IsPointerOverWidget);
        f.MoveTo(new Vector2(640, 300));
        f.Release(new Vector2(640, 300));

        // The variable is overwritten on each call, so still holding the press point shows that
        // the picker was not asked again at the moved position.
        Assert.Equal(new Vector2(600, 300), picked);
        // The recorder also handles down, up and click, so their absence shows that this world
        // object received just the drag calls.
        Assert.Equal(new[] { "begin", "drag 40,0", "end" }, turner.Calls);
    }

    [Fact]
    public void A_press_on_a_widget_never_asks_the_world_picker()
    {
        using var f = new WidgetFixture();
        var hud = f.Box("Hud", 0, 0, 100, 100);
        bool asked = false;
        f.Runtime.Pointer.WorldPicker = _ => { asked = true; return null; };
        f.Press(WidgetFixture.CenterOf(hud));
        // The picker is asked only when no widget lies under the press.
        Assert.False(asked);
        Assert.Same(hud, f.Runtime.Pointer.PressedWidget);
    }

    [Fact]
    public void A_throwing_handler_and_picker_are_logged_and_the_frame_goes_on()
    {
        using var f = new WidgetFixture();
        var box = f.Box("Box", 0, 0, 100, 100);
        // The throwing behaviour is added ahead of the recorder on the same object, so the
        // recorder's "down" shows that one failing handler does not stop the others.
        box.AddComponent<ThrowingHandler>();
        var recorder = box.AddComponent<PointerRecorder>();
        f.Runtime.Pointer.WorldPicker = _ => throw new InvalidOperationException("no camera");

        f.Click(WidgetFixture.CenterOf(box));
        // This second click falls on empty screen, which is what brings the throwing picker into
        // play.
        f.Click(new Vector2(900, 100));

        Assert.Equal(new[] { "down", "up", "click" }, recorder.Calls);
        Assert.Contains(f.Log, l => l.Contains("exception in Box (ThrowingHandler).PointerPressed") && l.Contains("broken"));
        Assert.Contains(f.Log, l => l.StartsWith("world picker failed") && l.Contains("no camera"));
    }

    /// <summary>
    /// Fails on the press alone; the log assertion looks for both its type name and its message.
    /// </summary>
    private sealed class ThrowingHandler : Behaviour, IPointerDownHandler
    {
        public void PointerPressed(PointerEvent e) => throw new InvalidOperationException("broken");
    }
}
