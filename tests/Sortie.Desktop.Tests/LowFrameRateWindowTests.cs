using Xunit.Abstractions;

namespace Sortie.Desktop.Tests;

/// <summary>The game in a real window at a frame rate far below the clock's.</summary>
public class LowFrameRateWindowTests(ITestOutputHelper output)
{
    // At two frames a second the game's clock, which takes at most a quarter second a frame, runs at
    // half the wall's pace: the shot must wait for the game's own four seconds to find the menu.
    [Fact]
    public void At_a_low_frame_rate_the_screenshot_waits_for_the_games_own_seconds()
    {
        string dir = Directory.CreateTempSubdirectory("sortie-game-window-").FullName;
        try
        {
            string shot = Path.Combine(dir, "menu.png");
            var result = WindowRun.Game(["--lang", "en", "--fps", "2", "--data-dir", Path.Combine(dir, "data"), "--screenshot", shot, "--at", "4"], TimeSpan.FromSeconds(90), out string why);
            if (result is not { } run) { output.WriteLine($"skipped: {why}"); return; }
            var (exit, log) = run;
            Assert.True(exit == 0, $"the game exited with {exit}:\n{log}");
            Assert.True(GameWindowTests.PlayButtonPixels(PngImage.Read(shot)) > 3000, "the main menu is not shown yet");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
