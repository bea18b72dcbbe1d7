/*
 * Splits a map's text into numbered lines, reads the header up to the first section line, gathers
 * the rows of each section and hands them to MapGridReader, which builds the LevelMap. ReadHeader
 * leaves its position on the first section line, and ReadSections carries on from there. The grid
 * is read before the overlays because they are checked against its cells, whatever order the
 * sections have in the text. A fault ends the reading with a LevelFormatException that carries the
 * line number of the text as written.
 */
using System.Globalization;

namespace Sortie.Scenes.Levels;

/// <summary>
/// Reads the text of a map: "key: value" header lines, then a "[grid]" section and the optional
/// "[groups]" and "[routes]" overlays. Lines starting with ';' are comments.
/// </summary>
internal sealed class LevelMapParser
{
    private static readonly string[] HeaderKeys = { "name", "cell", "wall", "angle" };
    private readonly string source;
    /// <summary>
    /// Line is the 1-based number in the full text, so messages still point to the right place once
    /// comment lines are dropped.
    /// </summary>
    private readonly List<(int Line, string Text)> lines = new();

    public LevelMapParser(string text, string source)
    {
        this.source = source;
        var raw = text.Replace("\r\n", "\n").Split('\n');
        // Only a ';' in the first column makes a comment. Blank lines stay, since inside a section
        // they count as rows.
        for (int i = 0; i < raw.Length; i++)
            if (!raw[i].StartsWith(';')) lines.Add((i + 1, raw[i]));
    }

    public LevelMap Parse()
    {
        int at = 0;
        var header = ReadHeader(ref at);
        var sections = ReadSections(at);
        if (!sections.TryGetValue("grid", out var grid)) throw Fault(lines.Count > 0 ? lines[^1].Line : 1, 0, "there is no [grid] section");
        var reader = new MapGridReader(source, grid);
        if (sections.TryGetValue("groups", out var groups)) reader.ReadGroups(groups);
        if (sections.TryGetValue("routes", out var routes)) reader.ReadRoutes(routes);
        return reader.Finish(header);
    }

    private MapHeader ReadHeader(ref int at)
    {
        var values = new Dictionary<string, (int Line, int Column, string Value)>();
        for (; at < lines.Count && !IsSectionLine(lines[at].Text); at++)
        {
            var (line, text) = lines[at];
            if (text.Trim().Length == 0) continue;
            int colon = text.IndexOf(':');
            if (colon < 0) throw Fault(line, 1, $"\"{text.Trim()}\" is not a \"key: value\" header line");
            string key = text[..colon].Trim().ToLowerInvariant();
            if (!HeaderKeys.Contains(key)) throw Fault(line, 1, $"unknown header key \"{key}\" (known: {string.Join(", ", HeaderKeys)})");
            if (values.ContainsKey(key)) throw Fault(line, 1, $"header key \"{key}\" is given twice");
            // The first colon splits the line, so a value may hold more of them. The column is
            // 1-based, just after the colon: in "name: Pool" the colon has index 4, giving 6.
            values[key] = (line, colon + 2, text[(colon + 1)..].Trim());
        }
        // A missing key has no line of its own, so it is reported where the header ended.
        int endLine = at < lines.Count ? lines[at].Line : (lines.Count > 0 ? lines[^1].Line : 1);
        foreach (var key in HeaderKeys)
            if (!values.ContainsKey(key)) throw Fault(endLine, 0, $"the header has no \"{key}:\" line");
        if (values["name"].Value.Length == 0) throw Fault(values["name"].Line, values["name"].Column, "the name is empty");
        return new MapHeader(source, values["name"].Value,
            Number(values["cell"], 0.5f, 10f), Number(values["wall"], 0.5f, 20f), Number(values["angle"], -360f, 360f));
    }

    private float Number((int Line, int Column, string Value) v, float min, float max)
    {
        // "NaN" can parse as a float and would pass both range comparisons below, so IsFinite has
        // to refuse it here.
        if (!float.TryParse(v.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) || !float.IsFinite(f))
            throw Fault(v.Line, v.Column, $"\"{v.Value}\" is not a number");
        if (f < min || f > max) throw Fault(v.Line, v.Column, $"{f.ToString(CultureInfo.InvariantCulture)} is outside {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");
        return f;
    }

    private Dictionary<string, MapSection> ReadSections(int at)
    {
        var sections = new Dictionary<string, MapSection>();
        // Never null when a row is added: ReadHeader stops only at a section line or at the end,
        // so the first line seen here opens a section.
        MapSection? current = null;
        for (; at < lines.Count; at++)
        {
            var (line, text) = lines[at];
            if (IsSectionLine(text))
            {
                string name = text.Trim()[1..^1].Trim().ToLowerInvariant();
                if (name is not ("grid" or "groups" or "routes")) throw Fault(line, 1, $"unknown section [{name}] (known: [grid], [groups], [routes])");
                if (sections.ContainsKey(name)) throw Fault(line, 1, $"section [{name}] is given twice");
                sections[name] = current = new MapSection(name, line);
            }
            else current!.Rows.Add((line, text.TrimEnd()));
        }
        foreach (var s in sections.Values) s.TrimTrailingBlankRows();
        return sections;
    }

    /// <summary>
    /// "[grid]" passes, but "[]", "[ grid ]" and "[#a]" do not, as only letters may stand between
    /// the brackets. An unknown name such as "[foo]" passes and is refused by ReadSections.
    /// </summary>
    private static bool IsSectionLine(string text)
    {
        var t = text.Trim();
        return t.Length > 2 && t[0] == '[' && t[^1] == ']' && t.Skip(1).Take(t.Length - 2).All(char.IsLetter);
    }

    private LevelFormatException Fault(int line, int column, string problem) => new(source, line, column, problem);
}
