using System.Diagnostics;
using Sortie.Engine;
using Sortie.Game.Platform;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Bench;

/// <summary>
/// How long the menu and a mission take from the call that opens them to the end of their first frame, headless:
/// the menu after the start-up screen and the first mission after it (cold: code and shared art made for the first time), then the
/// busiest level of each environment again (warm).
/// </summary>
public sealed class MissionOpenBench : IBenchmark
{
    public string Name => "mission-open";
    public string Description => "ms from opening the menu or a mission to its first frame, first of the process and warm (goal: 300 / 400 ms); --warm: after the desktop's warm-up";

    public void Run()
    {
        if (Environment.GetCommandLineArgs().Contains("--warm"))
        {
            // What the desktop does in the background while the start-up screen and the menu show.
            var watch = Stopwatch.StartNew();
            int art = Sortie.Scenes.SharedArt.MakeAll();
            int methods = Sortie.Scenes.MissionCode.Compile();
            Console.WriteLine($"warm-up first: {art} shared pieces, {methods} methods in {watch.ElapsedMilliseconds} ms");
        }
        Console.WriteLine($"the main menu after the start-up screen, first of the process: {OpenMenu():F0} ms (goal: 300 ms)");
        Console.WriteLine($"then the first mission, Pool 1: {Open(LevelEnvironment.Pool, 1):F0} ms (goal: 400 ms)");
        foreach (var (environment, level) in new[] { (LevelEnvironment.Pool, 10), (LevelEnvironment.Turren, 10), (LevelEnvironment.Forest, 9) })
            Console.WriteLine($"warm, {environment} {level}: {Open(environment, level):F0} ms (first of its environment), {Open(environment, level):F0} ms (again)");
    }

    /// <summary>From the start-up screen's hand-over to the menu's first frame.</summary>
    private static double OpenMenu()
    {
        using var runtime = new GameRuntime(new RuntimeOptions { CaptureLog = false });
        FakeNativeHost.Attach();
        Sortie.Scenes.GameScenes.RegisterAll(runtime);
        runtime.Scenes.SceneLoaded += Sortie.Desktop.HeapSettle.AfterLoad; // as the game does
        runtime.Scenes.Load(0);
        runtime.Step(1f / 60f);
        long start = Stopwatch.GetTimestamp();
        runtime.Scenes.Load(1);
        runtime.Step(1f / 60f);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Open(LevelEnvironment environment, int level)
    {
        using var runtime = new GameRuntime(new RuntimeOptions { CaptureLog = false });
        FakeNativeHost.Attach();
        runtime.Scenes.Register(EnvironmentScene.NameOf(environment), EnvironmentScene.For(environment));
        runtime.Scenes.SceneLoaded += Sortie.Desktop.HeapSettle.AfterLoad; // as the game does
        long start = Stopwatch.GetTimestamp();
        EnvironmentScene.Open(runtime, environment, level);
        runtime.Step(1f / 60f);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
