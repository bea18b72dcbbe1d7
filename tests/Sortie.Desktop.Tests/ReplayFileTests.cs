/*
 * Checks replays from the command line options through the files on disk to verification in a
 * separate process. Record plays a short level with the scripted player and returns the replay;
 * the tests save it with ReplayFiles, altered or not, and load it again or hand its path to
 * Verify. Verify returns the exit code and output of a headless game: 0 for a match, 1 for a run
 * that differs, 2 for a file that cannot be used.
 */
using Sortie.Desktop.Options;
using Sortie.Desktop.Platform;
using Sortie.Desktop.Replays;
using Sortie.Engine;
using Sortie.Fps.Input;
using Sortie.Game.Platform;
using Sortie.Scenes;
using Sortie.Scenes.Autoplay;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;
using Sortie.Scenes.Replays;

namespace Sortie.Desktop.Tests;

/// <summary>Replays on disk and through the command line: --replay FILE --verify in a process of its own.</summary>
public sealed class ReplayFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sortie-replay-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Replay_options_read_and_wrong_combinations_say_what_is_wrong()
    {
        var (verify, _) = OptionsParser.Parse(["--replay", "a.replay", "--verify"]);
        Assert.Equal(("a.replay", true), (verify!.ReplayFile, verify.Verify));
        var (record, _) = OptionsParser.Parse(["--record", "b.replay"]);
        Assert.Equal("b.replay", record!.RecordFile);
        Assert.True(OptionsParser.Parse(["--replay", "a.replay", "--no-replay-line"]).options!.HideReplayLine);
        // The messages are matched anywhere in the error text, so only the telling part is fixed
        // here.
        foreach (var (args, message) in new[]
        {
            (new[] { "--verify" }, "--verify goes with --replay"),
            (new[] { "--no-replay-line" }, "--no-replay-line goes with --replay"),
            (new[] { "--replay", "a", "--autoplay", "--mission", "Pool:1" }, "leave out --autoplay"),
            (new[] { "--replay", "a", "--record", "b" }, "do not go together"),
        })
            Assert.Contains(message, OptionsParser.Parse(args).error);
    }

    [Fact]
    public void The_replay_folder_keeps_the_newest_twenty_and_leaves_no_temporary_file()
    {
        var replay = Record(frames: 10);
        var start = new DateTime(2027, 1, 3, 12, 0, 0);
        // One replay is saved 23 times, a second apart, so that the times tell old from new; the
        // three oldest must go.
        var paths = Enumerable.Range(0, 23).Select(i => ReplayFiles.SaveInDataFolder(folder, replay, start.AddSeconds(i))).ToList();
        var kept = Directory.GetFiles(Path.Combine(folder, ReplayFiles.FolderName));
        Assert.Equal(ReplayFiles.Kept, kept.Length);
        // A temporary file left behind would not end in the replay extension and would fail here.
        Assert.All(kept, f => Assert.EndsWith(ReplayFiles.Extension, f));
        Assert.Contains(paths[^1], kept);
        Assert.DoesNotContain(paths[0], kept);
        Assert.EndsWith("-Pool-2.replay", paths[^1]);
    }

    [Fact]
    public void A_replay_of_another_version_is_refused_with_a_message()
    {
        // Only the version is altered, so the refusal cannot come from the content.
        string path = ReplayFiles.Save(Record(frames: 10) with { Version = "0.0.1-old" }, Path.Combine(folder, "old.replay"));
        var error = Assert.Throws<ReplayFormatException>(() => ReplayFiles.Load(path, BuildInfo.ReplayVersion));
        Assert.Contains("recorded by Sortie 0.0.1-old", error.Message);
        // A missing file raises the same exception type as a bad one, so a caller has one type to
        // catch.
        Assert.Contains("cannot read", Assert.Throws<ReplayFormatException>(() => ReplayFiles.Load(Path.Combine(folder, "none.replay"), BuildInfo.ReplayVersion)).Message);
    }

    [Fact]
    public void Verify_in_its_own_process_passes_a_good_replay_fails_a_changed_one_and_refuses_a_damaged_one()
    {
        // The recording must be long enough for three checkpoints or more, since the third is
        // altered below; 700 frames are about 11.7 seconds of play.
        var replay = Record(frames: 700, level: 10, grenadeAt: 200); // the robot boss's fight, a grenade among it
        string good = ReplayFiles.Save(replay, Path.Combine(folder, "good.replay"));
        var (exit, output) = Verify(good);
        Assert.True(exit == 0, output);
        Assert.Contains($"hash {StateHash.Text(replay.LastCheckpoint!.Value.Hash)} matches the recording", output);

        // Flips the lowest bit of the third checkpoint's hash. Save writes the file anew, so it
        // loads without complaint and the difference shows only in play, at that checkpoint's
        // frame.
        var wrong = replay with { Checkpoints = [.. replay.Checkpoints.Select((c, i) => i == 2 ? c with { Hash = c.Hash ^ 1 } : c)] };
        (exit, output) = Verify(ReplayFiles.Save(wrong, Path.Combine(folder, "wrong.replay")));
        Assert.True(exit == 1, output);
        Assert.Contains($"differs from the recording at frame {replay.Checkpoints[2].Frame}", output);

        byte[] bytes = File.ReadAllBytes(good);
        // Here the saved bytes themselves are changed, past Save, so the file is refused as
        // damaged and not played.
        bytes[bytes.Length / 2] ^= 0xFF;
        string damaged = Path.Combine(folder, "damaged.replay");
        File.WriteAllBytes(damaged, bytes);
        (exit, output) = Verify(damaged);
        Assert.Equal(2, exit);
        Assert.Contains("Sortie: the replay file is damaged", output);
        // .NET begins each stack frame with this text, so a damaged file must give a message and
        // no stack trace.
        Assert.DoesNotContain("   at ", output);
    }

    private static (int, string) Verify(string path) =>
        WindowRun.Headless(["--replay", path, "--verify"], TimeSpan.FromMinutes(2));

    // A Pool level played by the scripted player, recorded as the window records it.
    private static Replay Record(int frames, int level = 2, int grenadeAt = -1)
    {
        // The runtime needs its host and its scenes before a level can open, and the recorder is
        // attached before Open so that it is there from the level's start.
        using var rt = new GameRuntime(new RuntimeOptions { Settings = LevelRunner.Profile(LevelEnvironment.Pool, level, 1), CaptureLog = false });
        FakeNativeHost.Attach();
        GameScenes.RegisterAll(rt);
        Replay? recorded = null;
        using var recorder = new ReplayRecorder(rt, BuildInfo.ReplayVersion);
        recorder.Finished += r => recorded = r;
        EnvironmentScene.Open(rt, LevelEnvironment.Pool, level);
        var driver = new AutoplayDriver(rt);
        var commands = new ManualCommands();
        for (int i = 0; i < frames; i++)
        {
            driver.BeforeFrame();
            // The default of -1 never equals a frame number, so no grenade is added.
            if (i == grenadeAt)
            {
                // The driver has just chosen its command for this frame; a copy with the grenade
                // added takes its place before Step reads the source.
                commands.Command = driver.LastCommand with { Grenade = true };
                PlayerCommands.Source = commands;
            }
            rt.Step(1f / 60f);
        }
        // Finish raises Finished, which fills the variable returned below; without this call it
        // could still be null.
        recorder.Finish();
        return recorded!;
    }
}
