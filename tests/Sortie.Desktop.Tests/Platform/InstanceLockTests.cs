/*
 * Checks the lock that keeps two games off one data folder. InstanceLock.Take returns a lock
 * object even when it fails, and HeldElsewhere tells whether another holder has the folder;
 * trouble of other kinds goes to the log callback.
 */
using Sortie.Desktop.Platform;

namespace Sortie.Desktop.Tests.Platform;

public sealed class InstanceLockTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sortie-lock-").FullName;
    private readonly List<string> log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_second_lock_on_the_same_folder_is_refused_until_the_first_is_let_go()
    {
        using (var first = InstanceLock.Take(folder, log.Add))
        {
            Assert.False(first.HeldElsewhere);
            // Disposed at the end of the block, before the first, so the third Take finds both
            // gone.
            using var second = InstanceLock.Take(folder, log.Add);
            Assert.True(second.HeldElsewhere);
        }
        using var third = InstanceLock.Take(folder, log.Add);
        Assert.False(third.HeldElsewhere);
        Assert.Empty(log);
    }

    [Fact]
    public void A_lock_file_left_behind_by_a_run_that_ended_is_taken_over()
    {
        // The file's presence and content do not count as a lock, since nobody holds it open.
        File.WriteAllText(Path.Combine(folder, InstanceLock.FileName), "12345");

        using var taken = InstanceLock.Take(folder, log.Add);

        Assert.False(taken.HeldElsewhere);
    }

    [Fact]
    public void A_folder_where_no_lock_can_be_made_does_not_stop_the_game()
    {
        // The folder inside keeps this one from being removed as an empty folder.
        Directory.CreateDirectory(Path.Combine(folder, InstanceLock.FileName, "inside")); // a folder in the lock's place

        using var none = InstanceLock.Take(folder, log.Add);

        // Failing to make a lock is logged once and not mistaken for another running game.
        Assert.False(none.HeldElsewhere);
        Assert.Single(log);
    }
}
