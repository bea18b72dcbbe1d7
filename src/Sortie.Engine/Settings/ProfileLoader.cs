using System.Globalization;

namespace Sortie.Engine.Settings;

/// <summary>
/// Opens the profile file at start: clears temporaries left by a crash and reads the values. A file
/// with bad values keeps the good ones (a copy of it is set aside); a file that is no profile at all
/// is moved aside (never overwriting an earlier one) and the newest good backup, or a fresh profile,
/// takes its place. An intact profile becomes the newest backup.
/// </summary>
internal static class ProfileLoader
{
    private const string TemporarySuffix = ".tmp";
    private const int MostBadCopiesPerSecond = 100;

    /// <param name="SaveNow">The values differ from the file (repaired or restored): write them at once.</param>
    public sealed record Loaded(ProfileContent Content, bool KeepFileUntouched, bool SaveNow, ProfileNotice? Notice);

    public static Loaded Load(string path, Action<string> log, Func<DateTime> now)
    {
        RemoveTemporaries(path);
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException) { return new(new(), false, false, null); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"profile {path} cannot be opened ({e.Message}); it is left as it is and settings are kept in memory only");
            return new(new(), true, false, new(ProfileCondition.NotSaved, e.Message));
        }
        try { return Opened(path, ProfileFile.Parse(bytes), log, now); }
        catch (InvalidDataException e) { return Damaged(path, e.Message, log, now); }
    }

    private static Loaded Opened(string path, ProfileContent content, Action<string> log, Func<DateTime> now)
    {
        if (content.HadByteOrderMark) log($"profile {path} starts with a byte-order mark; it is read without it");
        if (content.BadEntries.Count == 0)
        {
            ProfileBackups.Rotate(path, log);
            return new(content, false, content.HadByteOrderMark, null);
        }
        string reasons = string.Join("; ", content.BadEntries);
        string? copy = SetAside(path, now, move: false, out string error);
        log($"profile {path} has values that cannot be read ({reasons}); the others are kept, the bad ones start again"
            + (copy != null ? $", and the file was copied to {copy}" : $" (no copy could be made: {error})"));
        return new(content, false, true, new(ProfileCondition.Repaired, reasons));
    }

    private static Loaded Damaged(string path, string reason, Action<string> log, Func<DateTime> now)
    {
        string? aside = SetAside(path, now, move: true, out string error);
        if (aside == null)
        {
            log($"profile {path} cannot be read ({reason}) nor moved aside ({error}); it is left as it is and settings are kept in memory only");
            return new(new(), true, false, new(ProfileCondition.NotSaved, reason));
        }
        if (ProfileBackups.NewestReadable(path) is var (content, backup))
        {
            log($"profile {path} cannot be read ({reason}); it was moved to {aside} and the backup {backup} takes its place");
            return new(content, false, true, new(ProfileCondition.RestoredFromBackup, reason));
        }
        log($"profile {path} cannot be read ({reason}); it was moved to {aside} and a fresh profile starts");
        return new(new(), false, false, new(ProfileCondition.Reset, reason));
    }

    /// <summary>Moves or copies the profile to <c>profile.json.bad-STAMP[-N]</c>; null (and why) when it cannot.</summary>
    private static string? SetAside(string path, Func<DateTime> now, bool move, out string error)
    {
        string stamp = now().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        error = "too many bad copies exist already";
        for (int n = 1; n <= MostBadCopiesPerSecond; n++)
        {
            string target = $"{path}.bad-{stamp}" + (n == 1 ? "" : $"-{n}");
            try
            {
                if (move) File.Move(path, target, overwrite: false);
                else File.Copy(path, target, overwrite: false);
                return target;
            }
            catch (IOException) when (File.Exists(target) || Directory.Exists(target)) { }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error = e.Message;
                return null;
            }
        }
        return null;
    }

    /// <summary>A new temporary file beside the profile, for one write.</summary>
    public static string TemporaryPathFor(string path) => $"{path}.{Guid.NewGuid():N}{TemporarySuffix}";

    private static void RemoveTemporaries(string path)
    {
        string? folder = Path.GetDirectoryName(path);
        if (folder == null || !Directory.Exists(folder)) return;
        try
        {
            // For profile.json the pattern is "profile.json.*.tmp", which spares the profile and
            // its ".bad-" copies.
            foreach (var leftover in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".*" + TemporarySuffix))
                TryDelete(leftover);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    public static void TryDelete(string path)
    {
        // Deleting a file that does not exist throws nothing, so Save may call this even when its
        // temporary was never created.
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
