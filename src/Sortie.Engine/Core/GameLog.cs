namespace Sortie.Engine;

/// <summary>The run's log: plain lines without levels, to every sink that is attached.</summary>
public sealed class GameLog : IDisposable
{
    private readonly List<Action<string>> sinks = new();
    private readonly List<string> captured = new();
    private StreamWriter? file;

    /// <summary>Lines kept in memory when capture is on (tests read them).</summary>
    public IReadOnlyList<string> Lines => captured;
    public bool Capture { get; set; }
    public bool ToConsole { get; set; }

    /// <summary>
    /// With <see cref="ToConsole"/>: what the console prints of a line, or null for nothing (the
    /// desktop keeps its console to start-up facts, warnings and errors). Every line when unset.
    /// </summary>
    public Func<string, string?>? ConsoleForm { get; set; }

    public event Action<string>? LineWritten;

    public void Write(string line)
    {
        if (Capture) captured.Add(line);
        if (ToConsole && (ConsoleForm == null ? line : ConsoleForm(line)) is { } shown) Console.Out.WriteLine(shown);
        if (file != null)
        {
            try { file.WriteLine(line); }
            catch (IOException) { file = null; }
        }
        foreach (var sink in sinks) sink(line);
        LineWritten?.Invoke(line);
    }

    public const int KeptLogs = 5;

    public void AddSink(Action<string> sink) => sinks.Add(sink);

    /// <summary>Puts the lines written so far into the log file; the runtime calls it once per frame, not once per line.</summary>
    public void Flush()
    {
        try { file?.Flush(); }
        catch (IOException) { file = null; }
    }

    /// <summary>
    /// Also write every line into a file (the run's log in the data folder). An earlier log of that
    /// name becomes <c>NAME.1.log</c>, and so on: the last <see cref="KeptLogs"/> runs' logs are kept.
    /// </summary>
    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            LogRotation.TryShift(path, KeptLogs);
            file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write($"log file {path} cannot be opened: {e.Message}");
        }
    }

    public void Dispose()
    {
        Flush();
        file?.Dispose();
        file = null;
    }
}

/// <summary>The game's log call: one plain line to the current runtime's log.</summary>
public static class Log
{
    public static void Line(string line)
    {
        var runtime = GameRuntime.CurrentOrNull;
        if (runtime != null) runtime.Log.Write(line);
        else Console.Out.WriteLine(line);
    }
}
