/*
 * Places the markers that can cover several cells: clusters of door zone or helicopter cells, and
 * the detection region of each group letter. Each becomes one object at the mean of its cell
 * centres. Volumes measures its box offsets from that position, so the object must be moved there
 * before its boxes are added.
 */
using System.Numerics;
using Sortie.Engine;

namespace Sortie.Scenes.Levels;

internal sealed partial class LevelMarkers
{
    // A zone of several cells becomes one marker at its middle, its volume the cells' rectangles.
    private void PlaceZones(MarkerKind kind, string name, Action<Zone> dress)
    {
        var cells = map.MarkersOf(kind).Select(m => m.Cell).ToList();
        int n = 0;
        foreach (var cluster in CellRect.Clusters(cells))
        {
            var first = map.MarkerAt(cluster.OrderBy(c => c.Z).ThenBy(c => c.X).First())!;
            // The increment stands first in the test, so it runs for each cluster, and the number
            // argument sees the new value. Names run "Helicopter", "Helicopter 2", but "DoorZone
            // 1", "DoorZone 2".
            var obj = Make(first, ++n == 1 && kind == MarkerKind.Helicopter ? name : $"{name} {n}", root, number: n);
            obj.Transform.Position = Middle(cluster);
            dress(new Zone(obj, cluster));
        }
    }

    private void PlaceDetection(char letter, IReadOnlyList<CellPos> cells)
    {
        var obj = new SceneObject($"DetectionVolume {letter}", root) { Tag = MarkerKind.DetectionVolume.ToString() };
        obj.Transform.Position = Middle(cells);
        obj.AddComponent<LevelMarker>(l => { l.Kind = MarkerKind.DetectionVolume; l.Cell = cells[0]; l.Group = letter; });
        info.Add(MarkerKind.DetectionVolume, obj);
        Volumes(new Zone(obj, cells), enabled: true);
    }

    private void Volumes(Zone zone, bool enabled)
    {
        var set = zone.Cells.ToHashSet();
        var origin = zone.Object.Transform.Position;
        foreach (var rect in CellRect.Cover(map.Width, map.Depth, set.Contains))
        {
            var (centre, size) = rect.Box(map.CellSize, 0f, VolumeHeight);
            // Y is cleared because Trigger itself lifts the box by half its height.
            Trigger(zone.Object, size, (centre - origin) with { Y = 0f }, enabled);
        }
    }

    /// <summary>
    /// Needs at least one cell. With CellSize 2, cells (2, 3) and (3, 3) have centres at X 5 and 7,
    /// Z 7, so the middle is (6, 0, 7).
    /// </summary>
    private Vector3 Middle(IEnumerable<CellPos> cells)
    {
        var list = cells.ToList();
        var sum = list.Aggregate(Vector3.Zero, (s, c) => s + map.CellCentre(c));
        return sum / list.Count;
    }

    internal readonly record struct Zone(SceneObject Object, IReadOnlyList<CellPos> Cells);
}
