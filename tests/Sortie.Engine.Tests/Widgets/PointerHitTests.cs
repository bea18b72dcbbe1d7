/*
 * Checks which widgets the pointer finds at a point and in what order. Boxes are placed in canvas
 * units with y up, while HitTest and MoveTo take pixels with y down, so a point at canvas y has
 * pixel y 720 - y. HitTest answers for any point at once, whereas WidgetsUnderPointer and
 * IsPointerOverWidget describe the pointer's own position and are read after a frame.
 */
using System.Numerics;
using Sortie.Engine.Widgets;

namespace Sortie.Engine.Tests.Widgets;

public class PointerHitTests
{
    [Fact]
    public void The_topmost_raycast_target_is_hit_and_the_list_runs_top_down()
    {
        using var f = new WidgetFixture();
        var back = f.Box("Back", 0, 0, 400, 400);
        var front = f.Box("Front", 100, 100, 100, 100);
        var child = f.Box("Child", 100, 100, 50, 50, back); // drawn after Back but before the later sibling Front
        var caption = new SceneObject("Caption", front).AddComponent<Label>(l => l.Text = "pass-through");

        // Canvas point (120, 120) lies inside Back, Front and Child alike, so the order of the
        // list decides the test.
        f.MoveTo(new Vector2(120, 720 - 120));

        Assert.Equal(new[] { front, child, back }, f.Runtime.Pointer.WidgetsUnderPointer);
        Assert.True(f.Runtime.Pointer.IsPointerOverWidget);
        Assert.Same(front, f.Runtime.Pointer.HitTest(new Vector2(120, 600)));
        // The label has no WidgetRect and therefore fills Front, so it does lie under the pointer
        // and is left out because it is no raycast target.
        Assert.DoesNotContain(caption.Object, f.Runtime.Pointer.WidgetsUnderPointer);
    }

    [Fact]
    public void Inactive_disabled_and_non_raycast_widgets_and_inactive_canvases_are_skipped()
    {
        using var f = new WidgetFixture();
        var back = f.Box("Back", 0, 0, 400, 400);
        f.Box("Hidden", 0, 0, 400, 400).SetActive(false);
        f.Box("Disabled", 0, 0, 400, 400).GetComponent<Image>()!.Enabled = false;
        f.Box("Decor", 0, 0, 400, 400).GetComponent<Image>()!.RaycastTarget = false;
        // This is canvas point (50, 70), inside the four boxes. The three later ones would cover
        // Back if their states were ignored.
        var at = new Vector2(50, 650);

        Assert.Same(back, f.Runtime.Pointer.HitTest(at));
        f.Canvas.Object.SetActive(false);
        Assert.Null(f.Runtime.Pointer.HitTest(at));
        f.MoveTo(at);
        Assert.False(f.Runtime.Pointer.IsPointerOverWidget);
    }

    [Fact]
    public void A_canvas_of_higher_sort_order_is_hit_first_whatever_was_made_first()
    {
        using var f = new WidgetFixture();
        f.Canvas.SortOrder = 5;
        var onTop = f.Box("OnTop", 0, 0, 100, 100);
        var second = new SceneObject("Second").AddComponent<Canvas>();
        f.Box("Below", 0, 0, 100, 100, second.Object);

        Assert.Same(onTop, f.Runtime.Pointer.HitTest(new Vector2(50, 670)));
        // ActiveCanvases runs from the lowest sort order to the highest, the reverse of the order
        // in which hits are tried.
        Assert.Equal(new[] { second, f.Canvas }, f.Runtime.Pointer.ActiveCanvases);
    }

    [Fact]
    public void A_non_interactable_button_blocks_the_widget_beneath_and_does_not_click()
    {
        using var f = new WidgetFixture();
        var below = f.Box("Below", 0, 0, 200, 200).AddComponent<PointerRecorder>();
        var button = f.Box("Button", 0, 0, 200, 200).AddComponent<Button>(b => b.Interactable = false);
        int clicks = 0;
        button.Clicked.Add(() => clicks++);

        // Canvas point (100, 100) is inside both boxes, and the button was made later, so it is on
        // top and takes the press although it is off.
        f.Click(new Vector2(100, 620));

        Assert.Equal(0, clicks);
        Assert.Empty(below.Calls);
    }

    [Fact]
    public void A_turned_widget_is_hit_inside_its_turned_shape()
    {
        using var f = new WidgetFixture();
        var bar = new SceneObject("Bar", f.Canvas.Object);
        bar.AddComponent<WidgetRect>(r => r.Anchor(AnchorPreset.Center, Vector2.Zero, new Vector2(200, 20)));
        bar.AddComponent<Image>();
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90); // now tall and thin

        // Unturned, the bar covers x 540 to 740 and y 350 to 370; turned, x 630 to 650 and y 260
        // to 460. The first point is inside the turned shape alone, the second inside the unturned
        // shape alone.
        Assert.Same(bar, f.Runtime.Pointer.HitTest(new Vector2(640, 360 - 90)));
        Assert.Null(f.Runtime.Pointer.HitTest(new Vector2(640 + 90, 360)));
    }
}
