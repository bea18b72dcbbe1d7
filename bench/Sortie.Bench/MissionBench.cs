/*
 * Plays Pool levels in headless runtimes and reports how long their frames take. Run gives levels
 * 1 to 10 a short run, remembers the one with the most enemies and measures it again for longer.
 * Measure starts a fresh runtime with the same seed, opens the scene, steps through warm-up, and
 * only then looks up the placement manager and installs the profile. The long run therefore
 * replays the level from its start and does not continue the short one.
 */
using System.Diagnostics;
using Sortie.Engine;
using Sortie.Game.Mission;
using Sortie.Game.Platform;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Bench;

/// <summary>
/// The game logic of one headless frame of a Pool mission, as the player stands at the start and
/// the level's enemies come for them: the whole Pool scene, HUD and all, stepped at 60 Hz. Every
/// level gets a short run; the busiest (most enemies) gets the long one.
/// </summary>
public sealed class MissionBench : IBenchmark
{
    private const float FrameTime = 1f / 60f;
    private const int WarmUpFrames = 120;
    private const int ShortFrames = 300;
    private const int LongFrames = 1200;

    public string Name => "mission";
    public string Description => "game logic of one headless frame of the busiest Pool level (goal 0.5 ms)";

    public void Run()
    {
        // Starting at -1 lets level 1 be chosen even with no enemies; the strict comparison below
        // keeps the lower level on a tie.
        int busiest = 1, most = -1;
        for (int level = 1; level <= 10; level++)
        {
            var r = Measure(level, ShortFrames);
            Console.WriteLine($"level {level,2}: {r.Enemies,2} enemies, frame mean {r.Mean:F3} ms, p95 {r.P95:F3} ms");
            if (r.Enemies > most) (busiest, most) = (level, r.Enemies);
        }
        var b = Measure(busiest, LongFrames);
        Console.WriteLine($"busiest: level {busiest} ({b.Enemies} enemies), {LongFrames} frames after {WarmUpFrames} warm-up: mean {b.Mean:F3} ms, p95 {b.P95:F3} ms, max {b.Max:F3} ms (goal 0.5 ms)");
        Console.WriteLine($"  {b.BytesPerFrame} bytes allocated a frame, {b.Gen2} gen-2 collections while measured; {b.Alive} enemies alive at the end, player health {b.Health:F0}");
        Console.WriteLine($"  ms per frame by part: {b.Phases}");
    }

    private sealed record Result(int Enemies, double Mean, double P95, double Max, long BytesPerFrame, int Gen2, int Alive, float Health, string Phases);

    private static Result Measure(int level, int frames)
    {
        using var runtime = new GameRuntime(new RuntimeOptions { CaptureLog = false, Seed = 5 });
        FakeNativeHost.Attach();
        // The scene is registered under its name before Open asks for it.
        runtime.Scenes.Register(EnvironmentScene.NameOf(LevelEnvironment.Pool), EnvironmentScene.For(LevelEnvironment.Pool));
        EnvironmentScene.Open(runtime, LevelEnvironment.Pool, level);
        for (int f = 0; f < WarmUpFrames; f++) runtime.Step(FrameTime);
        var placement = LevelPlacementManager.FindByTag()!;
        // Levels count from 1 and the array from 0, so level 9 reads entry 8.
        int enemies = placement.EnemiesInlevel[level - 1];
        var times = new double[frames];
        // Installed after warm-up, so the breakdown by part covers the same frames as the timings.
        runtime.Profile = new FrameProfile();
        int gen2 = GC.CollectionCount(2);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < frames; f++)
        {
            long start = Stopwatch.GetTimestamp();
            runtime.Step(FrameTime);
            times[f] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        gen2 = GC.CollectionCount(2) - gen2;
        // Falls back to 0 when there is no player or damage handler, so a printed health of 0 can
        // mean a missing player as well as a dead one.
        float health = PlayerManager.Instance?.damageHandler?.CurrentHealth ?? 0f;
        double mean = times.Average();
        Array.Sort(times);
        // The percentile and maximum rely on the sort above: 300 frames read entry 285, 1200 read
        // entry 1140. Bytes per frame are rounded down.
        return new Result(enemies, mean, times[(int)(frames * 0.95)], times[^1], bytes / frames, gen2, placement.remainingEnemy, health, runtime.Profile.ToString());
    }
}
