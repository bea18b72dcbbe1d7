using Raylib_cs;

namespace Sortie.Desktop.Platform;

/// <summary>
/// A small window with one message, for what stops the game before it starts (a second game on the
/// same data folder): a player who started from an icon sees no console. Closes on Esc, Enter, its
/// close button or after <see cref="Seconds"/>.
/// </summary>
public static class MessageWindow
{
    public const float Seconds = 20f;

    /// <param name="screenshot">Where to save a picture of it and close (tests), as --screenshot does.</param>
    public static void Show(string title, string message, string? screenshot, float? screenshotAt)
    {
        RaylibLog.SetLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(760, 220, title);
        if (!Raylib.IsWindowReady()) return; // the display went away after the probe: the console line has said it
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(30);
        float shown = 0f;
        while (!Raylib.WindowShouldClose() && shown < Seconds && !Raylib.IsKeyPressed(KeyboardKey.Escape) && !Raylib.IsKeyPressed(KeyboardKey.Enter))
        {
            shown += MathF.Min(Raylib.GetFrameTime(), 0.25f);
            Raylib.BeginDrawing();
            Draw(title, message);
            bool done = screenshot != null && shown >= (screenshotAt ?? 0f) && Screenshot.Save(screenshot, out _);
            ScreenshotKey.HideFromWindowLibrary();
            Raylib.EndDrawing();
            ScreenshotKey.WasReleased();
            if (done) break;
        }
        Raylib.CloseWindow();
    }

    private static void Draw(string title, string message)
    {
        Raylib.ClearBackground(new Color(27, 34, 48, 255));
        Raylib.DrawRectangle(0, 0, 760, 6, new Color(242, 182, 48, 255));
        Raylib.DrawText(title, 28, 28, 30, Color.White);
        int y = 84;
        foreach (var line in Wrap(message, 64)) { Raylib.DrawText(line, 28, y, 20, new Color(241, 244, 248, 255)); y += 28; }
        Raylib.DrawText("[Esc] close", 28, 184, 18, new Color(242, 182, 48, 255));
    }

    private static IEnumerable<string> Wrap(string text, int width)
    {
        var line = "";
        foreach (var word in text.Split(' '))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > width) { yield return line; line = ""; }
            line = line.Length == 0 ? word : line + " " + word;
        }
        if (line.Length > 0) yield return line;
    }
}
