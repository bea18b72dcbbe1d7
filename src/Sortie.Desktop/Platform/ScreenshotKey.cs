using Raylib_cs;

namespace Sortie.Desktop.Platform;

/// <summary>
/// F12 is the game's screenshot key, but the window library has its own uses for it built in: F12
/// writes <c>screenshotNNN.png</c> into the working folder and Ctrl+F12 records a GIF there, both
/// checked as a fresh press right after the library reads input in <c>EndDrawing</c>. Holding F12
/// "down" in the library's key state over that check hides every press from it; a release still
/// clears the state, which is how the game sees the key. The game's own input never sees F12.
/// </summary>
public static unsafe class ScreenshotKey
{
    private const uint KeyUp = 1, KeyDown = 2; // the library's automation event types

    /// <summary>Call right before <c>EndDrawing</c>.</summary>
    public static void HideFromWindowLibrary() => Play(KeyDown);

    /// <summary>Call right after <c>EndDrawing</c>: true when F12 was let go in the input just read.</summary>
    public static bool WasReleased()
    {
        bool released = !Raylib.IsKeyDown(KeyboardKey.F12);
        Play(KeyUp);
        return released;
    }

    private static void Play(uint type)
    {
        var e = new AutomationEvent { Type = type };
        e.Params[0] = (int)KeyboardKey.F12;
        // The library logs every event it plays; twice a frame is not worth a line.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.PlayAutomationEvent(e);
        Raylib.SetTraceLogLevel(RaylibLog.Level);
    }
}
