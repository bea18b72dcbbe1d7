using System.Runtime;
using Sortie.Engine;
using Sortie.Scenes.Missions;

namespace Sortie.Desktop;

/// <summary>
/// A full collection just after a scene has loaded, while the player waits for it anyway: what the
/// build and the scene's first frames (a level wakes and bakes its light map then) left behind goes
/// now (the large-object heap is compacted too: the load's big temporary arrays leave holes there),
/// the collector's budgets start again from the live heap, and no gen-2 collection falls into play.
/// After a mission it is the aggressive kind, which also hands the regions it emptied back to the
/// system at once: otherwise they stay committed, and resident, well into play (about 8 MB in a busy
/// mission). Not after a menu: the finalizer's work that follows that kind slowed the menu's opening
/// (10 -> about 100 ms, one run in two) and a menu's memory is not the game's peak.
/// </summary>
public static class HeapSettle
{
    /// <summary>Frames of the new scene before the collection: its level wakes in the first and its objects start in the next.</summary>
    public const int FramesAfterLoad = 2;

    public static void AfterLoad(Scene loaded)
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        var mode = MissionSeed.IsMission(loaded) ? GCCollectionMode.Aggressive : GCCollectionMode.Forced;
        GC.Collect(2, mode, blocking: true, compacting: true);
    }
}
