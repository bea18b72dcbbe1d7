/*
 * Measures what recording a replay adds to a frame, how large the result is and how long it takes
 * to play back. For each environment, Measure plays the same level twice with the scripted player,
 * first with a recorder attached and then without. The difference between the two frame times is
 * the recorder's cost. The replay from the first run is then encoded for its size and played to
 * its end in a third runtime.
 */
using System.Diagnostics;
using Sortie.Engine;
using Sortie.Game.Platform;
using Sortie.Scenes;
using Sortie.Scenes.Autoplay;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;
using Sortie.Scenes.Replays;

namespace Sortie.Bench;

/// <summary>
/// What recording costs: the scripted player plays level 10 of each environment for a minute at
/// 60 Hz while the recorder runs; per frame, the state hash and the whole recorder (input, command,
/// hash); the file's size for that minute; and the time to play it back headless.
/// </summary>
public sealed class ReplayBench : IBenchmark
{
    private const float FrameTime = 1f / 60f;
    private const int Frames = 3600;

    public string Name => "replay";
    public string Description => "recording a minute of level 10 of each environment: state hash and recorder per frame, file size, playback time";

    public void Run()
    {
        Console.WriteLine("level        hash ms  recorder ms  frame ms  file KB/min  playback s");
        foreach (var environment in EnvironmentScene.All) Measure(environment, 10);
    }

    private static void Measure(LevelEnvironment environment, int level)
    {
        Replay? replay = null;
        double hashMs, frameMs, bareMs;
        using (var rt = new GameRuntime(new RuntimeOptions { Settings = LevelRunner.Profile(environment, level, 1), CaptureLog = false }))
        {
            FakeNativeHost.Attach();
            GameScenes.RegisterAll(rt);
            using var recorder = new ReplayRecorder(rt, "bench");
            // Subscribed before play starts, as this event is the only source of the replay used
            // after the block; Finish below ends the recording.
            recorder.Finished += r => replay = r;
            EnvironmentScene.Open(rt, environment, level);
            var driver = new AutoplayDriver(rt);
            var frame = Stopwatch.StartNew();
            for (int i = 0; i < Frames; i++) { driver.BeforeFrame(); rt.Step(FrameTime); }
            frameMs = frame.Elapsed.TotalMilliseconds / Frames;
            var hash = Stopwatch.StartNew();
            // Hashes the state left after the last frame 200 times without stepping, so the
            // average is for that one state.
            for (int i = 0; i < 200; i++) StateHash.Of(rt);
            hashMs = hash.Elapsed.TotalMilliseconds / 200;
            recorder.Finish();
        }
        // Same profile, level and driver as above but no recorder, so that subtracting this frame
        // time leaves the recorder's share.
        using (var rt = new GameRuntime(new RuntimeOptions { Settings = LevelRunner.Profile(environment, level, 1), CaptureLog = false }))
        {
            FakeNativeHost.Attach();
            GameScenes.RegisterAll(rt);
            EnvironmentScene.Open(rt, environment, level);
            var driver = new AutoplayDriver(rt);
            var bare = Stopwatch.StartNew();
            for (int i = 0; i < Frames; i++) { driver.BeforeFrame(); rt.Step(FrameTime); }
            bareMs = bare.Elapsed.TotalMilliseconds / Frames;
        }
        // Scales the encoded size to one minute: 30,720 bytes for 60 s are 30 KB/min.
        double kb = ReplayCodec.Write(replay!).Length / 1024.0 / (replay!.Seconds / 60.0);
        // Started before the runtime is made, so the playback time includes set-up and disposal as
        // well.
        var playback = Stopwatch.StartNew();
        using (var rt = new GameRuntime(new RuntimeOptions { CaptureLog = false }))
        {
            FakeNativeHost.Attach();
            GameScenes.RegisterAll(rt);
            var p = new ReplayPlayback(rt, replay);
            p.Start();
            p.PlayToEnd();
            if (p.Mismatch != null) Console.WriteLine($"  {environment}:{level} did not replay to its hash at frame {p.Mismatch.Value.Recorded.Frame}");
        }
        Console.WriteLine($"{environment,-7} {level,2}  {hashMs,8:F3}  {frameMs - bareMs,11:F3}  {frameMs,8:F3}  {kb,11:F1}  {playback.Elapsed.TotalSeconds,10:F1}");
    }
}
