using Sortie.Scenes.Replays;

namespace Sortie.Desktop.Replays;

/// <summary>
/// Replay files on disk: the data folder's Replays/ keeps the newest <see cref="Kept"/>; a file is
/// written beside its place and then renamed into it, so a crash never leaves half a replay.
/// </summary>
public static class ReplayFiles
{
    public const string FolderName = "Replays";
    public const string Extension = ".replay";
    public const int Kept = 20;

    /// <summary>Writes the replay into the data folder's Replays/ (named by time and mission), drops the oldest beyond <see cref="Kept"/>; returns its path.</summary>
    public static string SaveInDataFolder(string dataFolder, Replay replay, DateTime now)
    {
        string folder = Path.Combine(dataFolder, FolderName);
        Directory.CreateDirectory(folder);
        string name = $"{now:yyyyMMdd-HHmmss}-{replay.MissionName.Replace(':', '-')}";
        string path = Path.Combine(folder, name + Extension);
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{name}-{n}{Extension}");
        Save(replay, path);
        Prune(folder);
        return path;
    }

    /// <summary>Writes the replay to the path (replacing a file there) through a temporary file beside it.</summary>
    public static string Save(Replay replay, string path)
    {
        string full = Path.GetFullPath(path);
        string temporary = full + ".tmp";
        File.WriteAllBytes(temporary, ReplayCodec.Write(replay));
        File.Move(temporary, full, overwrite: true);
        return full;
    }

    /// <summary>The replay in the file; a <see cref="ReplayFormatException"/> says in a line why it cannot be played.</summary>
    public static Replay Load(string path, string version)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ReplayFormatException($"cannot read the replay file \"{path}\": {e.Message}");
        }
        var replay = ReplayCodec.Read(bytes);
        if (replay.Version != version)
            throw new ReplayFormatException($"the replay was recorded by Sortie {replay.Version}; this is Sortie {version}, which plays only its own replays");
        return replay;
    }

    private static void Prune(string folder)
    {
        var files = new DirectoryInfo(folder).GetFiles("*" + Extension).OrderByDescending(f => f.LastWriteTimeUtc).ThenByDescending(f => f.Name).ToList();
        foreach (var old in files.Skip(Kept)) old.Delete();
    }
}
