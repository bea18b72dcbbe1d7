namespace Sortie.Engine.Settings;

/// <summary>
/// Finds and makes the user's data folder (profile, log, screenshots). The first that is given wins:
/// the desktop's <c>--data-dir</c>, the <c>SORTIE_DATA_DIR</c> variable, then the platform's place
/// (on Linux <c>$XDG_DATA_HOME/sortie</c> or <c>~/.local/share/sortie</c>, elsewhere local
/// application data + <c>Sortie</c>).
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "SORTIE_DATA_DIR";

    /// <summary>Resolves the folder on this machine and creates it; called once by the desktop at start.</summary>
    /// <exception cref="DataFolderException">The folder cannot be created; the message is for the player.</exception>
    public static string Resolve(string? explicitFolder = null) =>
        Ensure(Locate(explicitFolder, DataFolderPlatform.ThisMachine()));

    /// <summary>Which folder would be used and why, without touching the disk.</summary>
    public static DataFolderChoice Locate(string? explicitFolder, DataFolderPlatform platform)
    {
        if (IsGiven(explicitFolder)) return new(Path.GetFullPath(explicitFolder!), "--data-dir");
        var fromVariable = platform.Variable(EnvironmentVariable);
        if (IsGiven(fromVariable)) return new(Path.GetFullPath(fromVariable!), EnvironmentVariable);
        if (!platform.IsLinux) return new(Under(platform.LocalApplicationData, "Sortie"), "local application data");

        // Relative XDG paths are invalid by that convention and are ignored.
        var xdg = platform.Variable("XDG_DATA_HOME");
        if (IsGiven(xdg) && Path.IsPathRooted(xdg)) return new(Path.Combine(xdg!, "sortie"), "XDG_DATA_HOME");
        return new(Under(platform.HomeFolder, Path.Combine(".local", "share", "sortie")), "home folder");
    }

    // An unknown base would put the profile into whatever the current folder is.
    private static string Under(string baseFolder, string relative)
    {
        if (!Path.IsPathRooted(baseFolder))
            throw new DataFolderException($"no home folder is known for the data folder; give --data-dir DIR or set {EnvironmentVariable}");
        return Path.Combine(baseFolder, relative);
    }

    /// <summary>Creates the chosen folder when it is missing and returns its path.</summary>
    public static string Ensure(DataFolderChoice choice)
    {
        try
        {
            Directory.CreateDirectory(choice.Path);
            return choice.Path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new DataFolderException(
                $"the data folder {choice.Path} (from {choice.Source}) cannot be created: {e.Message}", e);
        }
    }

    private static bool IsGiven(string? value) => !string.IsNullOrWhiteSpace(value);
}

/// <summary>A data folder and what chose it (shown when it cannot be made).</summary>
public sealed record DataFolderChoice(string Path, string Source);
