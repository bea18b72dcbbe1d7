using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Sortie.Engine;

namespace Sortie.Scenes.Levels;

/// <summary>
/// The maps and tables embedded in this assembly ("Levels/pool-01.map", "Levels/pool.levels" …),
/// each read once. Maps and rows are immutable, so every runtime shares them.
/// </summary>
public static class LevelCatalog
{
    public const int LevelsPerEnvironment = 10;
    private const string Prefix = "Levels/";
    private static readonly Assembly Assembly = typeof(LevelCatalog).Assembly;
    private static readonly ConcurrentDictionary<string, LevelMap> Maps = new();
    private static readonly ConcurrentDictionary<LevelEnvironment, IReadOnlyList<LevelRow>> Tables = new();

    /// <summary>"pool-03.map" for Pool level 3.</summary>
    public static string MapFileName(LevelEnvironment env, int level) => $"{env.FileStem()}-{level:00}.map";

    public static string TableFileName(LevelEnvironment env) => $"{env.FileStem()}.levels";

    /// <summary>Every embedded file name, sorted.</summary>
    public static IReadOnlyList<string> Files =>
        Assembly.GetManifestResourceNames().Where(n => n.StartsWith(Prefix)).Select(n => n[Prefix.Length..]).Order().ToList();

    public static bool HasMap(LevelEnvironment env, int level) => Files.Contains(MapFileName(env, level));

    /// <summary>The parsed map; throws <see cref="LevelFormatException"/> for a bad one, <see cref="FileNotFoundException"/> for a missing one.</summary>
    public static LevelMap Map(LevelEnvironment env, int level) =>
        Maps.GetOrAdd(MapFileName(env, level), file => LevelMap.Parse(ReadText(file), file));

    public static IReadOnlyList<LevelRow> Rows(LevelEnvironment env) =>
        Tables.GetOrAdd(env, e => LevelTable.Parse(ReadText(TableFileName(e)), e, TableFileName(e)));

    public static LevelRow Row(LevelEnvironment env, int level)
    {
        var rows = Rows(env);
        if (level < 1 || level > rows.Count) throw new ArgumentOutOfRangeException(nameof(level), level, $"{TableFileName(env)} has levels 1 to {rows.Count}");
        return rows[level - 1];
    }

    /// <summary>
    /// The map and row of a level, or false with a log line naming what is wrong (a missing or
    /// broken file, a level outside the table); for callers that must go on without the level.
    /// </summary>
    public static bool TryLoad(LevelEnvironment env, int level, [NotNullWhen(true)] out LevelMap? map, [NotNullWhen(true)] out LevelRow? row)
    {
        map = null;
        row = null;
        try
        {
            row = Row(env, level);
            map = Map(env, level);
            return true;
        }
        catch (Exception e) when (e is LevelFormatException or FileNotFoundException or ArgumentOutOfRangeException)
        {
            Log.Line($"levels: {env} level {level} cannot be built: {e.Message}");
            row = null;
            return false;
        }
    }

    public static string ReadText(string file)
    {
        using var stream = Assembly.GetManifestResourceStream(Prefix + file)
            ?? throw new FileNotFoundException($"no level file \"{file}\" is embedded (looked for {Prefix}{file})", file);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
