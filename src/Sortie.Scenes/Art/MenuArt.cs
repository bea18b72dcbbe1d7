using Sortie.Engine.Rendering;
using Sortie.Scenes.Ui;

namespace Sortie.Scenes.Art;

/// <summary>The menus' pictures, drawn by code once per process and shared.</summary>
public static class MenuArt
{
    public const int BarSlice = 0;
    public const int DialogSlice = 0;

    public static Picture? TitleBackground => null;
    public static Picture? MenuBackground => null;
    public static Picture? StoreBackground => null;
    public static Picture? Emblem => null;
    public static Picture? BarTrack => null;
    public static Picture? BarFill => null;
    public static Picture? Dialog => null;
    public static Picture? LevelButton => null;
    public static Picture? LockOverlay => null;
    public static Picture? LockIcon => null;
    public static Picture? ToggleOn => null;
    public static Picture? ToggleOff => null;
    public static Picture? Coin => null;
    public static Picture? Gear => null;
    public static Picture? AdIcon => null;
    public static Color StartupSky => MenuTheme.Night;
    public static Color MenuSky => MenuTheme.Steel;

    public static Picture? ButtonFor(ButtonStyle style) => null;
    public static int ButtonSlice(ButtonStyle style) => 0;
    public static Picture? EnvironmentPicture(int envId) => null;
}
