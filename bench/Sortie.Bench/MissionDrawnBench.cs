using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Sortie.Bench;

/// <summary>
/// The steady drawn frame rate of a mission: the game itself, uncapped, at a window size (under
/// xvfb-run when there is no display), counted from the frame after the mission had loaded. With no
/// level named, the busiest level of each environment at 1280×720 and 1920×1080; name one as
/// ENV:LEVEL and a size as WxH after the benchmark's name, and --render-scale S to draw the view smaller.
/// </summary>
public sealed partial class MissionDrawnBench : IBenchmark
{
    private const float Seconds = 14f;
    private static readonly string[] Busiest = ["Pool:10", "Turren:10", "Forest:9"];
    private static readonly string[] Sizes = ["1280x720", "1920x1080"];

    public string Name => "mission-drawn";
    public string Description => "steady drawn fps of the busiest level of each environment at 1280x720 and 1920x1080, uncapped (goal: 100 / 60 fps); or ENV:LEVEL WxH";

    public void Run()
    {
        var args = Environment.GetCommandLineArgs();
        var levels = args.Where(a => LevelArg().IsMatch(a)).ToList();
        var sizes = args.Where(a => SizeArg().IsMatch(a)).ToList();
        int scaleAt = Array.IndexOf(args, "--render-scale");
        string? scale = scaleAt >= 0 && scaleAt + 1 < args.Length ? args[scaleAt + 1] : null;
        foreach (var level in levels.Count > 0 ? levels : Busiest.ToList())
            foreach (var size in sizes.Count > 0 ? sizes : Sizes.ToList())
                Console.WriteLine($"{level,-10} {size,-9} {Measure(level, size, scale)}");
    }

    private static string Measure(string level, string size, string? scale)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Sortie.dll");
        string dir = Directory.CreateTempSubdirectory("sortie-drawn-").FullName;
        var args = new List<string> { "dotnet", game, "--mission", level, "--fps", "0", "--size", size, "--data-dir", dir,
            "--screenshot", Path.Combine(dir, "end.png"), "--at", Seconds.ToString(CultureInfo.InvariantCulture) };
        if (scale != null) args.AddRange(["--render-scale", scale]);
        if (Environment.GetEnvironmentVariable("DISPLAY") is null or "")
            args.InsertRange(0, ["xvfb-run", "-a", "-s", $"-screen 0 {size}x24"]);
        var info = new ProcessStartInfo(args[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args.Skip(1)) info.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(info)!;
            string output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
            p.WaitForExit();
            // The console shows only the game's facts; the frame count is in the log file.
            string log = Path.Combine(dir, "sortie.log");
            if (File.Exists(log)) output += File.ReadAllText(log);
            var steady = SteadyLine().Match(output);
            return steady.Success
                ? $"{steady.Groups[3].Value} fps steady ({steady.Groups[1].Value} frames in {steady.Groups[2].Value} s after the load)"
                : $"the game printed no frame count (exit {p.ExitCode})";
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return $"skipped ({e.Message})";
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [GeneratedRegex(@"after the last load: (\d+) frames in ([\d.]+) s \(([\d.]+) fps\)")]
    private static partial Regex SteadyLine();

    [GeneratedRegex(@"^(pool|turren|forest|[123]):\d+$", RegexOptions.IgnoreCase)]
    private static partial Regex LevelArg();

    [GeneratedRegex(@"^\d+x\d+$")]
    private static partial Regex SizeArg();
}
