using Sortie.Desktop.Options;
using Sortie.Scenes.Autoplay;
using Sortie.Scenes.Levels;

namespace Sortie.Desktop.Autoplay;

/// <summary>
/// --autoplay --headless: the scripted player plays the chosen level (or all thirty) without a
/// window, a display or the data folder, and prints one line per level. Exit 0 only when every
/// level played was won.
/// </summary>
public static class HeadlessAutoplay
{
    public static int Run(DesktopOptions options, TextWriter output)
    {
        var levels = options.AllMissions ? AutoplayChoice.All
            : new[] { ((LevelEnvironment)options.Mission!.Value.Environment, options.Mission.Value.Level) };
        output.WriteLine(ResultLines.Header);
        var results = new List<LevelResult>();
        foreach (var (environment, level) in levels)
        {
            var result = LevelRunner.Play(environment, level, seed: options.Seed);
            results.Add(result);
            output.WriteLine(ResultLines.Line(result));
        }
        output.WriteLine(ResultLines.Summary(results, "normal"));
        return results.All(r => r.Won) ? 0 : 1;
    }
}
