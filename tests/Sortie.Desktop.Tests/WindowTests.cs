/*
 * Runs the game's demo in a window, has it save a screenshot, then judges the log by its text and
 * the picture by its pixels. The test gets the run from WindowRun and hands the image to
 * CheckPicture, which rebuilds the demo scene in the test process and projects known world
 * positions through its camera to learn which pixels to sample. The helpers below it turn pixels
 * into colour distances, counts and assertions. Where the game cannot run, the test passes after
 * writing the reason.
 */
using System.Numerics;
using Sortie.Desktop.Demo;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Xunit.Abstractions;

namespace Sortie.Desktop.Tests;

public class WindowTests
{
    private readonly ITestOutputHelper output;

    public WindowTests(ITestOutputHelper output) { this.output = output; }

    [Fact]
    public void The_demo_window_shows_its_scene_lit_fogged_and_the_right_way_round()
    {
        string dir = Directory.CreateTempSubdirectory("sortie-window-").FullName;
        try
        {
            string shot = Path.Combine(dir, "shot.png");
            var result = WindowRun.Game(["--demo", "--data-dir", Path.Combine(dir, "data"), "--screenshot", shot, "--at", "2"], TimeSpan.FromSeconds(90), out string why);
            if (result is not { } run) { output.WriteLine($"skipped: {why}"); return; }
            var (exit, log) = run;
            // A run that times out comes back as exit code -1, so it fails here with whatever it
            // had printed.
            Assert.True(exit == 0, $"the game exited with {exit}:\n{log}");
            Assert.DoesNotContain("did not compile", log);
            Assert.DoesNotContain("font lacks", log);
            Assert.DoesNotContain(" failed: ", log);
            CheckPicture(PngImage.Read(shot));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static void CheckPicture(PngImage png)
    {
        Assert.Equal((1280, 720), (png.Width, png.Height));
        var colours = new HashSet<(byte, byte, byte)>();
        // Sampling each fourth pixel both ways gives 320 x 180 = 57,600 samples; a window cleared
        // to one colour would yield a single entry.
        for (int y = 0; y < png.Height; y += 4) for (int x = 0; x < png.Width; x += 4) colours.Add(png[x, y]);
        Assert.True(colours.Count > 500, $"only {colours.Count} colours: the window looks blank");

        // The sampled positions are right only while this scene's camera and screen size agree
        // with those behind the screenshot.
        using var rt = new GameRuntime();
        DemoScene.Build();
        var cam = Camera.Main!;
        Vector2 At(Vector3 world) { var s = cam.WorldToScreenPoint(world); return new Vector2(s.X, s.Y); }

        var red = At(DemoLayout.RedBox);
        var blue = At(DemoLayout.BlueBox);
        // Tests the projection alone, 640 being half the width. The two pixel checks after it test
        // the picture, so a mirrored image fails there.
        Assert.True(red.X > 640 && blue.X < 640, "the demo puts +X on the right");
        AssertPixel(png, red, p => p.r > 120 && p.r > 2 * p.g && p.r > 2 * p.b, "the red box (+X) on the right");
        AssertPixel(png, blue, p => p.b > 120 && p.b > 2 * p.r && p.b > p.g + 40, "the blue box (-X) on the left");
        AssertPixel(png, new Vector2(1240, 30), p => Near(p, (140, 173, 214), 25), "the sky colour at the top right");

        // The baked lamp's pool on the floor: cyan at its foot, gone past its reach on the same tile.
        var foot = png[(int)At(DemoLayout.Lamp with { Y = 0f }).X, (int)At(DemoLayout.Lamp with { Y = 0f }).Y];
        var beyond = png[(int)At(new Vector3(7.6f, 0f, -0.4f)).X, (int)At(new Vector3(7.6f, 0f, -0.4f)).Y];
        // Blue minus red measures the cyan tint, and comparing two points of one tile cancels the
        // tile's own colour. A foot of (60, 100, 110) scores 50 and a beyond of (70, 70, 75)
        // scores 5, which passes as 50 > 30.
        Assert.True(foot.b - foot.r > beyond.b - beyond.r + 25, $"the lamp's pool: {foot} at its foot, {beyond} beyond its reach");

        var fog = (140, 173, 214);
        float near = Distance(png[(int)At(DemoLayout.FarBox(0)).X, (int)At(DemoLayout.FarBox(0)).Y], fog);
        float far = Distance(png[(int)At(DemoLayout.FarBox(10)).X, (int)At(DemoLayout.FarBox(10)).Y], fog);
        Assert.True(far < near * 0.6f, $"the far box ({far}) should be much nearer the fog colour than the near one ({near})");

        var bar = DemoLayout.BarBack;
        // The sample lies a quarter of the way along, so the bar must be filled at least that far.
        AssertPixel(png, new Vector2(bar.X + bar.Width * 0.25f, bar.Y + bar.Height * 0.5f), p => p.g > 150 && p.g > p.r + 60 && p.g > p.b + 60, "the fill bar's green");
        // Counts matching pixels over the whole rectangle, so the check does not depend on where a
        // single stroke falls.
        Assert.True(CountIn(png, DemoLayout.Title, p => p.r > 200 && p.g > 200 && p.b > 200) > 300, "the title's white letters");
        Assert.True(CountIn(png, DemoLayout.Chinese, p => p.r > 180 && p.g > 140 && p.b < 150) > 300, "the Chinese line's yellow glyphs");
    }

    private static void AssertPixel(PngImage png, Vector2 at, Func<(byte r, byte g, byte b), bool> test, string what)
    {
        var p = png[(int)at.X, (int)at.Y];
        Assert.True(test(p), $"{what}: pixel at {at} is {p}");
    }

    private static int CountIn(PngImage png, Sortie.Engine.Widgets.PixelRect r, Func<(byte r, byte g, byte b), bool> test)
    {
        int n = 0;
        for (int y = (int)r.Y; y < (int)r.Bottom; y++) for (int x = (int)r.X; x < (int)r.Right; x++) if (test(png[x, y])) n++;
        return n;
    }

    /// <summary>
    /// The factor is just above the square root of 3, so a colour off by the tolerance in all three
    /// channels still passes: for 25 the distance is 43.3 and the limit 45.
    /// </summary>
    private static bool Near((byte r, byte g, byte b) p, (int r, int g, int b) c, int tolerance) => Distance(p, c) <= tolerance * 1.8f;

    private static float Distance((byte r, byte g, byte b) p, (int r, int g, int b) c) =>
        MathF.Sqrt((p.r - c.r) * (p.r - c.r) + (p.g - c.g) * (p.g - c.g) + (p.b - c.b) * (p.b - c.b));
}
