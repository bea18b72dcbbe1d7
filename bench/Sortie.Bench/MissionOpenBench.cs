using System.Diagnostics;
using Sortie.Engine;
using Sortie.Game.Platform;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Bench;

/// <summary>
/// How long a mission takes from the call that opens it to the end of its first frame, headless:
/// the first mission of the process (cold: code and shared art made for the first time), then the
/// busiest level of each environment again (warm).
/// </summary>
public sealed class MissionOpenBench : IBenchmark
{
    public string Name => "mission-open";
    public string Description => "ms from opening a mission to its first frame, first of the process and warm (goal: 400 ms cold); --warm: after the desktop's warm-up";

    public void Run()
    {
        if (Environment.GetCommandLineArgs().Contains("--warm"))
        {
            // What the desktop does in the background while the start-up screen and the menu show.
            var watch = Stopwatch.StartNew();
            int art = Sortie.Scenes.SharedArt.MakeAll();
            int methods = PreJit.Compile(typeof(MissionOpenBench).Assembly);
            Console.WriteLine($"warm-up first: {art} shared pieces, {methods} methods in {watch.ElapsedMilliseconds} ms");
        }
        Console.WriteLine($"first of the process, Pool 1: {Open(LevelEnvironment.Pool, 1):F0} ms");
        foreach (var (environment, level) in new[] { (LevelEnvironment.Pool, 10), (LevelEnvironment.Turren, 10), (LevelEnvironment.Forest, 9) })
            Console.WriteLine($"warm, {environment} {level}: {Open(environment, level):F0} ms (first of its environment), {Open(environment, level):F0} ms (again)");
    }

    private static double Open(LevelEnvironment environment, int level)
    {
        using var runtime = new GameRuntime(new RuntimeOptions { CaptureLog = false });
        FakeNativeHost.Attach();
        runtime.Scenes.Register(EnvironmentScene.NameOf(environment), EnvironmentScene.For(environment));
        runtime.Scenes.SceneLoaded += _ => Sortie.Desktop.HeapSettle.AfterLoad(); // as the game does
        long start = Stopwatch.GetTimestamp();
        EnvironmentScene.Open(runtime, environment, level);
        runtime.Step(1f / 60f);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
