namespace Sortie.Desktop.Platform;

/// <summary>Where the game keeps its files: the --data-dir folder, else the user's local application data folder.</summary>
public static class DataFolder
{
    public static string Resolve(string? fromOption) =>
        Path.GetFullPath(fromOption ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify), "Sortie"));

    /// <summary>A new screenshot file name in the data folder's Screenshots folder (made when missing).</summary>
    public static string NewScreenshotPath(string dataFolder, DateTime now)
    {
        string dir = Path.Combine(dataFolder, "Screenshots");
        Directory.CreateDirectory(dir);
        string stem = $"sortie-{now:yyyyMMdd-HHmmss}";
        string path = Path.Combine(dir, stem + ".png");
        for (int i = 2; File.Exists(path); i++) path = Path.Combine(dir, $"{stem}-{i}.png");
        return path;
    }
}
