/*
 * Checks that settings survive in a JSON profile, that groups of sets apply as a whole, and that
 * counters stay within range. Most file tests write through one store and read through a second on
 * the same folder, so the values must have come from disk. Others look at the folder itself,
 * leaving out backups, which may appear when an existing profile is opened. The test framework
 * builds a new instance for each test, so folders and logs are not shared between tests, and
 * Dispose clears the folder.
 */
using System.Text.Json;

namespace Sortie.Engine.Settings;

public sealed class FileSettingsStoreTests : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly List<string> log = new();

    public void Dispose() => folder.Dispose();

    private FileSettingsStore Open() => new(folder.Path, log.Add);

    [Fact]
    public void Values_set_by_one_store_are_read_back_by_a_new_store_on_the_same_folder()
    {
        var first = Open();
        first.SetInt("cash", 1500);
        first.SetInt("negative", int.MinValue);
        // Mixes characters that JSON must escape (quote, backslash, line break) with letters
        // outside ASCII, so both escaping and encoding have to survive the round trip.
        first.SetString("name", "Ä \"quoted\" \\ 中文 \n line");
        first.SetString("empty", "");
        first.SetInt("cash", 1750);

        var second = Open();
        Assert.Equal(1750, second.GetInt("cash"));
        Assert.Equal(int.MinValue, second.GetInt("negative"));
        Assert.Equal("Ä \"quoted\" \\ 中文 \n line", second.GetString("name"));
        Assert.Equal("", second.GetString("empty"));
        Assert.Empty(log);
    }

    [Fact]
    public void Missing_keys_read_zero_the_given_default_or_an_empty_string()
    {
        var store = Open();
        store.SetString("cash", "text");

        // The key exists only as a string. Ints and strings are looked up apart, so the int counts
        // as missing and reads 0, or the 7 given as default.
        Assert.Equal(0, store.GetInt("cash"));
        Assert.Equal(7, store.GetInt("cash", 7));
        Assert.Equal("", store.GetString("missing"));
    }

    [Fact]
    public void A_missing_file_is_a_fresh_profile_and_nothing_is_written_until_a_set()
    {
        var store = Open();

        Assert.Equal(0, store.GetInt("cash"));
        Assert.Empty(folder.Names());
        Assert.Empty(log);
    }

    [Fact]
    public void Keys_differ_by_case_and_an_int_and_a_string_may_share_a_key()
    {
        var store = Open();
        store.SetInt("Level", 3);
        store.SetInt("level", 5);
        store.SetString("Level", "three");

        var reopened = Open();
        Assert.Equal(3, reopened.GetInt("Level"));
        Assert.Equal(5, reopened.GetInt("level"));
        // A third spelling matches neither stored key, so lookup does not fall back to ignoring
        // case.
        Assert.Equal(0, reopened.GetInt("LEVEL"));
        Assert.Equal("three", reopened.GetString("Level"));
        Assert.Equal("", reopened.GetString("level"));
    }

    [Fact]
    public void Each_set_leaves_one_valid_profile_and_no_temporary_file()
    {
        var store = Open();
        for (int i = 0; i < 5; i++) store.SetInt($"k{i}", i);
        store.SetString("s", "v");

        Assert.Equal(new[] { FileSettingsStore.FileName }, folder.Names().Where(n => !n.Contains(".bak-")));
        // Parsing the file directly, without a store, ties the test to the layout on disk: an
        // "ints" object with the keys as property names.
        using var document = JsonDocument.Parse(File.ReadAllBytes(store.FilePath));
        Assert.Equal(4, document.RootElement.GetProperty("ints").GetProperty("k4").GetInt32());
    }

    [Fact]
    public void Temporary_files_left_by_a_crash_are_removed_and_do_not_change_the_values()
    {
        Open().SetInt("cash", 10);
        // The leftover is cut short and holds a different number, so a store that used it would
        // show 99 or log a failure.
        File.WriteAllText(folder.File("profile.json.0123abcd.tmp"), "{\"ints\":{\"cash\":99");

        var store = Open();

        Assert.Equal(10, store.GetInt("cash"));
        Assert.Equal(new[] { FileSettingsStore.FileName }, folder.Names().Where(n => !n.Contains(".bak-")));
        Assert.Empty(log);
    }

    [Fact]
    public void A_failed_write_is_logged_once_kept_in_memory_and_saved_by_the_next_set_that_succeeds()
    {
        var store = Open();
        var failures = new List<ProfileNotice>();
        store.SaveFailed += failures.Add;
        store.SetInt("kept", 1);
        // With the folder gone, writes fail whatever rights the account has.
        Directory.Delete(folder.Path, recursive: true);

        store.SetInt("cash", 200);
        store.SetString("name", "pilot");
        store.SetInt("cash", 200);

        // Three sets failed in a row, but only the first may log a line and raise SaveFailed.
        Assert.Single(log);
        Assert.Contains("cannot be written", log[0]);
        Assert.Equal(ProfileCondition.NotSaved, Assert.Single(failures).Condition);
        Assert.Equal(200, store.GetInt("cash"));
        Assert.Equal("pilot", store.GetString("name"));

        Directory.CreateDirectory(folder.Path);
        store.SetInt("cash", 200); // equal to memory, but the file lacks it: must be written

        var reopened = Open();
        // This value was saved before the folder was deleted and not set again, so the successful
        // write must have saved everything in memory, not just the latest key.
        Assert.Equal(1, reopened.GetInt("kept"));
        Assert.Equal(200, reopened.GetInt("cash"));
        Assert.Equal("pilot", reopened.GetString("name"));
        Assert.Equal(new[] { FileSettingsStore.FileName }, folder.Names().Where(n => !n.Contains(".bak-")));
    }
}

public sealed class SettingsBatchTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_batch_is_one_write_and_a_batch_that_throws_leaves_no_trace()
    {
        var store = new FileSettingsStore(folder.Path, _ => { });
        store.SetInt("cash", 500);
        // Taken after the first set, so that any later write to the profile can show as a changed
        // time.
        var before = File.GetLastWriteTimeUtc(store.FilePath);

        Assert.Throws<InvalidOperationException>(() => store.Batch(() =>
        {
            store.SetInt("cash", 0);
            store.SetInt("isAK47", 1);
            throw new InvalidOperationException("the purchase failed halfway");
        }));

        // The throw must undo the sets in memory as well, or the next successful save would carry
        // half a purchase to disk.
        Assert.Equal(500, store.GetInt("cash"));
        Assert.Equal(0, store.GetInt("isAK47"));
        Assert.Equal(before, File.GetLastWriteTimeUtc(store.FilePath));
        // A batch may run inside another, and the values set in both must be on disk once the
        // outer one returns.
        store.Batch(() => { store.SetInt("cash", 0); store.Batch(() => store.SetInt("isAK47", 1)); });
        var reopened = new FileSettingsStore(folder.Path, _ => { });
        Assert.Equal((0, 1), (reopened.GetInt("cash"), reopened.GetInt("isAK47")));
    }

    /// <summary>
    /// In the first row 2147483000 + 5000 = 2147488000, which is 4353 above int.MaxValue; wrapping
    /// would turn it into -2147479296. The third row passes the lower limit by 7, and the last is
    /// an ordinary sum.
    /// </summary>
    [Theory]
    [InlineData(2147483000, 5000, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MinValue + 3, -10, int.MinValue)]
    [InlineData(100, -40, 60)]
    public void Counters_stop_at_the_32_bit_limits_instead_of_wrapping(int stored, int delta, int expected)
    {
        var store = new MemorySettingsStore();
        store.SetInt("currentCash", stored);

        // AddInt returns the limited value and stores the same one, so a caller need not read it
        // back.
        Assert.Equal(expected, store.AddInt("currentCash", delta));
        Assert.Equal(expected, store.GetInt("currentCash"));
    }
}
