/*
 * Checks that dragging on empty screen feeds the look axes while a drag begun on a widget is left
 * to that widget. `Drag` plays the whole gesture and returns the horizontal axis as it stood
 * during the move.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Widgets;
using Sortie.Fps.Input;

namespace Sortie.Fps.Tests.Input;

public class TouchLookTests
{
    private static float Drag(GameRuntime rt, Vector2 from, Vector2 by)
    {
        rt.Input.MovePointer(from);
        rt.Input.SetPointerButton(PointerButton.Left, true);
        rt.Step(1f / 60f);
        rt.Input.MovePointer(from + by);
        rt.Step(1f / 60f);
        // Read before the release, because the axis is back at zero once the drag has ended.
        float x = rt.Input.GetAxis("Mouse X");
        rt.Input.SetPointerButton(PointerButton.Left, false);
        rt.Step(1f / 60f);
        return x;
    }

    [Fact]
    public void A_drag_on_free_screen_writes_the_look_axes_and_a_drag_from_a_widget_does_not()
    {
        using var rt = new GameRuntime();
        var canvas = new SceneObject("hud").AddComponent<Canvas>();
        var button = new SceneObject("fire", canvas.Object);
        button.AddComponent<WidgetRect>(r => r.SetRect(0, 0, 200, 200));
        button.AddComponent<Image>();
        var look = new SceneObject("look").AddComponent<TouchLook>(t => t.RotationSensitivity = new Vector2(0.4f, 0.3f));
        Assert.Same(look, TouchLook.Instance);

        Assert.Equal(40f * 0.4f, Drag(rt, new Vector2(640, 300), new Vector2(40, 0)), 3);
        Assert.Equal(0f, rt.Input.GetAxis("Mouse X"));
        // The point lies inside the 200 × 200 button and remains there after moving 40, so the
        // look axis must not change.
        Assert.Equal(0f, Drag(rt, new Vector2(100, 620), new Vector2(40, 0)));
    }
}
