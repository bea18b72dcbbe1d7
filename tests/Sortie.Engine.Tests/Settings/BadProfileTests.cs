/*
 * Pins down what opening a settings store does with a damaged profile on disk. A test writes raw
 * content to the profile path, constructs a store through Open, then checks the values,
 * StartNotice, the log and the files left in the folder. Outcomes range from repairing one value,
 * through restoring a backup, to starting fresh or running in memory. Stores opened within a test
 * share the folder and the log, so opening another one shows what reached the disk.
 */
using System.Text;

namespace Sortie.Engine.Settings;

public sealed class BadProfileTests : IDisposable
{
    /// <summary>
    /// Serves as the store's clock, so the name of a copy moved aside is known beforehand. Aside
    /// spells out the same moment as 20261223-144100, and the two must change together.
    /// </summary>
    private static readonly DateTime Moment = new(2026, 12, 23, 14, 41, 0);
    private readonly TemporaryFolder folder = new();
    private readonly List<string> log = new();

    public void Dispose() => folder.Dispose();

    private FileSettingsStore Open(ProfileDefaults? defaults = null) => new(folder.Path, log.Add, () => Moment, defaults);
    private string ProfilePath => folder.File(FileSettingsStore.FileName);
    private string Aside => folder.File("profile.json.bad-20261223-144100");

    public static TheoryData<string, string> DamagedProfiles => new()
    {
        { "not JSON", "cash=1500" },
        { "not UTF-8", "\xff\xfe{" },
        { "a JSON array", "[1, 2]" },
        { "a section that is not an object", """{"ints": [1]}""" },
        { "truncated", """{"ints": {"cash": 1500, "lev""" },
        { "empty", "" },
    };

    [Theory]
    [MemberData(nameof(DamagedProfiles))]
    public void A_profile_that_cannot_be_read_is_moved_aside_logged_once_and_replaced_by_a_fresh_one(string what, string content)
    {
        // Turns each character into one byte, so \xff is written as the single byte FF. Encoding
        // the text as UTF-8 would give two bytes and make that row valid UTF-8.
        byte[] bytes = content.Select(c => (byte)c).ToArray();
        File.WriteAllBytes(ProfilePath, bytes);

        // The folder holds no backup at this point, so an empty profile is all that the store can
        // fall back to.
        var store = Open();

        Assert.True(File.Exists(Aside), what);
        Assert.Equal(bytes, File.ReadAllBytes(Aside));
        Assert.Single(log);
        Assert.Contains(Aside, log[0]);
        Assert.Equal(ProfileCondition.Reset, store.StartNotice?.Condition);
        Assert.Equal(0, store.GetInt("cash"));
        store.SetInt("cash", 5);
        Assert.Equal(5, Open().GetInt("cash"));
        // Checked again after a set and another opening, since neither may touch the copy that was
        // moved aside.
        Assert.Equal(bytes, File.ReadAllBytes(Aside));
    }

    // Each holds "keep": 7 and "name": "pilot", which must survive, and one value that cannot.
    public static TheoryData<string, byte[]> ProfilesWithOneBadValue => new()
    {
        { "an int past the 32-bit limit", Profile("\"cash\": 2147483648") },
        { "an int in exponent form", Profile("\"cash\": 1e3") },
        { "null where an int belongs", Profile("\"cash\": null") },
        { "a string where an int belongs", Profile("\"cash\": \"1500\"") },
        { "a fraction where an int belongs", Profile("\"cash\": 1.5") },
        { "a number where a string belongs", Profile("", "\"weapon\": 7") },
        { "null where a string belongs", Profile("", "\"weapon\": null") },
        { "an escaped lone surrogate in a value", Profile("", "\"weapon\": \"\\ud800\"") },
        { "an escaped lone surrogate in a key", Profile("", "\"\\udc00weapon\": \"x\"") },
        { "a Latin-1 byte in a value", Latin1(Profile("", "\"weapon\": \"caf\u00e9\"")) },
        { "a flipped byte in a key", Flip(Profile("", "\"weapon\": \"x\""), "weapon") },
    };

    [Theory]
    [MemberData(nameof(ProfilesWithOneBadValue))]
    public void A_profile_with_one_bad_value_keeps_the_others_and_the_bad_one_starts_from_its_first_run_value(string what, byte[] bytes)
    {
        File.WriteAllBytes(ProfilePath, bytes);

        var store = Open(new ProfileDefaults().Int("cash", 0).String("weapon", "2Pistol").Int("v1.0", 1));

        Assert.True(store.StartNotice?.Condition == ProfileCondition.Repaired, what);
        Assert.Equal(7, store.GetInt("keep"));
        Assert.Equal("pilot", store.GetString("name"));
        // The fallback of -1 would show up if the key were missing. Each row spoils at most one of
        // cash and weapon and leaves the other out of the file, so this also checks that an absent
        // key gets its first-run value.
        Assert.Equal(0, store.GetInt("cash", -1));
        Assert.Equal("2Pistol", store.GetString("weapon"));
        Assert.Equal(bytes, File.ReadAllBytes(Aside));
        // Opened without defaults, so the values below can only come from the repaired file. The
        // absent notice and the single log line show that the repair happens once.
        var reopened = Open();
        Assert.Null(reopened.StartNotice);
        Assert.Equal(7, reopened.GetInt("keep"));
        Assert.Equal("2Pistol", reopened.GetString("weapon"));
        Assert.Single(log);
    }

    [Fact]
    public void A_profile_with_a_byte_order_mark_keeps_every_value_and_is_no_cause_for_a_notice()
    {
        File.WriteAllBytes(ProfilePath, [0xEF, 0xBB, 0xBF, .. Profile("\"cash\": 15000")]);

        var store = Open();

        Assert.Null(store.StartNotice);
        Assert.Equal(15000, store.GetInt("cash"));
        Assert.Equal("pilot", store.GetString("name"));
        // EF is the first byte of the mark, so opening the profile must have rewritten it without
        // one.
        Assert.NotEqual(0xEF, File.ReadAllBytes(ProfilePath)[0]);
    }

    [Fact]
    public void A_damaged_profile_falls_back_to_the_newest_backup_before_a_fresh_start()
    {
        Open().SetInt("cash", 100);
        Open().SetInt("cash", 200); // opening made a backup holding 100
        Open(); // and this one a backup holding 200
        // The number breaks off after the first digit of 200, so a reader that salvaged what it
        // could would give 2.
        File.WriteAllText(ProfilePath, "{\"ints\": {\"cash\": 2");

        var store = Open();

        Assert.Equal(ProfileCondition.RestoredFromBackup, store.StartNotice?.Condition);
        Assert.Equal(200, store.GetInt("cash"));
        Assert.Equal(200, Open().GetInt("cash"));
        Assert.True(File.Exists(Aside));
    }

    [Fact]
    public void Only_the_last_three_good_profiles_are_kept_as_backups()
    {
        // Opening backs up the profile left by the round before. After the extra opening below, 5,
        // 4 and 3 are in bak-1, bak-2 and bak-3, and the older 2 and 1 have dropped out.
        for (int i = 1; i <= 5; i++) Open().SetInt("cash", i);
        Open();

        Assert.Equal(["profile.json", "profile.json.bak-1", "profile.json.bak-2", "profile.json.bak-3"], folder.Names());
        Assert.Contains("\"cash\": 3", File.ReadAllText(folder.File("profile.json.bak-3")));
    }

    [Fact]
    public void A_second_bad_profile_in_the_same_second_never_overwrites_the_first_copy()
    {
        File.WriteAllText(ProfilePath, "first");
        Open();
        File.WriteAllText(ProfilePath, "second");
        // The clock has not moved, so this copy would get the same name as the first and takes the
        // suffix -2 instead.
        Open();

        Assert.Equal("first", File.ReadAllText(Aside));
        Assert.Equal("second", File.ReadAllText(Aside + "-2"));
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void A_profile_that_cannot_be_opened_is_left_alone_and_the_run_goes_on_in_memory()
    {
        // A folder in the profile's place cannot be opened as a file, even by an administrator.
        Directory.CreateDirectory(ProfilePath);

        var store = Open();
        store.SetInt("cash", 5);

        // The set above cannot reach the disk either, yet it must not add a second line to the
        // log.
        Assert.Single(log);
        Assert.Contains("cannot be opened", log[0]);
        Assert.Equal(ProfileCondition.NotSaved, store.StartNotice?.Condition);
        Assert.Equal(5, store.GetInt("cash"));
        Assert.True(Directory.Exists(ProfilePath));
        // Nothing may appear beside the profile: no copy moved aside, no backup and no temporary
        // file.
        Assert.Equal(new[] { FileSettingsStore.FileName }, folder.Names());
    }

    /// <summary>
    /// Adds the comma only for a fragment that is not empty, so the JSON around the bad value stays
    /// well formed. An empty badInt leaves just "keep" among the ints.
    /// </summary>
    private static byte[] Profile(string badInt, string badString = "") => Encoding.UTF8.GetBytes(
        "{\"ints\": {\"keep\": 7" + (badInt.Length > 0 ? ", " + badInt : "") + "}, " +
        "\"strings\": {\"name\": \"pilot\"" + (badString.Length > 0 ? ", " + badString : "") + "}}");

    // The same text with "é" as one Latin-1 byte, as an editor set to Latin-1 would save it.
    private static byte[] Latin1(byte[] utf8) => Encoding.Latin1.GetBytes(Encoding.UTF8.GetString(utf8));

    private static byte[] Flip(byte[] bytes, string inWord)
    {
        // The character index serves as a byte index below, which holds only while the text before
        // the word is ASCII. The word must occur in the text.
        int at = Encoding.UTF8.GetString(bytes).IndexOf(inWord, StringComparison.Ordinal);
        var copy = (byte[])bytes.Clone();
        // The index at is that of the "w", so the flip hits the "e" after it: 0x65 becomes 0xE5, a
        // lead byte whose continuation bytes do not follow.
        copy[at + 1] ^= 0x80; // "w" becomes an invalid UTF-8 lead byte
        return copy;
    }
}
