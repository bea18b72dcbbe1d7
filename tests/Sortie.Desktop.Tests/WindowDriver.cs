using System.Diagnostics;

namespace Sortie.Desktop.Tests;

/// <summary>
/// The built game in a real window on a display of its own (<see cref="PrivateDisplay"/>), driven as a person would with
/// xdotool (keys and buttons held long enough for one frame to see them), and watched through the
/// game's log (every wait is bounded and waits on a line, not on the clock) and screenshots.
/// </summary>
public sealed class WindowDriver : IDisposable
{
    private readonly string dir;
    private readonly PrivateDisplay display;
    private readonly Process game;
    private readonly IReadOnlyCollection<string> printed;
    private string window = "";

    private WindowDriver(string dir, PrivateDisplay display, Process game, IReadOnlyCollection<string> printed)
    {
        this.dir = dir;
        this.display = display;
        this.game = game;
        this.printed = printed;
    }

    public string LogFile => Path.Combine(dir, "data", "sortie.log");

    /// <summary>Starts the game with <paramref name="args"/>; null where it cannot run here, the reason written to the test's output.</summary>
    public static WindowDriver? Open(Xunit.Abstractions.ITestOutputHelper output, params string[] args)
    {
        var driver = Start(args, out string why);
        if (driver == null) output.WriteLine($"skipped: {why}");
        return driver;
    }

    /// <summary>Starts the game with <paramref name="args"/>; null (with why) where there is no Xvfb, xdotool or built game.</summary>
    public static WindowDriver? Start(IEnumerable<string> args, out string why)
    {
        string gameDll = Path.Combine(AppContext.BaseDirectory, "Sortie.dll");
        why = !File.Exists(gameDll) ? "the game is not built beside the tests"
            : new[] { "xdotool", "import" }.FirstOrDefault(t => !PrivateDisplay.OnPath(t)) is { } missing ? $"{missing} is not installed" : "";
        if (why != "") return null;
        var display = PrivateDisplay.Open(out why);
        if (display == null) return null;
        string dir = Directory.CreateTempSubdirectory("sortie-window-").FullName;
        WindowDriver? driver = null;
        try
        {
            var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { gameDll, "--data-dir", Path.Combine(dir, "data"), "--size", "1280x720", "--lang", "en" }.Concat(args)) info.ArgumentList.Add(a);
            var game = display.Start(info);
            var printed = new System.Collections.Concurrent.ConcurrentQueue<string>();
            game.OutputDataReceived += (_, e) => { if (e.Data != null) printed.Enqueue(e.Data); };
            game.ErrorDataReceived += (_, e) => { if (e.Data != null) printed.Enqueue(e.Data); };
            game.BeginOutputReadLine();
            game.BeginErrorReadLine();
            driver = new WindowDriver(dir, display, game, printed);
            driver.WaitFor(l => l.StartsWith("sortie: window "), TimeSpan.FromSeconds(60));
            driver.window = driver.Run("xdotool", "search", "--sync", "--onlyvisible", "--name", "Sortie").Split('\n')[0].Trim();
            // No window manager runs on the display, so the window has the keyboard only once it is given it.
            driver.Run("xdotool", "windowfocus", "--sync", driver.window);
            return driver;
        }
        catch
        {
            // A start that fails must not leave its game and display running behind the test run.
            if (driver != null) driver.Dispose();
            else { display.Dispose(); Directory.Delete(dir, recursive: true); }
            throw;
        }
    }

    /// <summary>The log's lines so far.</summary>
    public List<string> Lines()
    {
        if (!File.Exists(LogFile)) return new();
        using var stream = new FileStream(LogFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n').Select(l => l.TrimEnd('\r')).ToList();
    }

    /// <summary>Waits until a line after line <paramref name="after"/> matches; returns its index. Fails with the log's tail after <paramref name="timeout"/>.</summary>
    public int WaitFor(Func<string, bool> match, TimeSpan timeout, int after = -1)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var lines = Lines();
            for (int i = after + 1; i < lines.Count; i++) if (match(lines[i])) return i;
            if (game.HasExited || clock.Elapsed > timeout)
                throw new TimeoutException(game.HasExited
                    ? $"the game ended ({game.ExitCode}); log tail:\n{Tail(lines)}\nit printed:\n{string.Join("\n", printed.TakeLast(30))}"
                    : $"nothing matched within {timeout.TotalSeconds} s; log tail:\n{Tail(lines)}");
            Thread.Sleep(100);
        }
    }

    // The log's last lines without the per-frame chatter of agents, bullets and the renderer.
    private static string Tail(List<string> lines) => string.Join("\n", lines
        .Where(l => l != "Working" && !l.StartsWith("TAG : ") && !l.StartsWith("raylib") && !l.Contains(": idle") && !l.StartsWith("BloodEffect")).TakeLast(30));

    public int WaitFor(string line, int after = -1, double seconds = 60) => WaitFor(l => l == line, TimeSpan.FromSeconds(seconds), after);

    /// <summary>The index of the log's last line now (to wait for what comes after an action).</summary>
    public int Mark() => Lines().Count - 1;

    public void Key(string name, int ms = 120) { Xdo("keydown", name); Thread.Sleep(ms); Xdo("keyup", name); }
    public void Hold(string name, double seconds) => Key(name, (int)(seconds * 1000));
    // Relative to the window: a move on the root alone is lost after the window let the captured mouse go.
    public void MoveTo(int x, int y) => Xdo("mousemove", "--window", window, x.ToString(), y.ToString());
    public void Click(int button = 1, int ms = 100) { Xdo("mousedown", button.ToString()); Thread.Sleep(ms); Xdo("mouseup", button.ToString()); }
    /// <summary>Moves to a point and clicks; moves twice, since a release of the captured mouse (a frame later than its log line) warps the pointer.</summary>
    public void ClickAt(int x, int y, int holdMs = 100)
    {
        MoveTo(x, y);
        Thread.Sleep(250);
        MoveTo(x, y);
        Thread.Sleep(100);
        Click(ms: holdMs);
    }
    /// <summary>Clicks at a point until <paramref name="line"/> appears, waiting <paramref name="perTry"/> seconds (1 by default) after each click, at most <paramref name="tries"/> times; returns its index.</summary>
    public int ClickUntil(int x, int y, string line, int after, int tries = 20, double perTry = 1) =>
        ClickUntil(x, y, l => l == line, after, tries, perTry);

    /// <summary>
    /// Clicks at a point until a line matches: a click can land before the button takes it, miss while
    /// the pointer is still warped, or go unseen when it is shorter than a frame (the window library
    /// keeps no queue of button presses), so each try holds the button twice as long, up to a second.
    /// </summary>
    public int ClickUntil(int x, int y, Func<string, bool> match, int after, int tries = 20, double perTry = 1)
    {
        for (int i = 1; ; i++)
        {
            ClickAt(x, y, holdMs: Math.Min(100 << Math.Min(i - 1, 4), 1000));
            try { return WaitFor(match, TimeSpan.FromSeconds(perTry), after); }
            catch (TimeoutException) when (i < tries && !game.HasExited) { }
        }
    }

    public void Wheel(bool down) { Xdo("click", down ? "5" : "4"); Thread.Sleep(60); }

    /// <summary>Takes screenshots until one shows what <paramref name="seen"/> looks for, as a player waits to see a button.</summary>
    public PngImage WaitForScreen(string what, Func<PngImage, bool> seen, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var png = Shot("waiting");
            if (seen(png)) return png;
            if (game.HasExited || clock.Elapsed > timeout)
                throw new TimeoutException($"{what} did not show within {timeout.TotalSeconds} s; log tail:\n{Tail(Lines())}");
            Thread.Sleep(250);
        }
    }

    /// <summary>A screenshot of the display as a player sees it.</summary>
    public PngImage Shot(string name)
    {
        string file = Path.Combine(dir, name + ".png");
        Run("import", "-window", "root", file);
        return PngImage.Read(file);
    }

    private void Xdo(params string[] args) => Run("xdotool", args);

    /// <summary>Runs a tool on the test's display; returns what it printed.</summary>
    private string Run(string tool, params string[] args)
    {
        var info = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        info.Environment["DISPLAY"] = display.Name;
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var printed = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(10_000)) p.Kill();
        return printed.Wait(1000) ? printed.Result : "";
    }

    public void Dispose()
    {
        display.Dispose(); // ends the game too
        game.Dispose();
        if (Environment.GetEnvironmentVariable("SORTIE_KEEP_WINDOW_TESTS") == null) try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }
}
