using Xunit.Abstractions;

namespace Sortie.Desktop.Tests;

/// <summary>A mission's mouse and keys through the real window: xdotool presses, the game's log and screenshots tell what happened.</summary>
public class MissionControlsWindowTests(ITestOutputHelper output)
{
    // Window pixels of the buttons at 1280x720 (the canvas's own size).
    private static readonly (int X, int Y) Play = (259, 318), Pool = (250, 372), LevelOne = (220, 388), Normal = (640, 344);
    private static readonly (int X, int Y) Start = (640, 520), Resume = (640, 570);

    [Fact]
    public void From_the_menu_start_captures_the_mouse_esc_pauses_resume_recaptures_and_the_buttons_and_wheel_play()
    {
        using var w = WindowDriver.Open(output);
        if (w == null) return;
        int at = w.WaitFor("isAK47  :0");
        w.ClickAt(Play.X, Play.Y);
        Thread.Sleep(700);
        w.ClickAt(Pool.X, Pool.Y);
        Thread.Sleep(700);
        w.ClickAt(LevelOne.X, LevelOne.Y);
        Thread.Sleep(700);
        w.ClickAt(Normal.X, Normal.Y); // a new player chooses a difficulty first
        // After the opening flight the tutorial shows its orange START (sampled beside its text);
        // like a player, click it again if the first click came before it could be pressed.
        w.WaitForScreen("the tutorial's START", png => IsOrange(png[Start.X - 40, Start.Y]), TimeSpan.FromSeconds(90));
        at = w.ClickUntil(Start.X, Start.Y, "mouse captured", at);

        w.Key("Escape");
        at = w.WaitFor("mission paused", at);
        at = w.WaitFor("mouse released", at);
        at = w.ClickUntil(Resume.X, Resume.Y, "mission resumed", at, tries: 4, perTry: 8);
        at = w.WaitFor("mouse captured", at);

        w.Click(1);
        at = w.WaitFor(l => l.StartsWith("TAG : "), TimeSpan.FromSeconds(20), at); // a bullet struck something

        w.Click(3);
        Thread.Sleep(800);
        Assert.True(DarkCorners(w.Shot("zoomed")) > 0.9, "the right button zooms: the scope's black surround");
        w.Click(3);
        Thread.Sleep(500);
        Assert.True(DarkCorners(w.Shot("unzoomed")) < 0.5, "a second right click leaves the zoom");

        w.Wheel(down: true);
        w.WaitFor("Focus is Not", at); // the weapon change leaves the scope first
    }

    private static bool IsOrange((byte r, byte g, byte b) c) => c.r > 200 && c.g > 120 && c.g < 210 && c.b < 90;

    /// <summary>The share of four patches outside the scope's circle, clear of the HUD, that is near black.</summary>
    private static double DarkCorners(PngImage png)
    {
        int dark = 0, all = 0;
        foreach (var (cx, cy) in new[] { (290, 110), (1080, 300), (290, 470), (1080, 470) })
            for (int y = cy - 20; y < cy + 20; y += 4)
                for (int x = cx - 20; x < cx + 20; x += 4)
                {
                    var (r, g, b) = png[x, y];
                    all++;
                    if (r < 30 && g < 30 && b < 30) dark++;
                }
        return (double)dark / all;
    }
}
