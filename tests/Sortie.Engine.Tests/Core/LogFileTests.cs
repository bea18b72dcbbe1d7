/*
 * These tests write real log files into a temporary folder, which is disposed after each test.
 * They check that opening a log shifts older ones to higher numbers, and that console output is
 * filtered separately from the file.
 */
using Sortie.Engine.Settings;

namespace Sortie.Engine.Core;

public sealed class LogFileTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    private void RunWithLog(string line)
    {
        // Disposing the log at the end of the method finishes this run before the next one opens
        // the same path.
        using var log = new GameLog();
        log.OpenFile(folder.File("sortie.log"));
        log.Write(line);
    }

    [Fact]
    public void A_new_run_keeps_the_logs_of_the_last_five_runs_before_it()
    {
        for (int run = 1; run <= 8; run++) RunWithLog($"run {run}");

        // After eight runs, run 8 is current, runs 7 to 3 are numbered 1 to 5, and runs 1 and 2
        // are gone.
        Assert.Equal(["sortie.1.log", "sortie.2.log", "sortie.3.log", "sortie.4.log", "sortie.5.log", "sortie.log"], folder.Names());
        Assert.Equal("run 8", File.ReadAllText(folder.File("sortie.log")).Trim());
        Assert.Equal("run 7", File.ReadAllText(folder.File("sortie.1.log")).Trim());
        Assert.Equal("run 3", File.ReadAllText(folder.File("sortie.5.log")).Trim());
    }

    [Fact]
    public void The_console_form_decides_what_the_console_prints_while_the_file_keeps_every_line()
    {
        var console = new StringWriter();
        var before = Console.Out;
        // Console.Out is shared by the whole process, so the finally block puts it back even if a
        // write throws.
        Console.SetOut(console);
        try
        {
            using var log = new GameLog { ToConsole = true, ConsoleForm = line => line.StartsWith('!') ? line[1..] : null };
            log.OpenFile(folder.File("sortie.log"));
            log.Write("Working");
            log.Write("!window open");
        }
        finally { Console.SetOut(before); }

        Assert.Equal("window open", console.ToString().Trim());
        Assert.Equal(["Working", "!window open"], File.ReadAllLines(folder.File("sortie.log")));
    }
}
