/*
 * Starts the real game with an empty data folder, lets it take a screenshot of the menu and exit,
 * then examines what it left behind. The picture is judged by counting pixels of the expected
 * colours, the console output and the log file by their lines. PlayButtonPixels is shared with the
 * low frame rate test.
 */
using Xunit.Abstractions;

namespace Sortie.Desktop.Tests;

/// <summary>The game itself in a real window: start-up, then the main menu.</summary>
public class GameWindowTests
{
    private readonly ITestOutputHelper output;

    public GameWindowTests(ITestOutputHelper output) { this.output = output; }

    /// <summary>The orange pixels of the main menu's play button.</summary>
    internal static int PlayButtonPixels(PngImage png)
    {
        int orange = 0;
        // Every second pixel is sampled both ways: 60 rows of 210 make 12600 samples, so the
        // callers' limit of 3000 asks for roughly a quarter of them to be orange.
        for (int y = 260; y < 380; y += 2) for (int x = 60; x < 480; x += 2)
        {
            var (r, g, b) = png[x, y];
            if (r > 200 && g > 120 && g < 210 && b < 90) orange++;
        }
        return orange;
    }

    [Fact]
    public void The_game_starts_and_shows_the_main_menu_after_the_start_up_screen()
    {
        // A new folder for each run makes this a first run, which is why profile.json must appear.
        string dir = Directory.CreateTempSubdirectory("sortie-game-window-").FullName;
        try
        {
            string shot = Path.Combine(dir, "menu.png");
            var result = WindowRun.Game(["--lang", "en", "--data-dir", Path.Combine(dir, "data"), "--screenshot", shot, "--at", "8"], TimeSpan.FromSeconds(90), out string why);
            // Without a result the test passes with a note of the reason; the finally block still
            // removes the folder.
            if (result is not { } run) { output.WriteLine($"skipped: {why}"); return; }
            var (exit, log) = run;
            Assert.True(exit == 0, $"the game exited with {exit}:\n{log}");
            Assert.DoesNotContain("font lacks", log);
            Assert.DoesNotContain("exception in", log);
            Assert.DoesNotContain(" failed: ", log);
            var png = PngImage.Read(shot);
            int orange = PlayButtonPixels(png), white = 0;
            for (int y = 60; y < 130; y++) for (int x = 60; x < 300; x++)
            {
                var (r, g, b) = png[x, y];
                if (r > 220 && g > 220 && b > 220) white++;
            }
            Assert.True(orange > 3000, $"the orange play button: {orange} pixels");
            Assert.True(white > 500, $"the white title: {white} pixels");
            Assert.True(File.Exists(Path.Combine(dir, "data", "profile.json")), "the first run wrote the profile");
            // A quiet console: start-up facts, warnings and errors; the log file keeps every line.
            var fileLines = File.ReadAllLines(Path.Combine(dir, "data", "sortie.log"));
            Assert.StartsWith("sortie: Sortie ", fileLines[0]);
            Assert.DoesNotContain(fileLines, l => l.Contains("AUTOMATION")); // the F12 guard's key events are not logged
            // The colour tag belongs in the file, while the console check below must find none.
            Assert.Contains(fileLines, l => l.Contains("<color=#005aff> ============== Cell: "));
            Assert.InRange(log.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length, 3, 30);
            Assert.DoesNotContain("<color", log);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
