using System.Collections;
using System.Diagnostics;
using Sortie.Engine;

namespace Sortie.Bench;

/// <summary>One headless frame with 5,000 ticking behaviours and 1,000 running routines.</summary>
public sealed class FrameBenchmark : IBenchmark
{
    private const int Behaviours = 5_000;
    private const int Routines = 1_000;
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 600;
    private const float FrameTime = 1f / 60f;

    public string Name => "frame";
    public string Description => $"one headless frame: {Behaviours} ticking behaviours, {Routines} routines (goal under 0.5 ms)";

    public void Run()
    {
        using var runtime = new GameRuntime(new RuntimeOptions { CaptureLog = false });
        Populate();
        runtime.RunFrames(WarmUpFrames, FrameTime);
        Console.WriteLine($"behaviours {runtime.BehaviourCount}, routines {runtime.RoutineCount}");

        var times = new double[MeasuredFrames];
        int gen2Before = GC.CollectionCount(2);
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            runtime.Step(FrameTime);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        int gen2 = GC.CollectionCount(2) - gen2Before;

        Array.Sort(times);
        Console.WriteLine($"frames {MeasuredFrames}: median {Percentile(times, 0.5):F3} ms, p95 {Percentile(times, 0.95):F3} ms, max {times[^1]:F3} ms (goal: under 0.5 ms)");
        Console.WriteLine($"allocated {bytes / MeasuredFrames} bytes per frame, gen-2 collections {gen2}");
        Console.WriteLine("(the routines yield a new Wait.Seconds each time, as game code does; the frame itself allocates nothing)");
    }

    private static void Populate()
    {
        var ticking = new List<Ticker>(Behaviours);
        for (int i = 0; i < Behaviours; i++)
            ticking.Add(new SceneObject($"ticker {i}").AddComponent<Ticker>(t => t.Speed = 1f + i % 7));
        for (int i = 0; i < Routines; i++)
        {
            var owner = ticking[i * (Behaviours / Routines)];
            owner.StartRoutine(i % 2 == 0 ? EveryFrame(owner) : EverySoOften(owner, 0.05f + i % 10 * 0.03f));
        }
    }

    private static IEnumerator EveryFrame(Ticker owner)
    {
        while (true)
        {
            owner.Hits++;
            yield return Wait.NextFrame;
        }
    }

    private static IEnumerator EverySoOften(Ticker owner, float seconds)
    {
        while (true)
        {
            owner.Hits++;
            yield return Wait.Seconds(seconds);
        }
    }

    private sealed class Ticker : Behaviour
    {
        public float Speed;
        public float Angle;
        public int Hits;

        protected override void Tick()
        {
            Angle += Speed * DeltaTime;
            if (Angle > 360f) Angle -= 360f;
        }
    }

    private static double Percentile(double[] sorted, double p) => sorted[(int)Math.Min(sorted.Length - 1, p * sorted.Length)];
}
