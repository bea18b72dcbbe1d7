/*
 * Launches the game as a child process, lets it run for a set time and extracts the frame count
 * from its output. Run assembles the command line, putting a virtual display in front when none is
 * set, and RanLine picks the figures out of the text. The game's data and screenshot go to a
 * temporary directory that is removed whether or not the launch succeeds.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Sortie.Bench;

/// <summary>
/// The drawn frame rate of the busiest Pool level: the game itself, uncapped at 1280×720 (under
/// xvfb-run when there is no display), read from the line it prints when it closes.
/// </summary>
public sealed partial class MissionDrawnBench : IBenchmark
{
    private const float Seconds = 12f;

    public string Name => "mission-drawn";
    public string Description => "drawn frames of the busiest Pool level (9) at 1280x720, uncapped (goal: 60 fps)";

    public void Run()
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Sortie.dll");
        string dir = Directory.CreateTempSubdirectory("sortie-drawn-").FullName;
        var args = new List<string> { "dotnet", game, "--mission", "1:9", "--fps", "0", "--data-dir", dir,
            "--screenshot", Path.Combine(dir, "end.png"), "--at", Seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        // Inserting at the front makes xvfb-run the program that is started, with the dotnet
        // command as its arguments.
        if (Environment.GetEnvironmentVariable("DISPLAY") is null or "")
            args.InsertRange(0, new[] { "xvfb-run", "-a", "-s", "-screen 0 1280x720x24" });
        var info = new ProcessStartInfo(args[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Passing arguments one by one needs no quoting, so the screen specification stays a
        // single argument despite its spaces.
        foreach (var a in args.Skip(1)) info.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(info)!;
            string output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
            p.WaitForExit();
            var ran = RanLine().Match(output);
            Console.WriteLine(ran.Success
                ? $"level 9 drawn: {ran.Groups[1].Value} frames in {ran.Groups[2].Value} s, {ran.Groups[3].Value} fps (goal: 60), load included"
                : $"mission-drawn: the game printed no frame count (exit {p.ExitCode})");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Console.WriteLine($"mission-drawn: skipped ({e.Message})");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Must match the game's closing line: "ran 720 frames in 12.0 s (60 fps)" yields 720, 12.0 and
    /// 60. The rate has to be a whole number, or Run reports that no frame count was printed.
    /// </summary>
    [GeneratedRegex(@"ran (\d+) frames in ([\d.]+) s \((\d+) fps\)")]
    private static partial Regex RanLine();
}
