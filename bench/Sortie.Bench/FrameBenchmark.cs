/*
 * Loads a runtime with small ticking behaviours and endless routines, then lets FrameTimer measure
 * its steps. Populate creates the tickers first because a routine needs one of them as its owner.
 * Half the routines resume each frame and the other half sleep for varied intervals, so both kinds
 * of wait are exercised. The counts printed after warm-up let a reader check that the load is
 * really present.
 */
using System.Collections;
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

        FrameTimer.Measure(runtime, MeasuredFrames, FrameTime, goal: "under 0.5 ms");
        Console.WriteLine("(the routines yield a new Wait.Seconds each time, as game code does; the frame itself allocates nothing)");
    }

    private static void Populate()
    {
        var ticking = new List<Ticker>(Behaviours);
        for (int i = 0; i < Behaviours; i++)
            ticking.Add(new SceneObject($"ticker {i}").AddComponent<Ticker>(t => t.Speed = 1f + i % 7));
        for (int i = 0; i < Routines; i++)
        {
            // The stride is 5000 / 1000 = 5, so routine 999 lands on ticker 4995 and owners are
            // not shared. The division is integral: with more routines than behaviours it would be
            // 0 and put them all on the first ticker.
            var owner = ticking[i * (Behaviours / Routines)];
            // Only odd indices use the timed wait, so the intervals are 0.08, 0.14, 0.20, 0.26 and
            // 0.32 seconds, which spreads the wake-ups over frames.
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
            // One subtraction is enough because Speed is at most 7, far less than a full turn per
            // tick.
            if (Angle > 360f) Angle -= 360f;
        }
    }

}
