/*
 * Checks that a gamepad button in an unchanging held state reads as pressed only until the first
 * Step; each loop pass samples WasPressed before stepping, giving true, false, false.
 */
using Sortie.Engine.Input;

namespace Sortie.Engine.Tests.Input;

public class GamepadStateTests
{
    [Fact]
    public void A_gamepad_button_is_pressed_for_one_frame_though_it_stays_held()
    {
        using var rt = new GameRuntime();
        rt.Input.SetGamepad(new GamepadState(true, "pad", default, default, 0f, 0f, GamepadButtons.A));
        var seen = new List<bool>();
        for (int i = 0; i < 3; i++)
        {
            seen.Add(rt.Input.WasPressed(GamepadButtons.A));
            rt.Step(1f / 60f);
        }
        Assert.Equal(new[] { true, false, false }, seen);
    }
}
