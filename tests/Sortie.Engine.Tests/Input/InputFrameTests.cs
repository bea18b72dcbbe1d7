/*
 * Exercises InputState by feeding one instance through its setters, capturing it as a frame and
 * applying that frame to a fresh instance, which must then answer the same queries. A second test
 * ends the frame on both the typed and the replayed instance, so that press and release edges must
 * vanish while held keys stay down.
 */
using System.Numerics;
using Sortie.Engine.Input;

namespace Sortie.Engine.Tests.Input;

public class InputFrameTests
{
    [Fact]
    public void A_captured_frame_applied_to_fresh_input_reads_the_same_keys_edges_pointer_pad_and_axes()
    {
        var from = new InputState();
        from.SetKey(Key.W, true);
        from.TapKey(Key.Enter); // down and up within one frame
        from.SetPointerButton(PointerButton.Left, true);
        from.MovePointer(new Vector2(300, 200));
        from.ScrollDelta = -1f;
        from.SetAxis("Mouse X", 0.5f);
        from.SetGamepad(new GamepadState(true, "pad", new Vector2(0.2f, -1f), default, 0f, 1f, GamepadButtons.X));

        var to = new InputState();
        to.Apply(from.Capture());

        Assert.True(to.IsDown(Key.W) && to.WasPressed(Key.W));
        Assert.True(to.WasPressed(Key.Enter) && to.WasReleased(Key.Enter) && !to.IsDown(Key.Enter));
        Assert.True(to.WasPressed(PointerButton.Left));
        // A single move from the starting position gives a delta equal to the position itself,
        // which shows that the pointer began at the origin.
        Assert.Equal((new Vector2(300, 200), new Vector2(300, 200), -1f), (to.PointerPosition, to.PointerDelta, to.ScrollDelta));
        Assert.Equal(0.5f, to.GetAxis("Mouse X"));
        Assert.Equal(from.Gamepad, to.Gamepad);
    }

    [Fact]
    public void Key_and_button_edges_last_one_frame_whether_typed_or_replayed()
    {
        var typed = new InputState();
        typed.SetKey(Key.W, true);
        typed.SetButton("Fire1", true);
        var replayed = new InputState();
        // The capture has to come before EndFrame, while the press edge of W is still there to be
        // carried over.
        replayed.Apply(typed.Capture());

        foreach (var input in new[] { typed, replayed })
        {
            Assert.True(input.AnyKeyPressedOrReleased);
            input.EndFrame();
            Assert.False(input.AnyKeyPressedOrReleased);
            Assert.True(input.IsDown(Key.W));
        }
        // Holding outlives EndFrame but the down edge does not, so GetButton and GetButtonDown
        // part ways here.
        Assert.True(typed.GetButton("Fire1") && !typed.GetButtonDown("Fire1"));
        typed.SetKey(Key.W, false);
        typed.SetButton("Fire1", false);
        Assert.True(typed.AnyKeyPressedOrReleased && typed.GetButtonUp("Fire1"));
        typed.EndFrame();
        Assert.False(typed.AnyKeyPressedOrReleased || typed.GetButtonUp("Fire1"));
    }
}
