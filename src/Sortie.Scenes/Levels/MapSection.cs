namespace Sortie.Scenes.Levels;

/// <summary>The rows of one bracketed section of a map, with their line numbers in the file.</summary>
internal sealed class MapSection
{
    public MapSection(string name, int line)
    {
        Name = name;
        Line = line;
    }

    public string Name { get; }

    /// <summary>The line of the "[name]" heading.</summary>
    public int Line { get; }
    public List<(int Line, string Text)> Rows { get; } = new();

    public void TrimTrailingBlankRows()
    {
        while (Rows.Count > 0 && Rows[^1].Text.Length == 0) Rows.RemoveAt(Rows.Count - 1);
    }
}
