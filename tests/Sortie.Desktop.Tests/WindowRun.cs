using System.Diagnostics;

namespace Sortie.Desktop.Tests;

/// <summary>Runs the built game as its own process: in a window on a display of its own, or headless.</summary>
public static class WindowRun
{
    private static string GameDll => Path.Combine(AppContext.BaseDirectory, "Sortie.dll");

    /// <summary>Runs the game in a window with <paramref name="gameArgs"/>; null (with why) when it cannot run here.</summary>
    public static (int exitCode, string output)? Game(IEnumerable<string> gameArgs, TimeSpan timeout, out string why) =>
        OnDisplay(["dotnet", GameDll, .. gameArgs], timeout, out why);

    /// <summary>Runs a bash script where the game can open windows; $GAME in it starts the game. Null (with why) when it cannot run here.</summary>
    public static (int exitCode, string output)? Script(string script, TimeSpan timeout, out string why) =>
        OnDisplay(["bash", "-c", $"GAME=\"dotnet {GameDll}\"\n{script}"], timeout, out why);

    /// <summary>True when the named program is on the PATH.</summary>
    public static bool OnPath(string name) => PrivateDisplay.OnPath(name);

    /// <summary>Runs a program without a display; returns its exit code and everything it printed.</summary>
    public static (int exitCode, string output) Headless(IEnumerable<string> gameArgs, TimeSpan timeout)
    {
        using var p = Process.Start(Info(["dotnet", GameDll, .. gameArgs]))!;
        return WaitFor(p, timeout);
    }

    private static (int exitCode, string output)? OnDisplay(string[] command, TimeSpan timeout, out string why)
    {
        why = File.Exists(GameDll) ? "" : $"the game is not built beside the tests ({GameDll})";
        if (why != "") return null;
        using var display = PrivateDisplay.Open(out why);
        if (display == null) return null;
        return WaitFor(display.Start(Info(command)), timeout);
    }

    private static ProcessStartInfo Info(string[] command)
    {
        var info = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in command[1..]) info.ArgumentList.Add(a);
        return info;
    }

    private static (int exitCode, string output) WaitFor(Process process, TimeSpan timeout)
    {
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
}
