using Sortie.Engine.Settings;

namespace Sortie.Game.Profile;

public enum WindowMode { Window = 0, Borderless = 1, FullScreen = 2 }

/// <summary>The Video page. The window itself is the desktop's: these go to it through <see cref="Platform.VideoOutput"/>.</summary>
public static class VideoSettings
{
    /// <summary>Window sizes offered; the stored value is an index into them.</summary>
    public static readonly (int Width, int Height)[] Resolutions = { (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440) };
    /// <summary>Frame caps offered; the stored value is the cap itself, 0 the display's refresh rate, -1 none.</summary>
    public static readonly int[] FrameCaps = { 0, 30, 60, 120, 144, 240, NoFrameCap };
    public const int NoFrameCap = -1;

    public static readonly IntSetting Mode = new("windowMode", (int)WindowMode.Window, 0, 2);
    public static readonly IntSetting Resolution = new("resolution", 0, 0, Resolutions.Length - 1);
    public static readonly IntSetting VSync = IntSetting.Switch("vsync", true);
    public static readonly IntSetting FrameCap = new("frameCap", 0, NoFrameCap, 240);
    /// <summary>Horizontal degrees.</summary>
    public static readonly IntSetting FieldOfView = new("fieldOfView", 90, 60, 110);
    /// <summary>Percent: 100 draws the scene as lit, more lifts dark scenes.</summary>
    public static readonly IntSetting Brightness = new("brightness", 100, 50, 200);
    /// <summary>Percent of the window's width and height the 3D view is drawn at (the HUD is always sharp).
    /// Full by default; on a software renderer, where the view's pixels are most of a frame, the default
    /// follows the window's size (see <see cref="ScaleFor"/>).</summary>
    public static IntSetting RenderScale { get; private set; } = new("renderScale", FullScale, HalfScale, FullScale);

    public const int FullScale = 100, HalfScale = 50;

    /// <summary>A <see cref="VideoChoice.RenderScale"/> of this means: follow the window's size with <see cref="ScaleFor"/>.</summary>
    public const float ScaleFollowsWindow = 0f;

    /// <summary>
    /// The most pixels a software renderer's 3D view gets by default: a 960×540 view's, which the
    /// busiest levels draw well above 100 fps in a 1280×720 window (75 %) and above 60 at 1920×1080 (50 %).
    /// </summary>
    public const int SoftwareViewPixels = 960 * 540;

    private static bool scaleFollowsWindow;

    public static IntSetting[] All => new[] { Mode, Resolution, VSync, FrameCap, FieldOfView, Brightness, RenderScale };

    /// <summary>Chooses the defaults that suit the renderer the window got and its size now; a value the player stored still wins.</summary>
    public static void UseDefaultsFor(bool softwareRenderer, int width = 1280, int height = 720)
    {
        scaleFollowsWindow = softwareRenderer;
        RenderScale = RenderScale with { Default = softwareRenderer ? ScaleFor(width, height) : FullScale };
    }

    /// <summary>
    /// The software renderer's default scale for a window: as much of it as keeps the 3D view within
    /// <see cref="SoftwareViewPixels"/>, in steps of 5 %, never under half.
    /// </summary>
    public static int ScaleFor(int width, int height)
    {
        if (width <= 0 || height <= 0) return FullScale;
        double share = Math.Sqrt((double)SoftwareViewPixels / ((double)width * height));
        int percent = (int)Math.Floor(share * 100.0 / 5.0 + 1e-9) * 5;
        return Math.Clamp(percent, HalfScale, FullScale);
    }

    public static VideoChoice Read(ISettingsStore store)
    {
        var (w, h) = Resolutions[Resolution.Read(store)];
        return new VideoChoice((WindowMode)Mode.Read(store), w, h, VSync.IsOn(store), FrameCap.Read(store),
            Brightness.Read(store) / 100f, ScaleChoice(store));
    }

    // Not stored, on a software renderer: the window's size decides, now and whenever it changes.
    private static float ScaleChoice(ISettingsStore store) =>
        scaleFollowsWindow && store.GetInt(RenderScale.Key, int.MinValue) == int.MinValue ? ScaleFollowsWindow : RenderScale.Read(store) / 100f;

    /// <summary>The vertical field of view that gives <paramref name="horizontalDegrees"/> across a view of this aspect.</summary>
    public static float VerticalFieldOfView(float horizontalDegrees, float aspect)
    {
        if (!(aspect > 0f) || !float.IsFinite(aspect)) aspect = 16f / 9f;
        float half = horizontalDegrees * MathF.PI / 360f;
        return 2f * MathF.Atan(MathF.Tan(half) / aspect) * 180f / MathF.PI;
    }
}

/// <summary>What the window should be: mode, size in windowed mode, vsync, frame cap (0 the display's rate, -1 none), brightness and render scale (1 = all pixels; <see cref="VideoSettings.ScaleFollowsWindow"/> = the window's size decides).</summary>
public readonly record struct VideoChoice(WindowMode Mode, int Width, int Height, bool VSync, int FrameCap, float Brightness, float RenderScale);
