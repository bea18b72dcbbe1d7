/*
 * Turns the text of a level table into LevelRow records, checking as it goes. Parse drops blank
 * and comment lines, ReadHeading maps each column name to its position, and ReadRow uses that map
 * to pick values by name. Levels must then run 1, 2, 3 without gaps, so a row's index is its level
 * less one. The first fault found throws a LevelFormatException with the line; how many levels
 * there should be is left to LevelTableLint.
 */
using System.Globalization;

namespace Sortie.Scenes.Levels;

/// <summary>
/// Reads an environment's table ("pool.levels"): a heading line naming the columns, then one line
/// per level. Columns are found by name, so their order is free; ';' starts a comment line.
/// </summary>
public static class LevelTable
{
    /// <summary>
    /// The heading must name each of these exactly once, with the same upper and lower case.
    /// </summary>
    private static readonly string[] Columns =
        { "level", "EnemiesInlevel", "soldiers", "bombInLevel", "bombPlantationInLevel", "RewardedAmount", "accuracy", "health", "spawn", "objectives" };

    public static IReadOnlyList<LevelRow> Parse(string text, LevelEnvironment env, string source)
    {
        // Lines are numbered before the filter, so the numbers still match the text. Trimming
        // comes first too, so an indented ';' also starts a comment.
        var lines = text.Replace("\r\n", "\n").Split('\n')
            .Select((t, i) => (Line: i + 1, Text: t.Trim()))
            .Where(l => l.Text.Length > 0 && !l.Text.StartsWith(';')).ToList();
        if (lines.Count == 0) throw new LevelFormatException(source, 1, 0, "the table is empty");
        var index = ReadHeading(lines[0], source);
        var rows = lines.Skip(1).Select(l => ReadRow(l, index, env, source)).ToList();
        // Row i came from lines[i + 1], because lines[0] is the heading.
        for (int i = 0; i < rows.Count; i++)
            if (rows[i].Level != i + 1) throw new LevelFormatException(source, lines[i + 1].Line, 1, $"level {rows[i].Level} where level {i + 1} was due; rows go 1, 2, 3 … in order");
        return rows.AsReadOnly();
    }

    private static Dictionary<string, int> ReadHeading((int Line, string Text) heading, string source)
    {
        var names = Split(heading.Text);
        var index = new Dictionary<string, int>();
        for (int i = 0; i < names.Length; i++)
        {
            if (!Columns.Contains(names[i])) throw new LevelFormatException(source, heading.Line, 0, $"unknown column \"{names[i]}\" (known: {string.Join(" ", Columns)})");
            if (!index.TryAdd(names[i], i)) throw new LevelFormatException(source, heading.Line, 0, $"column \"{names[i]}\" is given twice");
        }
        var missing = Columns.Where(c => !index.ContainsKey(c)).ToList();
        if (missing.Count > 0) throw new LevelFormatException(source, heading.Line, 0, $"the heading lacks {string.Join(", ", missing)}");
        return index;
    }

    private static LevelRow ReadRow((int Line, string Text) row, Dictionary<string, int> index, LevelEnvironment env, string source)
    {
        var cells = Split(row.Text);
        // ReadHeading has made sure that the index holds every column, so equal counts mean that
        // no lookup below can run past the end.
        if (cells.Length != index.Count) throw new LevelFormatException(source, row.Line, 0, $"{cells.Length} values where the heading names {index.Count}");
        string Cell(string column) => cells[index[column]];
        int Int(string column) => int.TryParse(Cell(column), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v >= 0
            ? v : throw new LevelFormatException(source, row.Line, 0, $"{column} \"{Cell(column)}\" is not a whole number of 0 or more");
        // Infinity would pass the test for 0 or more, so IsFinite is needed to refuse it.
        float Float(string column) => float.TryParse(Cell(column), NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) && v >= 0f
            ? v : throw new LevelFormatException(source, row.Line, 0, $"{column} \"{Cell(column)}\" is not a number of 0 or more");
        return new LevelRow(env, Int("level"), Int("EnemiesInlevel"), Int("soldiers"), Int("bombInLevel"), Int("bombPlantationInLevel"),
            Int("RewardedAmount"), Objectives(Cell("objectives"), row.Line, source), new EnemyTuning(Float("accuracy"), Int("health"), Float("spawn")));
    }

    /// <summary>
    /// Reads names parted by commas, in any case, into flags: "waypoints,key" gives 2 | 16 = 18.
    /// "-" is the only way to write no objectives; "none" and an empty name, as in "key,,squad",
    /// are refused. The letter test is there because Enum.TryParse would also accept a plain
    /// number.
    /// </summary>
    private static LevelObjectives Objectives(string text, int line, string source)
    {
        var result = LevelObjectives.None;
        if (text == "-") return result;
        foreach (var name in text.Split(','))
            result |= name.Length > 0 && char.IsLetter(name[0]) && Enum.TryParse<LevelObjectives>(name, true, out var o) && o != LevelObjectives.None && Enum.IsDefined(o)
                ? o : throw new LevelFormatException(source, line, 0, $"unknown objective \"{name}\" (known: {string.Join(",", Enum.GetNames<LevelObjectives>().Skip(1)).ToLowerInvariant()})");
        return result;
    }

    /// <summary>
    /// A null separator splits at white space, and runs of it count as one, so columns can be
    /// padded to line up. An objectives list must therefore have no spaces.
    /// </summary>
    private static string[] Split(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
}
