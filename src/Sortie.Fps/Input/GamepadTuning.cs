namespace Sortie.Fps.Input;

/// <summary>
/// How a gamepad steers: the right stick's turn speed at full tilt (degrees per second), the dead
/// zone of both sticks (share of their travel that reads as rest), inverted look and the trigger
/// travel that counts as pulled.
/// </summary>
public readonly record struct GamepadTuning(float LookSpeed, float DeadZone, bool InvertY, float TriggerPull = 0.4f)
{
    public static GamepadTuning Default => new(180f, 0.15f, false);
}
