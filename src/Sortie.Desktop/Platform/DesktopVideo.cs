using Raylib_cs;
using Sortie.Desktop.Rendering;
using Sortie.Game.Platform;
using Sortie.Game.Profile;

namespace Sortie.Desktop.Platform;

/// <summary>
/// The video settings on the window: mode, size, vsync, frame cap, and the renderer's brightness and
/// render scale. The first choice (at start) leaves what the command line set for this run
/// (--size, --fullscreen, --render-scale; --fps, which also leaves vsync off); later ones change the window only where the player changed the
/// choice, so moving the brightness never resizes a window the command line sized.
/// </summary>
public sealed class DesktopVideo : IVideoOutput
{
    private readonly SceneRenderer scene;
    private readonly Action<string> log;
    private readonly bool keepWindow, keepFps;
    private readonly float? scaleFromCommandLine;
    private VideoChoice? last;

    public DesktopVideo(SceneRenderer scene, bool windowFromCommandLine, bool fpsFromCommandLine, float? renderScaleFromCommandLine, Action<string> log)
    {
        scaleFromCommandLine = renderScaleFromCommandLine;
        this.scene = scene;
        this.log = log;
        keepWindow = windowFromCommandLine;
        keepFps = fpsFromCommandLine;
    }

    public void Apply(VideoChoice choice)
    {
        scene.Brightness = choice.Brightness;
        var was = last;
        last = choice;
        bool start = was == null;
        // --render-scale holds for this run until the player moves the slider.
        scene.RenderScale = scaleFromCommandLine is { } s && (start || was!.Value.RenderScale == choice.RenderScale) ? s : choice.RenderScale;
        // --fps (a benchmark's "--fps 0" above all) also keeps the start without vsync.
        if (start ? !keepFps : was!.Value.VSync != choice.VSync)
        {
            if (choice.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint); else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        if (start ? !keepFps : was!.Value.FrameCap != choice.FrameCap)
            Raylib.SetTargetFPS(choice.FrameCap == 0 ? DisplayRate() : Math.Max(choice.FrameCap, 0));
        if (start ? !keepWindow : WindowDiffers(was!.Value, choice)) ApplyWindow(choice);
    }

    private static bool WindowDiffers(VideoChoice a, VideoChoice b) => a.Mode != b.Mode || a.Width != b.Width || a.Height != b.Height;

    private void ApplyWindow(VideoChoice choice)
    {
        var now = Current();
        if (now == choice.Mode && (now != WindowMode.Window || SizeIs(choice))) return;
        if (now == WindowMode.FullScreen) Raylib.ToggleFullscreen();
        if (now == WindowMode.Borderless) Raylib.ToggleBorderlessWindowed();
        if (!SizeIs(choice)) Raylib.SetWindowSize(choice.Width, choice.Height);
        if (choice.Mode == WindowMode.FullScreen) Raylib.ToggleFullscreen();
        if (choice.Mode == WindowMode.Borderless) Raylib.ToggleBorderlessWindowed();
        log($"window {choice.Mode} {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}");
    }

    private static bool SizeIs(VideoChoice c) => Raylib.GetScreenWidth() == c.Width && Raylib.GetScreenHeight() == c.Height;

    private static WindowMode Current() =>
        Raylib.IsWindowFullscreen() ? WindowMode.FullScreen
        : Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? WindowMode.Borderless
        : WindowMode.Window;

    public static int DisplayRate()
    {
        int rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return rate > 0 ? rate : 60;
    }
}
