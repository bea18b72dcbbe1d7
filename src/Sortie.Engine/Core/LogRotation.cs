namespace Sortie.Engine;

/// <summary>Keeps earlier logs when a new one starts: <c>sortie.log</c> becomes <c>sortie.1.log</c>, the oldest goes.</summary>
public static class LogRotation
{
    public static string PathOf(string path, int n) =>
        n == 0 ? path : Path.Combine(Path.GetDirectoryName(path) ?? "", $"{Path.GetFileNameWithoutExtension(path)}.{n}{Path.GetExtension(path)}");

    /// <summary>
    /// Shifts the log at <paramref name="path"/> and its earlier copies one place down, keeping
    /// <paramref name="kept"/> copies. A copy that cannot be moved is left: the new log is still opened.
    /// </summary>
    public static void TryShift(string path, int kept)
    {
        try
        {
            File.Delete(PathOf(path, kept));
            for (int n = kept - 1; n >= 0; n--)
                if (File.Exists(PathOf(path, n))) File.Move(PathOf(path, n), PathOf(path, n + 1));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
