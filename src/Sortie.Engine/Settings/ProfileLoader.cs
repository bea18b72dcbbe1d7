/*
 * Produces the values a FileSettingsStore starts with and decides whether it may write. Load
 * sweeps leftovers, reads the bytes and has ProfileFile parse them; a missing file or one moved
 * aside gives an empty, writable profile. A file that can be neither used nor moved gives an empty
 * profile that stays in memory. The store's Save also uses TemporaryPathFor and TryDelete, so the
 * names it writes match those swept here.
 */
using System.Globalization;

namespace Sortie.Engine.Settings;

/// <summary>
/// Opens the profile file at start: clears temporaries left by a crash, reads the values, and moves a
/// profile that cannot be read aside (never overwriting an earlier one) so that a fresh one starts.
/// </summary>
internal static class ProfileLoader
{
    private const string TemporarySuffix = ".tmp";
    private const int MostBadCopiesPerSecond = 100;

    /// <summary>
    /// KeepFileUntouched becomes the store's neverWrite: true means a file that must not be
    /// replaced is still at the path.
    /// </summary>
    public sealed record Loaded(Dictionary<string, int> Ints, Dictionary<string, string> Strings, bool KeepFileUntouched);

    public static Loaded Load(string path, Action<string> log, Func<DateTime> now)
    {
        RemoveTemporaries(path);
        byte[] bytes;
        // A missing file is the normal first start and is not logged. This catch must precede the
        // next, since both its types derive from IOException.
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException) { return Fresh(false); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"profile {path} cannot be opened ({e.Message}); it is left as it is and settings are kept in memory only");
            return Fresh(true);
        }
        try
        {
            var (ints, strings) = ProfileFile.Parse(bytes);
            return new Loaded(ints, strings, false);
        }
        catch (InvalidDataException e)
        {
            // Once the bad file is moved the path is free, so success turns into false: writing is
            // allowed.
            return Fresh(!MoveAside(path, e.Message, log, now));
        }
    }

    private static Loaded Fresh(bool keepFileUntouched) =>
        new(new(StringComparer.Ordinal), new(StringComparer.Ordinal), keepFileUntouched);

    /// <summary>Renames the bad profile to <c>profile.json.bad-STAMP[-N]</c>; false when it cannot.</summary>
    private static bool MoveAside(string path, string reason, Action<string> log, Func<DateTime> now)
    {
        string stamp = now().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        // The first copy in a second has no number, the next ends in "-2", up to "-100".
        for (int n = 1; n <= MostBadCopiesPerSecond; n++)
        {
            string target = $"{path}.bad-{stamp}" + (n == 1 ? "" : $"-{n}");
            try
            {
                // Without overwrite the move itself fails on a taken name, and the empty catch
                // below goes on to the next number.
                File.Move(path, target, overwrite: false);
                log($"profile {path} cannot be read ({reason}); it was moved to {target} and a fresh profile starts");
                return true;
            }
            catch (IOException) when (File.Exists(target) || Directory.Exists(target)) { }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log($"profile {path} cannot be read ({reason}) nor moved aside ({e.Message}); it is left as it is and settings are kept in memory only");
                return false;
            }
        }
        log($"profile {path} cannot be read ({reason}) and too many bad copies exist already; it is left as it is and settings are kept in memory only");
        return false;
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
