namespace Sortie.Desktop.Platform;

/// <summary>
/// One game per data folder: an exclusive lock on <c>sortie.lock</c> held for the whole run. The
/// system drops the lock of a process that ends in any way, killed ones included, so a lock left
/// behind is simply taken over.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "sortie.lock";

    private readonly FileStream? stream;

    private InstanceLock(FileStream? stream, bool heldElsewhere) { this.stream = stream; HeldElsewhere = heldElsewhere; }

    /// <summary>True when the lock could not be taken because another run holds it.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>Takes the lock of <paramref name="dataFolder"/>. A folder where no file can be made (read-only) gets no lock but is not refused.</summary>
    public static InstanceLock Take(string dataFolder, Action<string> log)
    {
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new InstanceLock(stream, false);
        }
        catch (IOException) when (File.Exists(path))
        {
            return new InstanceLock(null, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"the instance lock {path} cannot be made ({e.Message}); a second game on this folder would not be stopped");
            return new InstanceLock(null, false);
        }
    }

    public void Dispose() => stream?.Dispose();
}
