using System.Numerics;

namespace Sortie.Engine.Input;

/// <summary>The buttons of a gamepad, by their place on a common pad (A is the bottom face button).</summary>
[Flags]
public enum GamepadButtons
{
    None = 0,
    A = 1 << 0, B = 1 << 1, X = 1 << 2, Y = 1 << 3,
    LeftBumper = 1 << 4, RightBumper = 1 << 5,
    Back = 1 << 6, Start = 1 << 7,
    LeftStick = 1 << 8, RightStick = 1 << 9,
    DPadUp = 1 << 10, DPadDown = 1 << 11, DPadLeft = 1 << 12, DPadRight = 1 << 13,
}

/// <summary>
/// One frame of one gamepad as the backend read it: sticks from -1 to 1 (Y grows upward), triggers
/// from 0 to 1, the buttons held. A pad that is not there reads <see cref="Disconnected"/>.
/// </summary>
public readonly record struct GamepadState(
    bool Connected, string Name, Vector2 LeftStick, Vector2 RightStick,
    float LeftTrigger, float RightTrigger, GamepadButtons Buttons)
{
    public static GamepadState Disconnected => new(false, "", Vector2.Zero, Vector2.Zero, 0f, 0f, GamepadButtons.None);

    public bool IsDown(GamepadButtons button) => (Buttons & button) == button && button != GamepadButtons.None;

    /// <summary>True on the frame <paramref name="button"/> went down, compared with the frame before.</summary>
    public bool WasPressed(GamepadButtons button, in GamepadState previous) => IsDown(button) && !previous.IsDown(button);
}
