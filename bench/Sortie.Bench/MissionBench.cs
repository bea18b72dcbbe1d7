using System.Diagnostics;
using Sortie.Engine;
using Sortie.Fps.Damage;
using Sortie.Game.Mission;
using Sortie.Game.Platform;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Bench;

/// <summary>
/// The game logic of one headless frame of every mission, HUD and all, stepped at 60 Hz while the
/// player stands at the start, kept alive, and the level's enemies come and fight (the game's
/// automatic fire shoots back). One row a level: mean, p95 and max frame, allocations, gen-2s.
/// </summary>
public sealed class MissionBench : IBenchmark
{
    private const float FrameTime = 1f / 60f;
    private const int WarmUpFrames = 120;
    private const int Frames = 600;
    private const float KeptAlive = 1e9f;

    public string Name => "mission";
    public string Description => "game logic of one headless frame of each of the thirty levels, player alive (goal: mean 0.3 ms, p95 0.5 ms)";

    public void Run()
    {
        Console.WriteLine("level        enemies  mean ms  p95 ms  max ms  bytes/frame  gen-2  alive at end");
        var worst = new List<Result>();
        foreach (var environment in EnvironmentScene.All)
            for (int level = 1; level <= LevelCatalog.LevelsPerEnvironment; level++)
            {
                var r = Measure(environment, level);
                worst.Add(r);
                Console.WriteLine($"{environment,-7} {level,2}  {r.Enemies,7}  {r.Mean,7:F3}  {r.P95,6:F3}  {r.Max,6:F3}  {r.BytesPerFrame,11}  {r.Gen2,5}  {r.Alive,3} enemies, player {(r.PlayerAlive ? "alive" : "dead")}");
            }
        var slowest = worst.MaxBy(r => r.Mean)!;
        Console.WriteLine($"slowest mean: {slowest.Name} {slowest.Mean:F3} ms; highest p95: {worst.Max(r => r.P95):F3} ms (goal: 0.3 / 0.5 ms)");
        Console.WriteLine($"  ms per frame by part on {slowest.Name}: {slowest.Phases}");
    }

    private sealed record Result(string Name, int Enemies, double Mean, double P95, double Max, long BytesPerFrame, int Gen2, int Alive, bool PlayerAlive, string Phases);

    private static Result Measure(LevelEnvironment environment, int level)
    {
        using var runtime = new GameRuntime(new RuntimeOptions { CaptureLog = false, Seed = 5 });
        FakeNativeHost.Attach();
        runtime.Scenes.Register(EnvironmentScene.NameOf(environment), EnvironmentScene.For(environment));
        EnvironmentScene.Open(runtime, environment, level);
        PlayerDamageHandler? player = null;
        for (int f = 0; f < WarmUpFrames; f++)
        {
            runtime.Step(FrameTime);
            // Level 1's opening flight hands the player over late: keep whoever is the player alive.
            player = Component.FindObjectOfType<PlayerDamageHandler>();
            if (player != null) player.MaxHealth = player.CurrentHealth = KeptAlive;
        }
        var placement = LevelPlacementManager.FindByTag()!;
        int enemies = placement.EnemiesInlevel[level - 1];
        var times = new double[Frames];
        runtime.Profile = new FrameProfile();
        int gen2 = GC.CollectionCount(2);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < Frames; f++)
        {
            long start = Stopwatch.GetTimestamp();
            runtime.Step(FrameTime);
            times[f] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        gen2 = GC.CollectionCount(2) - gen2;
        double mean = times.Average();
        Array.Sort(times);
        return new Result($"{environment} {level}", enemies, mean, times[(int)(Frames * 0.95)], times[^1], bytes / Frames, gen2,
            placement.remainingEnemy, player is { IsDead: false }, runtime.Profile.ToString());
    }
}
