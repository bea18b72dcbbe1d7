/*
 * Checks the autoplay switches of the command line and then plays one mission with them. Parse
 * gives back options and an error: a wrong combination must leave the options null and explain
 * itself. The last test feeds parsed options to HeadlessAutoplay.Run and reads the exit code and
 * the table it writes.
 */
using Sortie.Desktop.Autoplay;
using Sortie.Desktop.Options;

namespace Sortie.Desktop.Tests;

public class AutoplayOptionsTests
{
    [Fact]
    public void Autoplay_reads_its_mission_and_headless_may_play_them_all()
    {
        var (window, _) = OptionsParser.Parse(new[] { "--autoplay", "--mission", "Pool:1" });
        Assert.True(window!.Autoplay);
        Assert.False(window.Headless);
        Assert.Equal(new MissionChoice(1, 1), window.Mission);
        var (all, _) = OptionsParser.Parse(new[] { "--autoplay", "--headless", "--mission", "all" });
        Assert.True(all!.AllMissions && all.Headless);
        Assert.Null(all.Mission);
    }

    [Theory]
    [InlineData("--autoplay needs --mission", "--autoplay")]
    [InlineData("--headless goes with --autoplay", "--headless", "--mission", "Pool:1")]
    [InlineData("use it with --autoplay --headless", "--autoplay", "--mission", "all")]
    [InlineData("use it with --autoplay --headless", "--mission", "all")]
    [InlineData("level \"11\" is not 1 to 10", "--autoplay", "--headless", "--mission", "Pool:11")]
    public void A_wrong_autoplay_combination_says_what_is_wrong(string message, params string[] args)
    {
        var (options, error) = OptionsParser.Parse(args);
        Assert.Null(options);
        Assert.Contains(message, error);
    }

    [Fact]
    public void The_headless_run_plays_pool_1_without_a_window_and_exits_0_on_a_win()
    {
        var (options, _) = OptionsParser.Parse(new[] { "--autoplay", "--headless", "--mission", "Pool:1" });
        var output = new StringWriter();
        int exit = HeadlessAutoplay.Run(options!, output);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The run's whole output is the failure message, so a lost mission shows its own table.
        Assert.True(exit == 0, output.ToString());
        Assert.StartsWith("level", lines[0]);
        // The pattern is open at its end, so a carriage return left by the split on line feeds
        // does no harm.
        Assert.Matches(@"^Pool:1\s+won\s+\d+\.\d\s+\d+\s+\d+\s+\d+\s+\d+%\s+\d+", lines[1]);
        Assert.StartsWith("1 of 1 won", lines[2]);
    }
}
