/*
 * Runs the built game through shell scripts in real windows and judges it by exit codes, printed
 * text and the files left behind. Each test builds a script around $GAME, RunScript hands it to
 * WindowRun, and the asserts then look at the output and at the test's temporary folder. Where the
 * script cannot run, the test returns early with the reason in its output.
 */
using Xunit.Abstractions;

namespace Sortie.Desktop.Tests;

/// <summary>The built game in real windows: one game per data folder, and the window library's own keys.</summary>
public sealed class ReliabilityWindowTests : IDisposable
{
    private readonly ITestOutputHelper output;
    private readonly string dir = Directory.CreateTempSubdirectory("sortie-reliable-").FullName;

    public ReliabilityWindowTests(ITestOutputHelper output) { this.output = output; }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Null means skipped and not failed, so callers must check it before they read the value.
    /// </summary>
    private (int Exit, string Output)? RunScript(string script)
    {
        var result = WindowRun.Script(script, TimeSpan.FromSeconds(120), out string why);
        output.WriteLine(result?.output ?? $"skipped: {why}");
        return result;
    }

    [Fact]
    public void A_second_game_on_the_same_data_folder_says_so_and_stops_and_a_killed_games_lock_is_taken_over()
    {
        // With two dollar signs only double braces are filled in by C#, and the shell keeps its
        // own $ variables. The loop waits up to 90 seconds (900 times 0.1) for the first game's
        // window line, so that the second starts while the first is up. kill -9 gives the first
        // game no chance to clean up before the third starts.
        var run = RunScript($$"""
            D="{{dir}}/data"
            $GAME --data-dir "$D" --lang en --screenshot "{{dir}}/first.png" --at 60 > "{{dir}}/first.out" 2>&1 &
            first=$!
            for i in $(seq 900); do grep -q "sortie: window" "{{dir}}/first.out" 2>/dev/null && break; sleep 0.1; done
            $GAME --data-dir "$D" --screenshot "{{dir}}/refused.png" --at 0.5
            echo "second exit $?"
            kill -9 $first; wait $first 2>/dev/null
            $GAME --data-dir "$D" --lang en --screenshot "{{dir}}/after.png" --at 1 > /dev/null 2>&1
            echo "third exit $?"
            """);
        if (run == null) return;
        var (exit, log) = run.Value;
        // This is the script's own exit code, which comes from its last echo; the games' codes are
        // read from the echoed lines.
        Assert.True(exit == 0, log);
        Assert.Contains("Sortie is already running with the data folder", log);
        Assert.Contains("second exit 3", log);
        Assert.Contains("third exit 0", log);
        Assert.True(File.Exists(Path.Combine(dir, "refused.png")), "the refusal is shown in a window too");
        Assert.True(File.Exists(Path.Combine(dir, "after.png")), "the game after the killed one ran");
    }

    [Fact]
    public void F12_and_ctrl_F12_leave_nothing_in_the_working_folder_and_F12_saves_into_the_data_folder()
    {
        if (!WindowRun.OnPath("xdotool")) { output.WriteLine("skipped: no xdotool"); return; }
        string work = Directory.CreateDirectory(Path.Combine(dir, "work")).FullName;
        // The game's output and end screenshot go beside the work folder, not into it, because
        // that folder must end up empty. The keys are sent after a four second pause and take
        // about two seconds, to fall before the screenshot at second nine.
        var run = RunScript($$"""
            cd "{{work}}"
            $GAME --data-dir "{{dir}}/data" --lang en --screenshot "{{dir}}/end.png" --at 9 > "{{dir}}/game.out" 2>&1 &
            game=$!
            win=$(xdotool search --sync --onlyvisible --name Sortie | head -1)
            sleep 4
            for keys in F12 ctrl+F12 ctrl+F12; do xdotool key --window "$win" --delay 120 "$keys"; sleep 0.6; done
            wait $game
            echo "game exit $?"
            """);
        if (run == null) return;
        Assert.True(run.Value.Exit == 0 && run.Value.Output.Contains("game exit 0"), run.Value.Output);
        Assert.Empty(Directory.GetFileSystemEntries(work));
        // Shows that the F12 press did reach the game; without it the empty work folder would
        // prove nothing.
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(dir, "data", "Screenshots"), "sortie-*.png"));
    }
}
