using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Sortie.Desktop.Platform;

namespace Sortie.Bench;

/// <summary>
/// The steady drawn frame rate of a mission: the game itself, uncapped, at a window size (under
/// xvfb-run when there is no display), counted from the frame after the mission had loaded, with its
/// gen-2 collections and peak memory; then, in one window of the same size, the mission's frame
/// (logic, 3D view at full scale, HUD) beside a bare loop of the same meshes (<see cref="BareComparison"/>).
/// With no level named, the busiest level of each environment at 1280×720 and 1920×1080; name one as
/// ENV:LEVEL and a size as WxH after the benchmark's name, and --render-scale S for the game's run.
/// </summary>
public sealed partial class MissionDrawnBench : IBenchmarkWithArguments
{
    private const float Seconds = 14f;
    private const string BesideFlag = "--beside";
    private static readonly string[] Busiest = ["Pool:10", "Turren:10", "Forest:9"];
    private static readonly string[] Sizes = ["1280x720", "1920x1080"];

    public string Name => "mission-drawn";
    public string Description => "steady drawn fps of the busiest level of each environment at 1280x720 and 1920x1080, uncapped, and the frame beside a bare loop of its meshes (goal: 100 / 60 fps, ratio <= 1.15); or ENV:LEVEL WxH [--render-scale S] [--game-only]";

    public void Run() => Run(Array.Empty<string>());

    public void Run(IReadOnlyList<string> arguments)
    {
        var levels = arguments.Where(a => LevelArg().IsMatch(a)).ToList();
        var sizes = arguments.Where(a => SizeArg().IsMatch(a)).ToList();
        if (arguments.Contains(BesideFlag))
        {
            BareComparison.Run(levels[0], sizes[0]);
            return;
        }
        int scaleAt = arguments.ToList().IndexOf("--render-scale");
        string? scale = scaleAt >= 0 && scaleAt + 1 < arguments.Count ? arguments[scaleAt + 1] : null;
        foreach (var level in levels.Count > 0 ? levels : Busiest.ToList())
            foreach (var size in sizes.Count > 0 ? sizes : Sizes.ToList())
            {
                Console.WriteLine($"{level,-10} {size,-9} game: {MeasureGame(level, size, scale)}");
                if (!arguments.Contains("--game-only")) Console.WriteLine($"{"",-10} {"",-9} {MeasureBeside(level, size)}");
            }
    }

    private static string MeasureGame(string level, string size, string? scale)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Sortie.dll");
        string dir = Directory.CreateTempSubdirectory("sortie-drawn-").FullName;
        var args = new List<string> { "dotnet", game, "--mission", level, "--fps", "0", "--size", size, "--data-dir", dir,
            "--screenshot", Path.Combine(dir, "end.png"), "--at", Seconds.ToString(CultureInfo.InvariantCulture) };
        if (scale != null) args.AddRange(["--render-scale", scale]);
        try
        {
            var (exit, output) = RunUnderDisplay(args, size);
            // The count goes to the game's log (the console shows only start-up facts and trouble).
            string log = Path.Combine(dir, "sortie.log");
            var steady = File.Exists(log) ? SteadyLine().Match(File.ReadAllText(log)) : Match.Empty;
            return steady.Success
                ? $"{steady.Groups[3].Value} fps steady ({steady.Groups[1].Value} frames in {steady.Groups[2].Value} s after the load)"
                    + (steady.Groups[4].Success ? $", {steady.Groups[4].Value} gen-2, peak {steady.Groups[5].Value} MB" : "")
                    + (steady.Groups[6].Success ? $", longest frame {steady.Groups[6].Value} ms" : "")
                : $"the game logged no frame count (exit {exit}): {output.Trim().Split('\n').LastOrDefault()}";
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

    /// <summary>This benchmark again, in a window of its own, for the in-process comparison.</summary>
    private static string MeasureBeside(string level, string size)
    {
        var args = new List<string> { Environment.ProcessPath! };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") args.Add(Environment.GetCommandLineArgs()[0]);
        args.AddRange(["mission-drawn", BesideFlag, level, size]);
        try
        {
            var (exit, output) = RunUnderDisplay(args, size);
            var line = output.Split('\n').FirstOrDefault(l => l.StartsWith(BareComparison.LinePrefix, StringComparison.Ordinal));
            return line?.Trim() ?? $"{BareComparison.LinePrefix} no figures (exit {exit}): {output.Trim().Split('\n').LastOrDefault()}";
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return $"{BareComparison.LinePrefix} skipped ({e.Message})";
        }
    }

    private static (int exit, string output) RunUnderDisplay(List<string> args, string size)
    {
        if (!DisplayProbe.HasDisplay(out _)) args.InsertRange(0, ["xvfb-run", "-a", "-s", $"-screen 0 {size}x24"]);
        var info = new ProcessStartInfo(args[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args.Skip(1)) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var error = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output + error.Result);
    }

    [GeneratedRegex(@"after the last load: (\d+) frames in ([\d.]+) s \(([\d.]+) fps\)(?:, (\d+) gen-2 collections, peak memory (\d+) MB)?(?:[^\n]*?longest frame ([\d.]+) ms)?")]
    private static partial Regex SteadyLine();

    [GeneratedRegex(@"^(pool|turren|forest|[123]):\d+$", RegexOptions.IgnoreCase)]
    private static partial Regex LevelArg();

    [GeneratedRegex(@"^\d+x\d+$")]
    private static partial Regex SizeArg();
}
