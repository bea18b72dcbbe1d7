using System.Diagnostics;

namespace Sortie.Engine;

/// <summary>Time spent in each part of the frame, summed over the frames it has seen (benchmarks set it).</summary>
public sealed class FrameProfile
{
    public static readonly string[] PhaseNames =
        { "pointer", "physics", "physics ticks", "starts", "ticks", "routines and calls", "animation", "late ticks", "destroys and scenes" };

    private readonly long[] ticks = new long[PhaseNames.Length];
    private long mark;

    public int Frames { get; private set; }

    /// <summary>Milliseconds per frame spent in the named phase.</summary>
    public double MillisecondsPerFrame(int phase) =>
        Frames == 0 ? 0 : ticks[phase] * 1000.0 / Stopwatch.Frequency / Frames;

    public void Reset()
    {
        Array.Clear(ticks);
        Frames = 0;
    }

    internal void Begin() => mark = Stopwatch.GetTimestamp();

    internal void End(int phase)
    {
        long now = Stopwatch.GetTimestamp();
        ticks[phase] += now - mark;
        mark = now;
    }

    internal void EndFrame() => Frames++;

    /// <summary>Time of each behaviour type's calls (ticks, late and physics ticks), when asked for: it costs a clock read per call.</summary>
    public Dictionary<Type, long>? ByType { get; private set; }

    public void MeasureByType() => ByType ??= new Dictionary<Type, long>();

    internal void AddByType(Type type, long start)
    {
        long spent = Stopwatch.GetTimestamp() - start;
        ByType![type] = ByType.GetValueOrDefault(type) + spent;
    }

    /// <summary>The behaviour types that took longest, milliseconds per frame.</summary>
    public string SlowestTypes(int count) => ByType == null || Frames == 0 ? "" :
        string.Join(", ", ByType.OrderByDescending(e => e.Value).Take(count)
            .Select(e => $"{e.Key.Name} {e.Value * 1000.0 / Stopwatch.Frequency / Frames:0.000}"));

    public override string ToString() =>
        string.Join(", ", PhaseNames.Select((n, i) => $"{n} {MillisecondsPerFrame(i):0.000}"));
}
