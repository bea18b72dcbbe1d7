using System.Runtime.InteropServices;

namespace Sortie.Desktop.Platform;

/// <summary>
/// Says whether a window can be opened. Opening a window with no display crashes the native library
/// (it cannot be caught), so the desktop asks first.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>True when a display answers; otherwise <paramref name="reason"/> says why not.</summary>
    public static bool HasDisplay(out string reason)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) { reason = ""; return true; }
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            reason = "no display: the DISPLAY environment variable is not set (run under a desktop session or xvfb-run)";
            return false;
        }
        try
        {
            nint display = XOpenDisplay(null);
            if (display == 0)
            {
                reason = $"no display: the X server at DISPLAY={name} does not answer";
                return false;
            }
            XCloseDisplay(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = $"no display: libX11 cannot be loaded ({e.Message})";
            return false;
        }
        reason = "";
        return true;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
