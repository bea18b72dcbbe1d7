using System.Diagnostics;

namespace Sortie.Desktop.Tests;

/// <summary>Starts the built game as its own process, under xvfb-run when there is no display.</summary>
public static class WindowRun
{
    /// <summary>The window tests' collection: one window at a time, so a busy machine slows them less.</summary>
    public const string Collection = "windows";

    /// <summary>The command that starts the game, or null (with why) when no display can be had.</summary>
    public static (string file, List<string> args)? Command(out string why)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Sortie.dll");
        if (!File.Exists(game)) { why = $"the game is not built beside the tests ({game})"; return null; }
        why = "";
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return ("dotnet", [game]);
        string? xvfb = FindOnPath("xvfb-run");
        if (xvfb == null) { why = "no display and no xvfb-run"; return null; }
        // Our own free number, from a random start: "-a" makes every run on the machine try the same one first.
        return (xvfb, ["-n", FreeDisplay().ToString(), "-s", "-screen 0 1280x720x24", "dotnet", game]);
    }

    /// <summary>A bash script run where a display is (under xvfb-run when needed); $GAME in it starts the game. Null (with why) when it cannot run.</summary>
    public static (string file, List<string> args)? Script(string script, out string why)
    {
        if (Command(out why) is not { } game) return null;
        string run = $"GAME=\"dotnet {Path.Combine(AppContext.BaseDirectory, "Sortie.dll")}\"\n{script}";
        return game.file == "dotnet" ? ("bash", ["-c", run]) : (game.file, [.. game.args[..^2], "bash", "-c", run]);
    }

    /// <summary>True when the named program is on the PATH.</summary>
    public static bool OnPath(string name) => FindOnPath(name) != null;

    /// <summary>Runs the game with extra arguments; returns its exit code and everything it printed.</summary>
    public static (int exitCode, string output) Run((string file, List<string> args) command, IEnumerable<string> gameArgs, TimeSpan timeout)
    {
        var args = gameArgs.ToList();
        // Another run on the machine may take the display first: then the game cannot open its window.
        for (int attempt = 1; ; attempt++)
        {
            var result = RunOnce(attempt == 1 ? command : WithAnotherDisplay(command), args, timeout);
            if (attempt == 3 || !result.output.Contains("Failed to open display")) return result;
        }
    }

    private static (int exitCode, string output) RunOnce((string file, List<string> args) command, IEnumerable<string> gameArgs, TimeSpan timeout)
    {
        var info = new ProcessStartInfo(command.file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in command.args.Concat(gameArgs)) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, $"timed out after {timeout.TotalSeconds} s\n{stdout.Result}{stderr.Result}");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static (string file, List<string> args) WithAnotherDisplay((string file, List<string> args) command) =>
        command.args is ["-n", _, .. var rest] ? (command.file, ["-n", FreeDisplay().ToString(), .. rest]) : command;

    private static int FreeDisplay()
    {
        int start = Random.Shared.Next(300, 900);
        for (int n = start; n < start + 100; n++)
            if (!WindowDriver.DisplayTaken(n)) return n;
        return start;
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);
}
