/*
 * Checks how the command line becomes a DesktopOptions or an error message. OptionsParser.Parse
 * returns a pair of which one half is null, and the tests lean on that: Good unwraps the options
 * for the cases that must succeed, while the theory of wrong values looks at the message alone.
 * The fuzz class then throws random mixtures of option names and awkward values at the same
 * method, to show that the pair keeps its rule and that bad input ends in a message and not in an
 * exception.
 */
using Sortie.Desktop.Options;

namespace Sortie.Desktop.Tests;

public class OptionsParserTests
{
    /// <summary>
    /// Fails the test at once when the parser reports an error, so the callers can read the
    /// returned options without a null check of their own.
    /// </summary>
    private static DesktopOptions Good(params string[] args)
    {
        var (options, error) = OptionsParser.Parse(args);
        Assert.Null(error);
        return options!;
    }

    [Fact]
    public void No_options_give_the_defaults()
    {
        var o = Good();
        Assert.Equal((1280, 720, (string?)null, 1), (o.Width, o.Height, o.Language, o.Seed)); // no --lang: the system language decides
        Assert.Null(o.Fps);
        Assert.False(o.Fullscreen);
        Assert.Null(o.Mission);
    }

    [Fact]
    public void Every_option_is_read_into_its_value()
    {
        // The value after --seed starts with a dash and is still read as a value, unlike a
        // following option name, which leaves the option before it without one.
        var o = Good("--data-dir", "/tmp/d", "--lang", "zh", "--mission", "Turren:7", "--size", "800x600", "--fullscreen",
            "--fps", "0", "--seed", "-42", "--screenshot", "shot.png", "--at", "2.5", "--record-audio", "out.wav");
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal("zh", o.Language);
        // An environment may be given by name or by number: Turren is 2 here, and further down
        // Forest and 3 give the same environment.
        Assert.Equal(new MissionChoice(2, 7), o.Mission);
        Assert.Equal((800, 600), (o.Width, o.Height));
        Assert.True(o.Fullscreen);
        // Zero is an accepted frame rate and stays apart from null, which means that --fps was not
        // given.
        Assert.Equal(0, o.Fps);
        Assert.Equal(-42, o.Seed);
        Assert.Equal(("shot.png", 2.5f), (o.ScreenshotFile, o.ScreenshotAt));
        Assert.Equal("out.wav", o.RecordAudioFile);
        Assert.True(Good("--help").Help);
        Assert.Equal(new MissionChoice(3, 10), Good("--mission", "3:10").Mission);
        Assert.Equal(12f, Good("--video-seconds", "12").VideoSeconds);
        var preview = Good("--preview", "Forest:4:start");
        Assert.Equal((new MissionChoice(3, 4), true), (preview.Preview!.Value, preview.PreviewFromStart));
        // Text that is itself JSON is taken as it stands, whereas the path among the wrong values
        // below is opened as a file.
        Assert.Equal("{\"showExit\":true}", Good("--channel", "{\"showExit\":true}").ChannelJson);
    }

    [Theory]
    [InlineData("unknown option \"--bogus\"", "--bogus")]
    [InlineData("--size needs a value", "--size")]
    [InlineData("--data-dir needs a value", "--data-dir", "--fullscreen")]
    [InlineData("--size: \"1280\" is not WxH", "--size", "1280")]
    [InlineData("--size: 100x100 is outside", "--size", "100x100")]
    [InlineData("--lang: \"fr\" is not en or zh", "--lang", "fr")]
    [InlineData("--fps: \"fast\" is not a whole number", "--fps", "fast")]
    [InlineData("--fps: -1 is outside", "--fps", "-1")]
    [InlineData("--seed: \"1.5\" is not a whole number", "--seed", "1.5")]
    [InlineData("--at: \"soon\" is not a number of seconds", "--screenshot", "a.png", "--at", "soon")]
    [InlineData("--screenshot and --at go together", "--screenshot", "a.png")]
    [InlineData("--screenshot and --at go together", "--at", "2")]
    [InlineData("--mission: \"Pool\" is not ENV:LEVEL", "--mission", "Pool")]
    [InlineData("--mission: environment \"Moon\"", "--mission", "Moon:1")]
    [InlineData("--mission: level \"11\" is not 1 to 10", "--mission", "Pool:11")]
    [InlineData("--channel: cannot read \"/no/such/channel.json\"", "--channel", "/no/such/channel.json")]
    [InlineData("--video-seconds: 601 is outside", "--video-seconds", "601")]
    [InlineData("--render-scale takes a number from 0.5 to 1, not \"0.2\"", "--render-scale", "0.2")]
    [InlineData("--preview: level \"0\" is not 1 to 10", "--preview", "Pool:0")]
    public void A_wrong_option_or_value_says_what_is_wrong(string expected, params string[] args)
    {
        // The expected text is only the start of the message, so the wording after it may change
        // without breaking a row.
        var (options, error) = OptionsParser.Parse(args);
        Assert.Null(options);
        Assert.StartsWith(expected, error);
    }
}

public class OptionsParserFuzzTests
{
    private static readonly string[] Words =
    [
        "--data-dir", "--lang", "--mission", "--size", "--fullscreen", "--fps", "--seed", "--screenshot", "--at",
        "--record-audio", "--video-seconds", "--channel", "--demo", "--preview", "--help", "--version", "--verbose",
        "en", "zh", "Pool:3", "pool:11", "4:1", "Forest:", ":", "1280x720", "0x0", "99999x1", "-1", "0", "2147483648",
        "1e400", "NaN", "-0.5", "{", "{\"mail\":1}", "/no/such/file", "", " ", "--", "-h", "x\u00e9", "\ud800", "中文",
    ];

    [Fact]
    public void Random_command_lines_give_options_or_one_message_and_never_throw()
    {
        // The fixed seed makes each run try the same command lines, so a failure can be repeated.
        var random = new Random(20261225);
        for (int run = 0; run < 2000; run++)
        {
            // The upper bound of Next is exclusive, so a line has from zero to six words, and the
            // same word may come twice.
            var args = Enumerable.Range(0, random.Next(0, 7)).Select(_ => Words[random.Next(Words.Length)]).ToArray();
            var (options, error) = OptionsParser.Parse(args);
            // Comparing the two null checks with != demands that exactly one half of the pair is
            // set; the arguments are the failure text, to show which line broke the rule.
            Assert.True((options == null) != (error == null), string.Join(" ", args));
            if (error != null) Assert.DoesNotContain('\n', error);
        }
    }
}
