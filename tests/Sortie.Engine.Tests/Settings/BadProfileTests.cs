/*
 * Checks what FileSettingsStore does when the profile on disk is unreadable. The tests plant a bad
 * file or a blocking folder, open a store on it, then inspect the folder, the collected log lines
 * and the values. Unreadable content is moved aside and replaced, whereas a path that cannot be
 * opened stays untouched and the store works from memory.
 */
namespace Sortie.Engine.Settings;

public sealed class BadProfileTests : IDisposable
{
    private static readonly DateTime Moment = new(2026, 12, 23, 14, 41, 0);
    private readonly TemporaryFolder folder = new();
    private readonly List<string> log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The clock is fixed at Moment, so the name of the moved file can be predicted and two opens
    /// fall in the same second.
    /// </summary>
    private FileSettingsStore Open() => new(folder.Path, log.Add, () => Moment);

    public static TheoryData<string, string> BadProfiles => new()
    {
        { "not JSON", "cash=1500" },
        { "not UTF-8", "\xff\xfe{" },
        { "a JSON array", "[1, 2]" },
        { "a string where an int belongs", """{"ints": {"cash": "1500"}}""" },
        { "a fraction where an int belongs", """{"ints": {"cash": 1.5}}""" },
        { "an int out of range", """{"ints": {"cash": 3000000000}}""" },
        { "a number where a string belongs", """{"ints": {"cash": 1}, "strings": {"name": 7}}""" },
        { "null where a string belongs", """{"strings": {"name": null}}""" },
        { "a section that is not an object", """{"ints": [1]}""" },
        { "truncated", """{"ints": {"cash": 1500, "lev""" },
        { "empty", "" },
    };

    [Theory]
    [MemberData(nameof(BadProfiles))]
    public void A_profile_that_cannot_be_read_is_moved_aside_logged_once_and_replaced_by_a_fresh_one(string what, string content)
    {
        // One character becomes one byte, so \xff and \xfe reach the disk as raw bytes that UTF-8
        // never contains; a text encoder would turn them into valid UTF-8.
        byte[] bytes = content.Select(c => (byte)c).ToArray();
        File.WriteAllBytes(folder.File(FileSettingsStore.FileName), bytes);

        var store = Open();

        string aside = folder.File("profile.json.bad-20261223-144100");
        Assert.True(File.Exists(aside), what);
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Single(log);
        Assert.Contains(aside, log[0]);
        // One bad section rejects the whole profile: the case with a valid cash of 1 beside a bad
        // name still reads 0.
        Assert.Equal(0, store.GetInt("cash"));
        Assert.Equal("", store.GetString("name"));

        store.SetInt("cash", 5);
        // A second store reads the value, which proves that the set wrote a new profile to disk.
        Assert.Equal(5, Open().GetInt("cash"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
    }

    [Fact]
    public void A_second_bad_profile_in_the_same_second_never_overwrites_the_first_copy()
    {
        File.WriteAllText(folder.File(FileSettingsStore.FileName), "first");
        // Opening alone moves the bad file away, which frees the name for the second one.
        Open();
        File.WriteAllText(folder.File(FileSettingsStore.FileName), "second");
        Open();

        Assert.Equal("first", File.ReadAllText(folder.File("profile.json.bad-20261223-144100")));
        // The name for this second is taken, so a counter starting at 2 is appended.
        Assert.Equal("second", File.ReadAllText(folder.File("profile.json.bad-20261223-144100-2")));
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void A_profile_that_cannot_be_opened_is_left_alone_and_the_run_goes_on_in_memory()
    {
        // A folder in the profile's place cannot be opened as a file, even by an administrator.
        Directory.CreateDirectory(folder.File(FileSettingsStore.FileName));

        var store = Open();
        store.SetInt("cash", 5);

        // The failed open gives the only log line; the set after it adds none.
        Assert.Single(log);
        Assert.Contains("cannot be opened", log[0]);
        Assert.Equal(5, store.GetInt("cash"));
        Assert.True(Directory.Exists(folder.File(FileSettingsStore.FileName)));
        // Nothing was moved aside and no temporary file was left.
        Assert.Equal(new[] { FileSettingsStore.FileName }, folder.Names());
    }
}
