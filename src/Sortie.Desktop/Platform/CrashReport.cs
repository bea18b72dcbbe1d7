using System.Globalization;

namespace Sortie.Desktop.Platform;

/// <summary>
/// What is left behind when the game stops on an exception nobody caught: a <c>crash-STAMP.txt</c>
/// in the data folder with the build, the system and the full stack, for the player to send.
/// </summary>
public static class CrashReport
{
    /// <summary>Writes the report and returns its path, or null when even that fails.</summary>
    public static string? Write(string dataFolder, Exception error, DateTime now)
    {
        string stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(dataFolder, $"crash-{stamp}.txt");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(dataFolder, $"crash-{stamp}-{n}.txt");
        try
        {
            File.WriteAllText(path, $"{BuildInfo.VersionLine}\n{BuildInfo.SystemLine}\n{now:O}\n\n{error}\n");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The one line the player reads on the console.</summary>
    public static string Message(Exception error, string? reportPath) =>
        $"Sortie stopped because of an error: {error.Message}" +
        (reportPath != null ? $"\nThe details are in {reportPath}; please send that file with a report." : "");
}
