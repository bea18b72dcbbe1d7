namespace Sortie.Engine.Settings;

/// <summary>What the data folder depends on, so that tests need not read the machine's own.</summary>
public sealed record DataFolderPlatform(
    Func<string, string?> Variable, bool IsLinux, string HomeFolder, string LocalApplicationData)
{
    public static DataFolderPlatform ThisMachine() => new(
        Environment.GetEnvironmentVariable,
        OperatingSystem.IsLinux(),
        Environment.GetEnvironmentVariable("HOME") is { Length: > 0 } home
            ? home
            : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));
}
