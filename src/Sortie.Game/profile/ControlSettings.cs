using Sortie.Engine.Settings;
using Sortie.Fps.Input;

namespace Sortie.Game.Profile;

/// <summary>
/// The Controls page: the key of every action, and how the mouse and the gamepad look. Fractions
/// are stored as whole hundredths. Look sensitivity is degrees of turn per pixel of mouse movement,
/// equal on both axes; -1 (the default) follows the stored "sensivity" level (LOW, MEDIUM, HIGH).
/// </summary>
public static class ControlSettings
{
    /// <summary>string: "Action=Key" pairs joined by ';' (only the actions moved off their defaults need be there).</summary>
    public const string KeyBindingsKey = "keyBindings";

    /// <summary>Hundredths of a degree per pixel: 5 to 100; -1 follows "sensivity".</summary>
    public static readonly IntSetting LookSensitivity = new("lookSensitivity", -1, -1, 100);
    /// <summary>Percent of the look sensitivity while scoped.</summary>
    public static readonly IntSetting ScopeMultiplier = new("scopeSensitivity", 50, 10, 150);
    public static readonly IntSetting InvertY = IntSetting.Switch("invertY", false);
    /// <summary>Degrees per second at full tilt of the right stick.</summary>
    public static readonly IntSetting GamepadLookSpeed = new("gamepadLookSpeed", 180, 60, 400);
    /// <summary>Percent of the sticks' travel that reads as rest.</summary>
    public static readonly IntSetting GamepadDeadZone = new("gamepadDeadZone", 15, 0, 50);

    public static readonly IntSetting[] All = { LookSensitivity, ScopeMultiplier, InvertY, GamepadLookSpeed, GamepadDeadZone };

    public const int LeastLookSensitivity = 5;

    /// <summary>Degrees per pixel in effect: the slider's own value once moved, else the stored level's horizontal one.</summary>
    public static float LookDegreesPerPixel(ISettingsStore store)
    {
        int own = LookSensitivity.Read(store);
        if (own >= 0) return Math.Max(own, LeastLookSensitivity) / 100f;
        return Profile.LookSensitivity.ForLevel(store.GetInt(ProfileKeys.Sensivity, 1))?.Horizontal ?? 0.30f;
    }

    /// <summary>A LOW/MEDIUM/HIGH choice: the slider follows the level again.</summary>
    public static void FollowLevel(ISettingsStore store) => LookSensitivity.Reset(store);

    public static GamepadTuning Gamepad(ISettingsStore store) =>
        new(GamepadLookSpeed.Read(store), GamepadDeadZone.Read(store) / 100f, InvertY.IsOn(store));
}
