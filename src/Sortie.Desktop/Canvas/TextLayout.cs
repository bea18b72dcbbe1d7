using System.Text;

namespace Sortie.Desktop.Canvas;

/// <summary>
/// Breaks a text into lines that fit a width: at spaces between words, anywhere between CJK
/// characters, inside a word only when the word alone is too wide, and always at '\n'.
/// </summary>
public static class TextLayout
{
    public static List<string> Lines(string text, float width, bool wrap, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || width <= 0f) { lines.Add(paragraph); continue; }
            Wrap(paragraph, width, measure, lines);
        }
        return lines;
    }

    private static void Wrap(string paragraph, float width, Func<string, float> measure, List<string> lines)
    {
        var line = new StringBuilder();
        foreach (var unit in Units(paragraph))
        {
            bool space = unit.Trim().Length == 0;
            if (line.Length == 0 && space) continue;
            if (measure(line + unit) <= width) { line.Append(unit); continue; }
            if (line.Length > 0) { lines.Add(line.ToString().TrimEnd()); line.Clear(); }
            if (space) continue;
            foreach (var rune in unit.EnumerateRunes())
            {
                if (line.Length > 0 && measure(line + rune.ToString()) > width) { lines.Add(line.ToString()); line.Clear(); }
                line.Append(rune.ToString());
            }
        }
        lines.Add(line.ToString().TrimEnd());
    }

    /// <summary>Words, runs of spaces, and single CJK characters (each a place a line may break).</summary>
    private static IEnumerable<string> Units(string s)
    {
        var unit = new StringBuilder();
        bool? inSpace = null;
        foreach (var rune in s.EnumerateRunes())
        {
            bool space = Rune.IsWhiteSpace(rune);
            if (IsCjk(rune.Value))
            {
                if (unit.Length > 0) { yield return unit.ToString(); unit.Clear(); }
                yield return rune.ToString();
                inSpace = null;
                continue;
            }
            if (inSpace != null && inSpace != space && unit.Length > 0) { yield return unit.ToString(); unit.Clear(); }
            unit.Append(rune.ToString());
            inSpace = space;
        }
        if (unit.Length > 0) yield return unit.ToString();
    }

    private static bool IsCjk(int c) =>
        c is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x2FFFF;
}
