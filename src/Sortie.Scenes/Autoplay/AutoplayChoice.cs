using System.Globalization;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Autoplay;

/// <summary>Which levels to play ("Pool:3", "2:5", "all") and at which difficulty ("easy", "normal", "hard").</summary>
public static class AutoplayChoice
{
    public static readonly string[] Difficulties = { "easy", "normal", "hard" };

    /// <summary>Every level of the campaign, in the order it is played.</summary>
    public static IReadOnlyList<(LevelEnvironment, int)> All { get; } =
        EnvironmentScene.All.SelectMany(e => Enumerable.Range(1, LevelCatalog.LevelsPerEnvironment).Select(n => (e, n))).ToList();

    /// <summary>The levels named, or the message that says what is wrong.</summary>
    public static (IReadOnlyList<(LevelEnvironment, int)>? Levels, string? Error) Levels(string text)
    {
        if (text.Equals("all", StringComparison.OrdinalIgnoreCase)) return (All, null);
        var parts = text.Split(':');
        if (parts.Length != 2) return (null, $"\"{text}\" is not ENV:LEVEL (for example Pool:3) or all");
        int env = Array.FindIndex(EnvironmentScene.All, e => e.ToString().Equals(parts[0], StringComparison.OrdinalIgnoreCase)) + 1;
        if (env == 0 && !(int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out env) && env is >= 1 and <= 3))
            return (null, $"environment \"{parts[0]}\" is not Pool, Turren, Forest or 1-3");
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int level) || level is < 1 or > LevelCatalog.LevelsPerEnvironment)
            return (null, $"level \"{parts[1]}\" is not 1 to 10");
        return (new[] { ((LevelEnvironment)env, level) }, null);
    }

    /// <summary>0 easy, 1 normal, 2 hard; -1 for anything else.</summary>
    public static int Difficulty(string text) => Array.IndexOf(Difficulties, text.ToLowerInvariant());
}
