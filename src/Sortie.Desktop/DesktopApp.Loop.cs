using Raylib_cs;
using Sortie.Desktop.Platform;

namespace Sortie.Desktop;

public sealed partial class DesktopApp
{
    /// <summary>Seconds of run time, counted also while a host panel holds the game.</summary>
    private float runSeconds;

    private int Loop()
    {
        bool focused = true;
        while (!CloseRequested())
        {
            float dt = Raylib.GetFrameTime();
            runSeconds += dt;
            Guard("host", () => host.Update(dt));
            ShowProfileNotices();
            Guard("input", PollInput);
            focused = UpdateScreen(focused);
            if (!host.HoldsGame) Guard("frame", () => runtime.Step(dt));
            Guard("audio", () => audio.Feed(runtime.Audio));
            Raylib.BeginDrawing();
            Guard("3D view", () => scene.Draw(runtime, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            Guard("widgets", DrawCanvas);
            Guard("host panels", DrawHost);
            int? done = HandleCaptures();
            Raylib.EndDrawing();
            if (done != null) return done.Value;
            if (host.QuitConfirmed) break;
            HandleWindowKeys();
        }
        runtime.Log.Write("window closed");
        return 0;
    }

    private bool UpdateScreen(bool wasFocused)
    {
        var screen = runtime.Screen;
        screen.Width = Raylib.GetScreenWidth();
        screen.Height = Raylib.GetScreenHeight();
        bool focused = Raylib.IsWindowFocused();
        screen.Focused = focused;
        if (focused != wasFocused) FocusChanged?.Invoke(focused);
        return focused;
    }

    /// <summary>F12 saves a screenshot into the data folder; --screenshot saves one at its time and ends the run (exit 1 if it failed).</summary>
    private int? HandleCaptures()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F12)) SaveScreenshot(ScreenshotFolder.NewScreenshotPath(dataFolder, DateTime.Now));
        if (options.ScreenshotFile == null || runSeconds < options.ScreenshotAt) return null;
        bool ok = Screenshot.Save(options.ScreenshotFile, out string full);
        runtime.Log.Write(ok ? $"screenshot saved to {full}" : $"screenshot could not be saved to {full}");
        return ok ? 0 : 1;
    }

    private void HandleWindowKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
    }
}
