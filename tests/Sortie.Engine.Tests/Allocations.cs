namespace Sortie.Engine.Tests;

/// <summary>Bytes a steady round of work allocates on this thread.</summary>
internal static class Allocations
{
    /// <summary>
    /// The fewest bytes over a few rounds: the runtime itself may allocate once while it recompiles a
    /// hot method (more often on a loaded machine), but a real per-round allocation shows in every round.
    /// </summary>
    public static long OfSteadyRound(Action round, int rounds = 3)
    {
        round();
        long least = long.MaxValue;
        for (int i = 0; i < rounds; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            round();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
