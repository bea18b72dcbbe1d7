using Sortie.Engine.Settings;

namespace Sortie.Game.Profile;

/// <summary>The Game page: language, difficulty, fire mode and pausing when the window loses focus.</summary>
public static class GameSettings
{
    /// <summary>-1 follows the system (or --lang), 0 English, 1 Chinese.</summary>
    public static readonly IntSetting Language = new("language", -1, -1, 1);
    /// <summary>0 Easy, 1 Normal, 2 Hard: the figures are <see cref="Profile.Difficulty"/>'s.</summary>
    public static readonly IntSetting Difficulty = new(ProfileKeys.Difficulty, Profile.Difficulty.NormalLevel, Profile.Difficulty.EasyLevel, Profile.Difficulty.HardLevel);
    /// <summary>The fire mode's own key: 1 automatic fire, 0 tap fire.</summary>
    public static readonly IntSetting AutoFire = IntSetting.Switch(ProfileKeys.IsAutoFire, true);
    public static readonly IntSetting PauseOnFocusLoss = IntSetting.Switch("pauseOnFocusLoss", true);
    /// <summary>-1 follows the devices (desktop with a mouse and keyboard, else touch), 0 desktop, 1 touch.</summary>
    public static readonly IntSetting HudStyle = new("hudStyle", -1, -1, 1);
    public const int DesktopHud = 0, TouchHud = 1;

    /// <summary>The HUD style in use: the stored choice, or the one the devices suggest.</summary>
    public static int HudStyleIn(ISettingsStore store, bool mouseAndKeyboard) =>
        HudStyle.Read(store) is var v && v >= 0 ? v : mouseAndKeyboard ? DesktopHud : TouchHud;

    /// <summary>The stored language choice, or null to follow the system.</summary>
    public static int? ChosenLanguage(ISettingsStore store) => Language.Read(store) is var v && v >= 0 ? v : null;
}
