/*
 * Opens the window with everything that draws or sounds, and later takes it all down again.
 * RunGame calls OpenWindow once the runtime exists and calls Close from its finally block, so
 * Close also runs after a refused window or a crash, when some fields are still null. Between the
 * two, DrawCanvas fills the shared command list and hands it to the canvas renderer, and Guard
 * keeps a failing part from ending the game.
 */
using Raylib_cs;
using Sortie.Desktop.Audio;
using Sortie.Desktop.Canvas;
using Sortie.Desktop.Platform;
using Sortie.Desktop.Rendering;
using Sortie.Desktop.Text;
using Sortie.Engine.Widgets;
using Sortie.Game.Platform;
using Sortie.Game.Profile;

namespace Sortie.Desktop;

public sealed partial class DesktopApp
{
    /// <summary>Opens the window and what draws into it; false when the display refused the window (nothing else is touched then).</summary>
    private bool OpenWindow()
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, "Sortie");
        // A display that answered the probe can still be gone by now; any further call would crash.
        if (!Raylib.IsWindowReady()) return false;
        // Raylib closes the window on Esc unless told otherwise; here Esc belongs to the host's
        // panels.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen) Raylib.ToggleBorderlessWindowed();
        int fps = options.Fps ?? DisplayRefreshRate();
        Raylib.SetTargetFPS(fps);
        // Read after the fullscreen switch, so the defaults follow the window's actual size rather
        // than the requested one.
        VideoSettings.UseDefaultsFor(RaylibLog.IsSoftwareRenderer, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        runtime.Log.Write($"{ConsoleLines.FactPrefix}window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, {(fps == 0 ? "uncapped" : fps + " fps")}, data in {dataFolder}");
        var codepoints = TextCodepoints.Collect(TextCodepoints.GameAssemblies());
        font = GameFont.Load(GameFont.DefaultPath, codepoints, runtime.Log.Write);
        scene = new SceneRenderer(font, runtime.Log.Write);
        // Only schedules the collection: a scene loaded at frame 100 gives 102, and another load
        // before then replaces the entry.
        runtime.Scenes.SceneLoaded += loaded => settleAt = (runtime.Clock.FrameCount + HeapSettle.FramesAfterLoad, loaded);
        canvas = new CanvasRenderer(font, scene);
        VideoOutput.Current = new DesktopVideo(scene, options.SizeGiven || options.Fullscreen, options.Fps != null, options.RenderScale, runtime.Log.Write);
        // This local hides the field of the same name, which records replays, not sound.
        var recorder = options.RecordAudioFile == null ? null : new WavWriter(options.RecordAudioFile, runtime.Audio.SampleRate, 2);
        audio = new AudioOutput(recorder);
        AlsaQuiet.Apply();
        audio.Open(runtime.Audio.SampleRate, runtime.Log.Write);
        // A missing sound device is no failure: the method still returns true and the game runs
        // on.
        if (audio.HasDevice) runtime.Log.Write($"{ConsoleLines.FactPrefix}sound device open at {runtime.Audio.SampleRate} Hz");
        return true;
    }

    /// <summary>
    /// An unknown rate (0 or less) becomes 60, because a 0 handed to SetTargetFPS would mean
    /// uncapped.
    /// </summary>
    private static int DisplayRefreshRate()
    {
        int rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        return rate > 0 ? rate : 60;
    }

    private void Close()
    {
        // Must come before the runtime is disposed: finishing can save a replay, and SaveReplay
        // writes to the runtime's log.
        FinishRecording();
        var clock = runtime.Clock;
        if (clock.FrameCount > 0 && clock.UnscaledTime > 0f)
            runtime.Log.Write($"ran {clock.FrameCount} frames in {clock.UnscaledTime:0.0} s ({clock.FrameCount / clock.UnscaledTime:0} fps)");
        // The steady rate: what was drawn after the last scene (a mission, the menu) had loaded.
        int steadyFrames = clock.FrameCount - loadedAt.frame;
        float steadySeconds = clock.UnscaledTime - loadedAt.time;
        // Skipped without a noted load or with half a second or less to measure. For example 600
        // frames in 10 s give 60.0 fps; the shift by 20 turns bytes into MB.
        if (loadedAt.frame > 0 && steadyFrames > 0 && steadySeconds > 0.5f)
            runtime.Log.Write($"after the last load: {steadyFrames} frames in {steadySeconds:0.0} s ({steadyFrames / steadySeconds:0.0} fps), "
                + $"{(gen2BeforeLastCapture ?? GC.CollectionCount(2)) - loadedAt.gen2} gen-2 collections, peak memory {(peakBeforeLastCapture ?? System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64) >> 20} MB "
                + $"(managed heap {GC.GetGCMemoryInfo().HeapSizeBytes >> 20} MB), longest frame {longestFrame.seconds * 1000f:0.0} ms (frame {longestFrame.frame} of play)");
        // Graphics resources go while the window's context still exists, and the runtime goes last
        // because its log is used above.
        audio?.Dispose();
        scene?.Dispose();
        font?.Dispose();
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
        runtime.Dispose();
    }

    /// <summary>Runs one part of the frame; an exception is logged once per kind and the game goes on.</summary>
    private void Guard(string part, Action action)
    {
        try { action(); }
        catch (Exception e)
        {
            if (reportedFaults.Add(part + e.GetType().Name + e.Message)) runtime.Log.Write($"{part} failed: {e}");
        }
    }

    private void DrawCanvas()
    {
        commands.Clear();
        WidgetDrawList.Collect(runtime, commands);
        ExtraWidgets?.Invoke(runtime, commands);
        canvas.Draw(commands);
    }

    private void SaveScreenshot(string path)
    {
        if (Screenshot.Save(path, out string full)) runtime.Log.Write($"screenshot saved to {full}");
        else runtime.Log.Write($"screenshot could not be saved to {full}");
    }
}
