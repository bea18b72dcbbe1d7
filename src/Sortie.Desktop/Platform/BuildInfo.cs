using System.Reflection;
using System.Runtime.InteropServices;

namespace Sortie.Desktop.Platform;

/// <summary>What this build is and what it runs on, for <c>--version</c> and the top of the log.</summary>
public static class BuildInfo
{
    private static readonly string informational =
        typeof(BuildInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The version without its commit, for example "1.0.0".</summary>
    public static string Version => informational.Split('+')[0];

    /// <summary>The short commit the build was made from, or "unknown" outside a git checkout.</summary>
    public static string Commit => informational.Split('+') is [_, var sha, ..] && sha.Length > 0 ? sha[..Math.Min(12, sha.Length)] : "unknown";

    /// <summary>
    /// What a replay is stamped with and must match to be played: the version and its commit. Two
    /// builds of one version can differ in play (aim, levels), and a replay of the other would
    /// drift from its checkpoints instead of being refused with a clear message.
    /// </summary>
    public static string ReplayVersion => $"{Version}+{Commit}";

    /// <summary>The line <c>--version</c> prints.</summary>
    public static string VersionLine => $"Sortie {Version} (commit {Commit})";

    /// <summary>The system and runtime, for example "Linux 6.1.0 X64, .NET 10.0.1".</summary>
    public static string SystemLine => $"{RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}, {RuntimeInformation.FrameworkDescription}";
}
