/*
 * Runs a fixed number of frames on a runtime the caller has already populated and warmed up, then
 * prints the distribution of their times. Only Step lies between the timestamps, but the
 * allocation and collection counts span the whole loop, callback included.
 */
using System.Diagnostics;
using Sortie.Engine;

namespace Sortie.Bench;

/// <summary>Times headless frames of a runtime and prints median, p95, max, allocations and gen-2 collections.</summary>
public static class FrameTimer
{
    /// <param name="beforeEachFrame">Feeds input before a frame; not timed.</param>
    public static void Measure(GameRuntime runtime, int frames, float frameTime, Action? beforeEachFrame = null, string goal = "")
    {
        // Allocated before the byte counter is read, so the array is not charged to the frames.
        var times = new double[frames];
        int gen2Before = GC.CollectionCount(2);
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            beforeEachFrame?.Invoke();
            long start = Stopwatch.GetTimestamp();
            runtime.Step(frameTime);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        int gen2 = GC.CollectionCount(2) - gen2Before;
        Array.Sort(times);
        string suffix = goal.Length > 0 ? $" (goal: {goal})" : "";
        // The frame count must be at least 1 for these lookups; with 600 frames they read sorted
        // entries 300, 570 and 599.
        Console.WriteLine($"frames {frames}: median {times[frames / 2]:F3} ms, p95 {times[(int)(frames * 0.95)]:F3} ms, max {times[^1]:F3} ms{suffix}");
        Console.WriteLine($"allocated {bytes / frames} bytes per frame, gen-2 collections {gen2}");
    }
}
