/*
 * Checks how DataFolder picks the folder for saved data and creates it. Locate is given a made-up
 * platform, so its choice does not depend on the real environment variables or home folder. Ensure
 * is run against real temporary folders, both where creation works and where it must fail.
 * Failures surface as DataFolderException with text meant for the player.
 */
namespace Sortie.Engine.Settings;

public sealed class DataFolderTests
{
    /// <summary>
    /// Variables other than these two read as unset. Only the non-Linux platform gets a local
    /// application data folder.
    /// </summary>
    private static DataFolderPlatform Platform(bool linux, string? dataDir = null, string? xdg = null, string home = "/home/pilot") =>
        new(name => name switch
            {
                DataFolder.EnvironmentVariable => dataDir,
                "XDG_DATA_HOME" => xdg,
                _ => null,
            },
            linux, home, linux ? "" : "/appdata/local");

    /// <summary>
    /// The order is explicit folder, SORTIE_DATA_DIR, then on Linux XDG_DATA_HOME and the home
    /// folder, or elsewhere local application data. Blank sources are passed over, and so is a
    /// relative XDG_DATA_HOME. The first two are used as given, while the others get an application
    /// subfolder, in lower case on Linux.
    /// </summary>
    public static TheoryData<string?, DataFolderPlatform, string, string> Choices => new()
    {
        { "/opt/given", Platform(true, "/env/dir", "/xdg"), "/opt/given", "--data-dir" },
        { null, Platform(true, "/env/dir", "/xdg"), "/env/dir", "SORTIE_DATA_DIR" },
        { "  ", Platform(true, "", "/xdg"), "/xdg/sortie", "XDG_DATA_HOME" },
        { null, Platform(true), "/home/pilot/.local/share/sortie", "home folder" },
        { null, Platform(true, xdg: "relative/xdg"), "/home/pilot/.local/share/sortie", "home folder" },
        { null, Platform(false, xdg: "/xdg"), "/appdata/local/Sortie", "local application data" },
        { null, Platform(false, "/env/dir"), "/env/dir", "SORTIE_DATA_DIR" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_first_given_source_chooses_the_data_folder(string? explicitFolder, DataFolderPlatform platform, string path, string source)
    {
        var choice = DataFolder.Locate(explicitFolder, platform);

        // GetFullPath on the expected side lets the rooted paths match on Windows too, where they
        // gain a drive.
        Assert.Equal(Path.GetFullPath(path), choice.Path);
        Assert.Equal(source, choice.Source);
    }

    [Fact]
    public void A_relative_folder_is_taken_from_the_current_folder()
    {
        var choice = DataFolder.Locate("profiles/test", Platform(true));

        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "profiles", "test"), choice.Path);
    }

    [Fact]
    public void Without_a_home_folder_the_player_is_told_to_give_one()
    {
        // With no explicit folder, no variables and no home, no source is left to choose from.
        var e = Assert.Throws<DataFolderException>(() => DataFolder.Locate(null, Platform(true, home: "")));

        Assert.Contains("--data-dir", e.Message);
    }

    [Fact]
    public void A_missing_folder_is_created_with_its_parents()
    {
        using var temporary = new TemporaryFolder();
        string wanted = Path.Combine(temporary.Path, "a", "b");

        string made = DataFolder.Ensure(new DataFolderChoice(wanted, "--data-dir"));

        Assert.Equal(wanted, made);
        Assert.True(Directory.Exists(wanted));
    }

    [Fact]
    public void A_folder_that_cannot_be_created_gives_one_line_naming_it_and_its_source()
    {
        using var temporary = new TemporaryFolder();
        string blocker = temporary.File("a-file");
        File.WriteAllText(blocker, "");
        // The parent is a file, so creating a folder beneath it fails whatever rights the test
        // runs with.
        string wanted = Path.Combine(blocker, "sortie");

        var e = Assert.Throws<DataFolderException>(() => DataFolder.Ensure(new DataFolderChoice(wanted, "SORTIE_DATA_DIR")));

        Assert.Contains(wanted, e.Message);
        Assert.Contains("SORTIE_DATA_DIR", e.Message);
        // The message has to fit on one line even if the system's own error text is included.
        Assert.DoesNotContain('\n', e.Message);
    }
}
