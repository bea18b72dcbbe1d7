namespace Sortie.Engine.Settings;

/// <summary>
/// The player's profile: a settings store kept in <c>profile.json</c> in the data folder. Every set
/// is on disk when it returns, written to a temporary file, flushed and renamed over the old one, so
/// a crash never loses a value whose set returned nor leaves a half-written profile. A profile that
/// cannot be read is moved aside and a fresh one starts; a write that fails is logged once and the
/// values stay in memory, written out again by the next set that succeeds. Not thread-safe: the
/// game's thread owns it.
/// </summary>
public sealed class FileSettingsStore : ISettingsStore
{
    public const string FileName = "profile.json";

    private readonly Dictionary<string, int> ints;
    private readonly Dictionary<string, string> strings;
    private readonly Action<string> log;
    private readonly bool neverWrite;
    private bool unsaved;
    private bool writeFailing;

    /// <param name="folder">The data folder (see <see cref="DataFolder"/>); it should exist.</param>
    /// <param name="log">Where its few lines go; the current runtime's log when null.</param>
    public FileSettingsStore(string folder, Action<string>? log = null)
        : this(folder, log, () => DateTime.Now) { }

    internal FileSettingsStore(string folder, Action<string>? log, Func<DateTime> now)
    {
        FilePath = Path.Combine(Path.GetFullPath(folder), FileName);
        this.log = log ?? Log.Line;
        var loaded = ProfileLoader.Load(FilePath, this.log, now);
        (ints, strings, neverWrite) = (loaded.Ints, loaded.Strings, loaded.KeepFileUntouched);
        unsaved = neverWrite;
    }

    public string FilePath { get; }

    public int GetInt(string key) => GetInt(key, 0);
    public int GetInt(string key, int defaultValue) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key) => strings.TryGetValue(key, out var v) ? v : "";

    public void SetInt(string key, int value)
    {
        if (!unsaved && ints.TryGetValue(key, out var old) && old == value) return;
        ints[key] = value;
        Save();
    }

    public void SetString(string key, string value)
    {
        value ??= "";
        if (!unsaved && strings.TryGetValue(key, out var old) && old == value) return;
        strings[key] = value;
        Save();
    }

    private void Save()
    {
        unsaved = true;
        if (neverWrite) return;
        string temporary = ProfileLoader.TemporaryPathFor(FilePath);
        try
        {
            byte[] bytes = ProfileFile.Serialize(ints, strings);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, FilePath, overwrite: true);
            unsaved = false;
            if (writeFailing) log($"profile {FilePath} is saved again");
            writeFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            ProfileLoader.TryDelete(temporary);
            if (!writeFailing) log($"profile {FilePath} cannot be written ({e.Message}); settings are kept in memory and saved at the next change");
            writeFailing = true;
        }
    }
}
