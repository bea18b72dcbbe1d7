using System.Text.RegularExpressions;

namespace Sortie.Desktop.Platform;

/// <summary>
/// What the console shows of the log: by default start-up facts, warnings and errors, in plain
/// text; with <c>--verbose</c> every line (still without colour markup). The log file keeps all.
/// </summary>
public static partial class ConsoleLines
{
    /// <summary>Lines the desktop writes at start to say what runs where; they always reach the console.</summary>
    public const string FactPrefix = "sortie: ";

    private static readonly string[] TroubleWords =
        ["failed", "cannot", "error", "warning", "exception", "refused", "stopped", "crash", "no display", "already running", "runs silent"];

    // The renderer and the sound device as the window library reports them.
    private static readonly string[] DeviceFacts =
        ["GL: OpenGL device information", "> Vendor:", "> Renderer:", "> Version:", "AUDIO: Device initialized", "> Backend:"];

    /// <summary>The console's form of a line, or null when the console leaves it out.</summary>
    public static string? Form(string line, bool verbose)
    {
        if (verbose || line.StartsWith(FactPrefix, StringComparison.Ordinal) || IsTrouble(line) || IsDeviceFact(line))
            return Plain(line);
        return null;
    }

    private static bool IsTrouble(string line) =>
        TroubleWords.Any(w => line.Contains(w, StringComparison.OrdinalIgnoreCase))
        && !line.StartsWith("raylib: Info:", StringComparison.Ordinal) && !IsHostTraffic(line);

    // The host's cells carry the game's own texts ("Sorry for free Cash failed"): traffic, not trouble.
    private static bool IsHostTraffic(string line) =>
        line.Contains("============== Cell: ", StringComparison.Ordinal)
        || (line.StartsWith("host: ", StringComparison.Ordinal) && !line.StartsWith("host: refused", StringComparison.Ordinal));

    private static bool IsDeviceFact(string line) =>
        line.StartsWith("raylib: ", StringComparison.Ordinal) && DeviceFacts.Any(f => line.Contains(f, StringComparison.Ordinal));

    /// <summary>The line without the host calls' colour markup.</summary>
    public static string Plain(string line) => line.Contains('<') ? Markup().Replace(line, "") : line;

    [GeneratedRegex("</?color(=[^>]*)?>")]
    private static partial Regex Markup();
}
