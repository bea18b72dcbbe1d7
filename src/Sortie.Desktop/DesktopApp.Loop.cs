using Raylib_cs;
using Sortie.Desktop.Platform;

namespace Sortie.Desktop;

public sealed partial class DesktopApp
{
    /// <summary>Seconds of the game's unscaled clock, counted also while a host panel holds the game.</summary>
    private float runSeconds;
    private bool screenshotAsked;
    private int? gen2BeforeLastCapture;
    private long? peakBeforeLastCapture;

    private int Loop()
    {
        bool focused = true;
        while (!CloseRequested())
        {
            float dt = Raylib.GetFrameTime();
            NoteLongestFrame(dt);
            // The game's own clock, which takes at most a few frames' worth per frame: under load a
            // wall-clock --at would come before the game has got as far as it should.
            runSeconds += MathF.Min(dt, runtime.Clock.MaximumDeltaTime);
            Guard("host", () => host.Update(dt));
            WarmUp?.Report(runtime.Log);
            scene.HoldPictures = WarmUp?.IsDone ?? true; // it reads pictures off this thread
            ShowProfileNotices();
            Guard("input", PollInput);
            Guard("idle menu", () => WatchIdleMenu(MathF.Min(dt, runtime.Clock.MaximumDeltaTime)));
            focused = UpdateScreen(focused);
            if (!host.HoldsGame) Guard("frame", () => StepGame(dt));
            SettleAfterLoad();
            Guard("audio", () => audio.Feed(runtime.Audio));
            Raylib.BeginDrawing();
            Guard("3D view", () => scene.Draw(runtime, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            Guard("widgets", DrawCanvas);
            Guard("host panels", DrawHost);
            int? done = HandleCaptures();
            ScreenshotKey.HideFromWindowLibrary();
            Raylib.EndDrawing();
            screenshotAsked = ScreenshotKey.WasReleased();
            if (done != null) return done.Value;
            if (host.QuitConfirmed || viewer?.QuitAsked == true) break;
            HandleWindowKeys();
        }
        runtime.Log.Write("window closed");
        return 0;
    }

    // The load's collection, once the loaded scene's first frames (in which its level wakes and bakes
    // its light) have run (game frames: a host panel holding the game stops them); play is counted from here.
    private void SettleAfterLoad()
    {
        if (settleAt is not { } at || runtime.Clock.FrameCount < at.Frame) return;
        settleAt = null;
        HeapSettle.AfterLoad(at.Scene);
        loadedAt = (runtime.Clock.FrameCount, runtime.Clock.UnscaledTime, GC.CollectionCount(2));
        longestFrame = default;
    }

    // The longest frame of play (the last frame's time, read at the start of the next), from the
    // second frame after the load's collection: a stutter in play shows here, not in the mean rate.
    private void NoteLongestFrame(float lastFrame)
    {
        if (loadedAt.frame == 0 || runtime.Clock.FrameCount < loadedAt.frame + 2) return;
        if (lastFrame > longestFrame.seconds) longestFrame = (lastFrame, runtime.Clock.FrameCount - loadedAt.frame);
    }

    /// <summary>One frame of the game: the wall clock's, or as many recorded frames as a replay owes.</summary>
    private void StepGame(float dt)
    {
        if (viewer != null) viewer.Advance(MathF.Min(dt, runtime.Clock.MaximumDeltaTime));
        else runtime.Step(dt);
    }

    private bool UpdateScreen(bool wasFocused)
    {
        var screen = runtime.Screen;
        screen.Width = Raylib.GetScreenWidth();
        screen.Height = Raylib.GetScreenHeight();
        bool focused = Raylib.IsWindowFocused();
        screen.Focused = focused;
        // Loop starts from true, so a window that opens unfocused raises this with false on its
        // first frame.
        if (focused != wasFocused) FocusChanged?.Invoke(focused);
        return focused;
    }

    /// <summary>F12 saves a screenshot into the data folder; --screenshot saves one at its time and ends the run (exit 1 if it failed).</summary>
    private int? HandleCaptures()
    {
        if (screenshotAsked) SaveScreenshot(ScreenshotFolder.NewScreenshotPath(dataFolder, DateTime.Now));
        if (options.ScreenshotFile == null || runSeconds < options.ScreenshotAt) return null;
        gen2BeforeLastCapture = GC.CollectionCount(2); // the capture's own large buffers are not play
        peakBeforeLastCapture = System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64; // nor is the memory it takes
        bool ok = Screenshot.Save(options.ScreenshotFile, out string full);
        runtime.Log.Write(ok ? $"screenshot saved to {full}" : $"screenshot could not be saved to {full}");
        return ok ? 0 : 1;
    }

    private void HandleWindowKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
    }
}
