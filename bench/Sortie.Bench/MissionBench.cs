/*
 * Times the logic step of each chosen mission while the scripted player fights in it. Run picks
 * the levels, calls Measure for each, prints its row and finally names the levels with the highest
 * mean and p95. Measure opens the mission in its own runtime, warms it up, and only then attaches
 * the profile and takes the allocation and collection baselines, so loading and warm-up stay out
 * of the figures. BeforeFrame has to run ahead of each step in both loops, since it restores the
 * player's health and drives its input.
 */
using System.Diagnostics;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Fps.Damage;
using Sortie.Game.Mission;
using Sortie.Game.Platform;
using Sortie.Scenes;
using Sortie.Scenes.Autoplay;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Bench;

/// <summary>
/// The game logic of one headless frame of every mission, HUD and all, stepped at 60 Hz while the
/// scripted player plays it with the campaign's loadout, kept alive, and the level's enemies fight
/// back. The scripted player's own thinking runs before each frame and is not timed. One row a
/// level: mean, p95 and max frame, allocations, gen-2s, and what was still fighting at the end.
/// </summary>
public sealed class MissionBench : IBenchmarkWithArguments
{
    private const float FrameTime = 1f / 60f;
    private const int WarmUpFrames = 120;
    private const int Frames = 900;
    private const float KeptAlive = 1e9f;

    public string Name => "mission";
    public string Description => "game logic of one headless frame of each of the thirty levels, the scripted player alive and fighting (goal: mean 0.3 ms, p95 0.5 ms); [ENV:LEVEL|all] [--by-type]: the slowest behaviour types too";

    public void Run() => Run(Array.Empty<string>());

    public void Run(IReadOnlyList<string> arguments)
    {
        bool byType = arguments.Contains("--by-type");
        // The first word without leading dashes names the level, so --by-type may stand before or
        // after it.
        var (levels, error) = AutoplayChoice.Levels(arguments.FirstOrDefault(a => !a.StartsWith("--")) ?? "all");
        if (levels == null)
        {
            Console.WriteLine(error);
            return;
        }
        Console.WriteLine("level      enemies  mean ms  p95 ms  max ms  bytes/frame  gen-2  at the end");
        var all = new List<Result>();
        foreach (var (environment, level) in levels)
        {
            var r = Measure(environment, level, byType);
            all.Add(r);
            Console.WriteLine($"{r.Name,-10} {r.Enemies,7}  {r.Mean,7:F3}  {r.P95,6:F3}  {r.Max,6:F3}  {r.BytesPerFrame,11}  {r.Gen2,5}  {r.End}");
            if (byType) Console.WriteLine($"    {r.Phases}\n    {r.Types}\n    physics: {r.World}\n    {r.Stages}");
        }
        var slowest = all.MaxBy(r => r.Mean)!;
        var spikiest = all.MaxBy(r => r.P95)!;
        Console.WriteLine($"slowest mean: {slowest.Name} {slowest.Mean:F3} ms; highest p95: {spikiest.Name} {spikiest.P95:F3} ms (goal: 0.3 / 0.5 ms)");
        Console.WriteLine($"  ms per frame by part on {slowest.Name}: {slowest.Phases}");
    }

    /// <summary>
    /// One level's figures, with times in milliseconds. The last three strings are printed only
    /// with --by-type, whereas Phases also serves the closing line about the slowest level.
    /// </summary>
    private sealed record Result(string Name, int Enemies, double Mean, double P95, double Max, long BytesPerFrame, int Gen2, string End, string Phases, string Types, string World, string Stages);

    private static Result Measure(LevelEnvironment environment, int level, bool byType)
    {
        using var runtime = new GameRuntime(new RuntimeOptions { Settings = LevelRunner.Profile(environment, level, difficulty: 1), CaptureLog = false, Seed = 5 });
        FakeNativeHost.Attach();
        GameScenes.RegisterAll(runtime);
        // Subscribed before the mission is opened so that the handler is in place for that load.
        runtime.Scenes.SceneLoaded += Sortie.Desktop.HeapSettle.AfterLoad; // as the game does
        EnvironmentScene.Open(runtime, environment, level);
        runtime.Step(FrameTime);
        var placement = LevelPlacementManager.FindByTag()!;
        var player = Component.FindObjectOfType<PlayerDamageHandler>(true)!;
        var driver = new AutoplayDriver(runtime, seed: 5);
        // Health is refilled before each frame, so damage cannot add up from one frame to the next
        // and end the fight early.
        void BeforeFrame()
        {
            player.MaxHealth = player.CurrentHealth = KeptAlive;
            driver.BeforeFrame();
        }
        // Level 1's opening flight hands the player over late: warm up until the player is in play.
        for (int f = 0; f < WarmUpFrames || (!player.Object.ActiveInHierarchy && f < 60 * 60); f++)
        {
            BeforeFrame();
            runtime.Step(FrameTime);
        }
        // Levels count from 1 and the array from 0, so level 10 reads entry 9.
        int enemies = placement.EnemiesInlevel[level - 1];
        var times = new double[Frames];
        runtime.Profile = new FrameProfile();
        if (byType)
        {
            runtime.Profile.MeasureByType();
            // Physics stages are collected only on request; otherwise StepStages may be null and
            // the result carries an empty string.
            runtime.Physics.StepStages = new PhysicsStages();
        }
        int gen2 = GC.CollectionCount(2);
        // Holds the starting count until the loop ends, then the difference. The span covers
        // BeforeFrame as well, so the scripted player's allocations are included although its time
        // is not.
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < Frames; f++)
        {
            BeforeFrame();
            long start = Stopwatch.GetTimestamp();
            runtime.Step(FrameTime);
            times[f] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        gen2 = GC.CollectionCount(2) - gen2;
        double mean = times.Average();
        // Sorted in place for the percentiles: of 900 frames p95 is entry 855, with 44 entries
        // after it, and the last entry is the maximum.
        Array.Sort(times);
        // A missing or inactive completion screen both count as not won.
        bool won = placement.missionCompleteScreenObject is { ActiveSelf: true };
        string end = $"{placement.remainingEnemy} of {enemies} enemies left, player {(player.IsDead ? "dead" : "alive")}{(won ? ", won" : "")}";
        // bytes / Frames is a whole-number division, so a total under 900 bytes shows as 0 per
        // frame.
        return new Result($"{environment} {level}", enemies, mean, times[(int)(Frames * 0.95)], times[^1], bytes / Frames, gen2, end, runtime.Profile.ToString(), runtime.Profile.SlowestTypes(12),
            runtime.Physics.Describe(), runtime.Physics.StepStages?.ToString() ?? "");
    }
}
