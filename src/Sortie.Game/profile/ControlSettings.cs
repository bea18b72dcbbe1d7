using Sortie.Engine.Settings;
using Sortie.Fps.Input;

namespace Sortie.Game.Profile;

/// <summary>
/// The Controls page: the key of every action, and how the mouse and the gamepad look. The look
/// speed is a percent of MEDIUM, equal on both axes; -1 (the default) follows the stored
/// "sensivity" level (LOW 50, MEDIUM 100, HIGH 133), so a level chosen on the pause panel or the
/// menu moves the slider with it. The aim assist can be switched off.
/// </summary>
public static class ControlSettings
{
    /// <summary>string: "Action=Key" pairs joined by ';' (only the actions moved off their defaults need be there).</summary>
    public const string KeyBindingsKey = "keyBindings";

    /// <summary>Percent of MEDIUM: 25 to 300; -1 follows "sensivity".</summary>
    public static readonly IntSetting LookSensitivity = new("lookSensitivity", -1, -1, 300);
    /// <summary>Percent of the look speed while scoped or zoomed.</summary>
    public static readonly IntSetting ScopeMultiplier = new("scopeSensitivity", 50, 10, 150);
    public static readonly IntSetting InvertY = IntSetting.Switch("invertY", false);
    /// <summary>On: each press of the aim (right button, aim key) toggles the zoom; off: the zoom lasts while held.</summary>
    public static readonly IntSetting AimToggle = IntSetting.Switch("aimToggle", true);
    /// <summary>Degrees per second at full tilt of the right stick.</summary>
    public static readonly IntSetting GamepadLookSpeed = new("gamepadLookSpeed", 180, 60, 400);
    /// <summary>Percent of the sticks' travel that reads as rest.</summary>
    public static readonly IntSetting GamepadDeadZone = new("gamepadDeadZone", 15, 0, 50);

    /// <summary>On: the crosshair's assist eases the view onto an enemy under it while the player does not turn the view.</summary>
    public static readonly IntSetting AimAssist = IntSetting.Switch("aimAssist", true);

    public static readonly IntSetting[] All = { LookSensitivity, ScopeMultiplier, InvertY, AimToggle, GamepadLookSpeed, GamepadDeadZone, AimAssist };

    public const int LeastLookPercent = 25;

    /// <summary>Degrees per pixel of a captured mouse at 100 %.</summary>
    public const float MouseDegreesPerPixelAtMedium = 0.1f;

    private static readonly int[] LevelPercents = { 50, 100, 133 };

    /// <summary>The percent of level 0, 1 or 2; null for any other level.</summary>
    public static int? PercentForLevel(int level) => level is >= 0 and <= 2 ? LevelPercents[level] : null;

    /// <summary>The look speed in effect: the slider's own value once moved, else the stored level's, else MEDIUM's.</summary>
    public static int LookPercent(ISettingsStore store)
    {
        int own = LookSensitivity.Read(store);
        if (own >= 0) return Math.Max(own, LeastLookPercent);
        return PercentForLevel(store.GetInt(ProfileKeys.Sensivity, 1)) ?? 100;
    }

    /// <summary>Degrees of turn per pixel of a captured mouse.</summary>
    public static float LookDegreesPerPixel(ISettingsStore store) => MouseDegreesPerPixelAtMedium * LookPercent(store) / 100f;

    /// <summary>The touch-drag look's (horizontal, vertical): a level's own pair while following it, else MEDIUM's scaled.</summary>
    public static (float Horizontal, float Vertical) DragSensitivity(ISettingsStore store)
    {
        int level = store.GetInt(ProfileKeys.Sensivity, 1);
        if (LookSensitivity.Read(store) < 0 && Profile.LookSensitivity.ForLevel(level) is { } exact) return exact;
        var medium = Profile.LookSensitivity.ForLevel(1)!.Value;
        float scale = LookPercent(store) / 100f;
        return (medium.Horizontal * scale, medium.Vertical * scale);
    }

    /// <summary>A LOW/MEDIUM/HIGH choice: the slider follows the level again.</summary>
    public static void FollowLevel(ISettingsStore store) => LookSensitivity.Reset(store);

    public static GamepadTuning Gamepad(ISettingsStore store) =>
        new(GamepadLookSpeed.Read(store), GamepadDeadZone.Read(store) / 100f, InvertY.IsOn(store));

    /// <summary>Puts the stored look on a run's tuning of the captured mouse and the gamepad.</summary>
    public static void ApplyTo(LookTuning tuning, ISettingsStore store)
    {
        tuning.MouseDegreesPerPixel = LookDegreesPerPixel(store);
        tuning.ScopeMultiplier = ScopeMultiplier.Read(store) / 100f;
        tuning.InvertY = InvertY.IsOn(store);
        tuning.Gamepad = Gamepad(store);
    }
}
