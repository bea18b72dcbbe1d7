/*
 * Plays the chosen levels one after another with the scripted player and prints a row as each
 * finishes, then a summary with the total wall time. Run reads the flags, has AutoplayChoice turn
 * the level and difficulty words into values, and stops with a message if either is refused.
 * LevelRunner.Play does the playing, with the same difficulty and seed for each level.
 */
using System.Diagnostics;
using Sortie.Scenes.Autoplay;

namespace Sortie.Bench;

/// <summary>
/// The human-limited scripted player's results: each level played headless with the loadout the
/// campaign's cash buys by then. "bot [ENV:LEVEL|all] [--difficulty easy|normal|hard]"; all levels at
/// normal by default.
/// </summary>
public sealed class BotBench : IBenchmarkWithArguments
{
    public string Name => "bot";
    public string Description => "the human-limited scripted player on each level: won, time, health, shots, hits, deaths ([ENV:LEVEL|all] [--difficulty easy|normal|hard] [--seed N] [--trace])";

    public void Run() => Run(Array.Empty<string>());

    public void Run(IReadOnlyList<string> arguments)
    {
        string which = "all", difficulty = "normal";
        Action<string>? trace = null;
        int seed = 1;
        for (int i = 0; i < arguments.Count; i++)
        {
            // The bound check leaves a value to read, and ++i consumes it so that it is not taken
            // for a level name.
            if (arguments[i] == "--difficulty" && i + 1 < arguments.Count) difficulty = arguments[++i];
            else if (arguments[i] == "--trace") trace = line => Console.WriteLine("    " + line);
            else if (arguments[i] == "--seed" && i + 1 < arguments.Count && int.TryParse(arguments[i + 1], out seed)) i++;
            else which = arguments[i];
        }
        var (levels, error) = AutoplayChoice.Levels(which);
        int level = AutoplayChoice.Difficulty(difficulty);
        // Null levels or a negative difficulty means the word was not recognised; the level error
        // is shown first when there is one.
        if (levels == null || level < 0)
        {
            Console.WriteLine(error ?? $"difficulty \"{difficulty}\" is not easy, normal or hard");
            return;
        }
        Console.WriteLine(ResultLines.Header);
        var results = new List<LevelResult>();
        var wall = Stopwatch.StartNew();
        foreach (var (env, n) in levels)
        {
            var r = LevelRunner.Play(env, n, level, seed, trace: trace);
            results.Add(r);
            Console.WriteLine(ResultLines.Line(r));
        }
        Console.WriteLine(ResultLines.Summary(results, difficulty) + $"; {wall.Elapsed.TotalSeconds:0} s wall");
    }
}
