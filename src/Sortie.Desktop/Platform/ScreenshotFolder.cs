namespace Sortie.Desktop.Platform;

/// <summary>Where F12 screenshots go: the data folder's Screenshots folder.</summary>
public static class ScreenshotFolder
{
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
