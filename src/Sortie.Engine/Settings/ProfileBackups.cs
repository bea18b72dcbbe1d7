namespace Sortie.Engine.Settings;

/// <summary>
/// Rotated copies of the last good profiles (<c>profile.json.bak-1</c> is the newest), made when a
/// run opens an intact profile, and read newest first when the profile itself is damaged.
/// </summary>
internal static class ProfileBackups
{
    public const int Kept = 3;

    public static string PathOf(string profilePath, int n) => $"{profilePath}.bak-{n}";

    /// <summary>Shifts the copies down by one and copies the profile in as the newest.</summary>
    public static void Rotate(string profilePath, Action<string> log)
    {
        try
        {
            File.Delete(PathOf(profilePath, Kept));
            for (int n = Kept - 1; n >= 1; n--)
                if (File.Exists(PathOf(profilePath, n))) File.Move(PathOf(profilePath, n), PathOf(profilePath, n + 1));
            File.Copy(profilePath, PathOf(profilePath, 1));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"profile backup beside {profilePath} cannot be made ({e.Message})");
        }
    }

    /// <summary>The newest backup that reads as a profile, or null.</summary>
    public static (ProfileContent Content, string Path)? NewestReadable(string profilePath)
    {
        for (int n = 1; n <= Kept; n++)
        {
            string path = PathOf(profilePath, n);
            try { return (ProfileFile.Parse(File.ReadAllBytes(path)), path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException) { }
        }
        return null;
    }
}
