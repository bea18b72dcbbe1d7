using System.Diagnostics;

namespace Sortie.Desktop.Tests;

/// <summary>
/// The built game in a real window on a private Xvfb display, driven as a person would with
/// xdotool (keys and buttons held long enough for one frame to see them), and watched through the
/// game's log (every wait is bounded and waits on a line, not on the clock) and screenshots.
/// </summary>
public sealed class WindowDriver : IDisposable
{
    private readonly string dir;
    private readonly Process xvfb;
    private readonly Process game;
    private readonly string display;
    private string window = "";

    private WindowDriver(string dir, Process xvfb, Process game, string display)
    {
        this.dir = dir;
        this.xvfb = xvfb;
        this.game = game;
        this.display = display;
    }

    public string LogFile => Path.Combine(dir, "data", "sortie.log");

    /// <summary>Starts the game with <paramref name="args"/>; null (with why) where there is no Xvfb, xdotool or built game.</summary>
    public static WindowDriver? Start(IEnumerable<string> args, out string why)
    {
        string gameDll = Path.Combine(AppContext.BaseDirectory, "Sortie.dll");
        why = !File.Exists(gameDll) ? "the game is not built beside the tests"
            : new[] { "Xvfb", "xdotool", "import" }.FirstOrDefault(t => Which(t) == null) is { } missing ? $"{missing} is not installed" : "";
        if (why != "") return null;
        string dir = Directory.CreateTempSubdirectory("sortie-window-").FullName;
        var (xvfb, display) = StartDisplay();
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = display;
        foreach (var a in new[] { gameDll, "--data-dir", Path.Combine(dir, "data"), "--size", "1280x720", "--lang", "en" }.Concat(args)) info.ArgumentList.Add(a);
        var game = Process.Start(info)!;
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        var driver = new WindowDriver(dir, xvfb, game, display);
        try
        {
            driver.WaitFor(l => l.StartsWith("sortie: window "), TimeSpan.FromSeconds(60));
            driver.window = driver.Run("xdotool", "search", "--sync", "--onlyvisible", "--name", "Sortie").Split('\n')[0].Trim();
            // No window manager runs on the display, so the window has the keyboard only once it is given it.
            driver.Run("xdotool", "windowfocus", "--sync", driver.window);
            return driver;
        }
        catch
        {
            // A game that never showed its window must not leave its display running for the next test.
            driver.Dispose();
            throw;
        }
    }

    private static (Process, string) StartDisplay()
    {
        for (int n = 140; n < 400; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var x = Process.Start(new ProcessStartInfo("Xvfb", $":{n} -screen 0 1280x720x24 -nolisten tcp") { UseShellExecute = false, RedirectStandardError = true })!;
            x.BeginErrorReadLine();
            for (int i = 0; i < 50 && !File.Exists($"/tmp/.X11-unix/X{n}"); i++) Thread.Sleep(100);
            if (!x.HasExited) return (x, $":{n}");
        }
        throw new InvalidOperationException("no free X display for the window test");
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
                throw new TimeoutException($"{(game.HasExited ? "the game ended" : $"nothing matched within {timeout.TotalSeconds} s")}; log tail:\n{Tail(lines)}");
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
    public void ClickAt(int x, int y)
    {
        MoveTo(x, y);
        Thread.Sleep(250);
        MoveTo(x, y);
        Thread.Sleep(100);
        Click();
    }
    /// <summary>Clicks at a point once a second until <paramref name="line"/> appears (at most <paramref name="tries"/> times); returns its index.</summary>
    public int ClickUntil(int x, int y, string line, int after, int tries = 20)
    {
        for (int i = 1; ; i++)
        {
            ClickAt(x, y);
            try { return WaitFor(l => l == line, TimeSpan.FromSeconds(1), after); }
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
        info.Environment["DISPLAY"] = display;
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var printed = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(10_000)) p.Kill();
        return printed.Wait(1000) ? printed.Result : "";
    }

    private static string? Which(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);

    public void Dispose()
    {
        foreach (var p in new[] { game, xvfb })
        {
            try { if (!p.HasExited) { p.Kill(entireProcessTree: true); p.WaitForExit(5000); } } catch (InvalidOperationException) { }
            p.Dispose();
        }
        if (Environment.GetEnvironmentVariable("SORTIE_KEEP_WINDOW_TESTS") == null) try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }
}
