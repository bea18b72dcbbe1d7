namespace Sortie.Engine.Settings;

/// <summary>
/// The player's profile: a settings store kept in <c>profile.json</c> in the data folder. Every set
/// (or every <see cref="Batch"/> of sets) is on disk when it returns, written to a temporary file,
/// flushed and renamed over the old one, so a crash never loses a value whose set returned nor
/// leaves a half-written profile. A damaged profile is repaired, restored from a backup or started
/// afresh (see <see cref="ProfileLoader"/>); a write that fails is logged once and the values stay
/// in memory, written out again by the next set that succeeds. Not thread-safe: the game's thread
/// owns it.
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
    private int batchDepth;

    /// <param name="folder">The data folder (see <see cref="DataFolder"/>); it should exist.</param>
    /// <param name="log">Where its few lines go; the current runtime's log when null.</param>
    /// <param name="firstRun">First-run values that take the place of values lost to a repair or a restore.</param>
    public FileSettingsStore(string folder, Action<string>? log = null, ProfileDefaults? firstRun = null)
        : this(folder, log, () => DateTime.Now, firstRun) { }

    internal FileSettingsStore(string folder, Action<string>? log, Func<DateTime> now, ProfileDefaults? firstRun = null)
    {
        FilePath = Path.Combine(Path.GetFullPath(folder), FileName);
        this.log = log ?? Log.Line;
        var loaded = ProfileLoader.Load(FilePath, this.log, now);
        (ints, strings, neverWrite) = (loaded.Content.Ints, loaded.Content.Strings, loaded.KeepFileUntouched);
        StartNotice = loaded.Notice;
        unsaved = neverWrite;
        if (loaded.Notice?.Condition is ProfileCondition.Repaired or ProfileCondition.RestoredFromBackup)
            firstRun?.FillMissing(ints, strings);
        if (loaded.SaveNow) Save();
    }

    public string FilePath { get; }

    /// <summary>What the player should hear about the profile as it was opened; null when all is well.</summary>
    public ProfileNotice? StartNotice { get; }

    /// <summary>True while writes fail; the values live in memory only.</summary>
    public bool WriteFailing => writeFailing;

    /// <summary>Raised once when writes start failing (a read-only or full folder).</summary>
    public event Action<ProfileNotice>? SaveFailed;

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

    /// <summary>
    /// Runs <paramref name="changes"/> and writes all of their sets in one file write: after a crash
    /// either all of them or none is in the profile. An exception undoes them and goes on to the
    /// caller. A batch inside a batch joins the outer one.
    /// </summary>
    public void Batch(Action changes)
    {
        if (batchDepth > 0) { changes(); return; }
        var (savedInts, savedStrings, wasUnsaved) = (new Dictionary<string, int>(ints), new Dictionary<string, string>(strings), unsaved);
        batchDepth = 1;
        try { changes(); }
        catch
        {
            Restore(ints, savedInts);
            Restore(strings, savedStrings);
            unsaved = wasUnsaved;
            throw;
        }
        finally { batchDepth = 0; }
        if (unsaved) Save();
    }

    private static void Restore<T>(Dictionary<string, T> into, Dictionary<string, T> from)
    {
        into.Clear();
        foreach (var (k, v) in from) into[k] = v;
    }

    private void Save()
    {
        unsaved = true;
        if (neverWrite || batchDepth > 0) return;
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
            if (writeFailing) return;
            log($"profile {FilePath} cannot be written ({e.Message}); settings are kept in memory and saved at the next change");
            writeFailing = true;
            SaveFailed?.Invoke(new ProfileNotice(ProfileCondition.NotSaved, e.Message));
        }
    }
}
