using Raylib_cs;

namespace Sortie.Desktop.Platform;

/// <summary>Saves what has been drawn into the window so far as a PNG (call before the frame is shown).</summary>
public static class Screenshot
{
    /// <summary>True when the file was written; the path may be relative (to the working folder) or absolute.</summary>
    public static bool Save(string path, out string fullPath)
    {
        fullPath = Path.GetFullPath(path);
        try
        {
            string? dir = Path.GetDirectoryName(fullPath);
            if (dir != null) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, fullPath);
        Raylib.UnloadImage(image);
        return ok && File.Exists(fullPath);
    }
}
