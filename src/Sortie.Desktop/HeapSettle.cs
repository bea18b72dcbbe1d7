using System.Runtime;

namespace Sortie.Desktop;

/// <summary>
/// A full collection as soon as a scene has loaded, while the player waits for it anyway: what the
/// build left behind goes now (the large-object heap is compacted too: the load's big temporary
/// arrays leave holes there), the collector's budgets start again from the live heap, and no gen-2
/// collection falls into play.
/// </summary>
public static class HeapSettle
{
    public static void AfterLoad()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
    }
}
