using Jitter2;

namespace Sortie.Engine.Physics;

/// <summary>Time of the solver's stages, summed over the steps it has seen (benchmarks set it).</summary>
public sealed class PhysicsStages
{
    private readonly double[] world = new double[(int)World.Timings.Last];
    private readonly double[] tree = new double[(int)Jitter2.Collision.DynamicTree.Timings.Last];

    public int Steps { get; private set; }

    internal void Add(World w)
    {
        var t = w.DebugTimings;
        for (int i = 0; i < world.Length && i < t.Length; i++) world[i] += t[i];
        var b = w.DynamicTree.DebugTimings;
        for (int i = 0; i < tree.Length && i < b.Length; i++) tree[i] += b[i];
        Steps++;
    }

    /// <summary>Milliseconds per step of each stage that took any time, slowest first.</summary>
    public override string ToString()
    {
        if (Steps == 0) return "no steps";
        var named = Enumerable.Range(0, world.Length).Select(i => (((World.Timings)i).ToString(), world[i]))
            .Concat(Enumerable.Range(0, tree.Length).Select(i => ("tree " + ((Jitter2.Collision.DynamicTree.Timings)i), tree[i])));
        return $"{Steps} steps: " + string.Join(", ", named.Where(e => e.Item2 > 0).OrderByDescending(e => e.Item2)
            .Select(e => $"{e.Item1} {e.Item2 / Steps:0.000}"));
    }
}
