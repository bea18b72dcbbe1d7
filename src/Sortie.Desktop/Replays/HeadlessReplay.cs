using Sortie.Engine;
using Sortie.Game.Platform;
using Sortie.Scenes;
using Sortie.Scenes.Replays;

namespace Sortie.Desktop.Replays;

/// <summary>
/// --replay FILE --verify: plays the recorded mission without a window, prints the world's hash
/// every <see cref="PrintEvery"/> checkpoint frames and at the end, and exits 0 when every hash
/// matches the recording, 1 when one differs, 2 when the file cannot be played.
/// </summary>
public static class HeadlessReplay
{
    public const int PrintEvery = 600;

    public static int Run(Replay replay, TextWriter output)
    {
        using var runtime = new GameRuntime(new RuntimeOptions { CaptureLog = false });
        FakeNativeHost.Attach();
        GameScenes.RegisterAll(runtime);
        var playback = new ReplayPlayback(runtime, replay);
        output.WriteLine($"replay {replay.MissionName}: {replay.Frames.Count} frames ({replay.Seconds:0.0} s of play), seed {replay.Seed}, Sortie {replay.Version}");
        playback.Start();
        int printed = 0;
        while (playback.StepFrame())
        {
            for (; printed < playback.Checked.Count; printed++)
            {
                var (recorded, found) = playback.Checked[printed];
                if (recorded.Frame % PrintEvery == 0 || found != recorded.Hash) output.WriteLine(Line(recorded, found));
            }
            if (playback.Mismatch != null) break;
        }
        if (playback.Mismatch is { } bad)
        {
            output.WriteLine($"FAILED: the world differs from the recording at frame {bad.Recorded.Frame}");
            return 1;
        }
        if (replay.LastCheckpoint is { } last)
            output.WriteLine($"{(last.Frame == replay.Frames.Count ? "end" : "last checkpoint")}, frame {last.Frame}: hash {StateHash.Text(last.Hash)} matches the recording");
        else output.WriteLine("the replay is too short to hold a checkpoint: nothing to compare");
        return 0;
    }

    private static string Line(ReplayCheckpoint recorded, ulong found) =>
        found == recorded.Hash ? $"frame {recorded.Frame}: hash {StateHash.Text(found)} ok"
            : $"frame {recorded.Frame}: hash {StateHash.Text(found)}, recorded {StateHash.Text(recorded.Hash)}";
}
