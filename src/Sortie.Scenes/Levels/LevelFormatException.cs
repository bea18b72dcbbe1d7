namespace Sortie.Scenes.Levels;

/// <summary>A map or level table that cannot be read; the message names the file, the line and (where there is one) the column.</summary>
public sealed class LevelFormatException : Exception
{
    public LevelFormatException(string source, int line, int column, string problem)
        : base(column > 0 ? $"{source}:{line}:{column}: {problem}" : $"{source}:{line}: {problem}")
    {
        Source = source;
        Line = line;
        Column = column;
        Problem = problem;
    }

    public new string Source { get; }
    public int Line { get; }

    /// <summary>1-based; 0 when the fault is the line as a whole.</summary>
    public int Column { get; }
    public string Problem { get; }
}
