using System.Runtime;

namespace Sortie.Desktop;

/// <summary>
/// A full collection just after a scene has loaded, while the player waits for it anyway: what the
/// build and the scene's first frames (a level wakes and bakes its light map then) left behind goes
/// now (the large-object heap is compacted too: the load's big temporary arrays leave holes there),
/// the collector's budgets start again from the live heap, and no gen-2 collection falls into play.
/// It is the aggressive kind, which also hands the regions it emptied back to the system at once:
/// otherwise they stay committed, and resident, well into play (about 8 MB in a busy mission).
/// </summary>
public static class HeapSettle
{
    /// <summary>Frames of the new scene before the collection: its level wakes in the first and its objects start in the next.</summary>
    public const int FramesAfterLoad = 2;

    public static void AfterLoad()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
