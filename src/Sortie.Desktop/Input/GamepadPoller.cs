/*
 * Polls gamepad 0 into one GamepadState, which InputPoller passes to SetGamepad during its own
 * Poll. Read first checks that the pad is there, then collects the held buttons through a lookup
 * table and converts the axes with Stick and Trigger. Nothing is kept between calls, so a result
 * describes the pad at that moment and holds no press or release events.
 */
using System.Numerics;
using Raylib_cs;
using Sortie.Engine.Input;

namespace Sortie.Desktop.Input;

/// <summary>Reads the window library's first gamepad into the plain state the game reads (sticks up positive, triggers 0 to 1).</summary>
public static class GamepadPoller
{
    private const int Pad = 0;

    /// <summary>
    /// Pairs a library button code with the flag the game knows; a button without a row here never
    /// reaches the game.
    /// </summary>
    private static readonly (GamepadButton Code, GamepadButtons Button)[] Buttons =
    {
        (GamepadButton.RightFaceDown, GamepadButtons.A), (GamepadButton.RightFaceRight, GamepadButtons.B),
        (GamepadButton.RightFaceLeft, GamepadButtons.X), (GamepadButton.RightFaceUp, GamepadButtons.Y),
        (GamepadButton.LeftTrigger1, GamepadButtons.LeftBumper), (GamepadButton.RightTrigger1, GamepadButtons.RightBumper),
        (GamepadButton.MiddleLeft, GamepadButtons.Back), (GamepadButton.MiddleRight, GamepadButtons.Start),
        (GamepadButton.LeftThumb, GamepadButtons.LeftStick), (GamepadButton.RightThumb, GamepadButtons.RightStick),
        (GamepadButton.LeftFaceUp, GamepadButtons.DPadUp), (GamepadButton.LeftFaceDown, GamepadButtons.DPadDown),
        (GamepadButton.LeftFaceLeft, GamepadButtons.DPadLeft), (GamepadButton.LeftFaceRight, GamepadButtons.DPadRight),
    };

    public static GamepadState Read()
    {
        if (!Raylib.IsGamepadAvailable(Pad)) return GamepadState.Disconnected;
        var held = GamepadButtons.None;
        // The flags are OR-ed together, so A and Start held at once both show in the one value.
        foreach (var (code, button) in Buttons)
            if (Raylib.IsGamepadButtonDown(Pad, code)) held |= button;
        // A trigger reading 0 becomes (0 + 1) * 0.5 = 0.5; a stick's Y of -1 becomes 1.
        return new GamepadState(true, Raylib.GetGamepadName_(Pad), Stick(GamepadAxis.LeftX, GamepadAxis.LeftY),
            Stick(GamepadAxis.RightX, GamepadAxis.RightY), Trigger(GamepadAxis.LeftTrigger), Trigger(GamepadAxis.RightTrigger), held);
    }

    // The library's sticks grow downward; ours grow upward.
    private static Vector2 Stick(GamepadAxis x, GamepadAxis y) =>
        new(Raylib.GetGamepadAxisMovement(Pad, x), -Raylib.GetGamepadAxisMovement(Pad, y));

    // The library's triggers rest at -1 and read 1 pulled fully.
    private static float Trigger(GamepadAxis axis) => Math.Clamp((Raylib.GetGamepadAxisMovement(Pad, axis) + 1f) * 0.5f, 0f, 1f);
}
