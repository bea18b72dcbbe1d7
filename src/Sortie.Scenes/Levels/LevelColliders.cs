using Sortie.Engine;
using Sortie.Engine.Physics;

namespace Sortie.Scenes.Levels;

/// <summary>
/// The level's static collision: for each block layer, one object holding a box collider per
/// rectangle of merged cells, so a wall of twenty cells is one box.
/// </summary>
internal static class LevelColliders
{
    public static int Build(LevelMap map, SceneObject parent)
    {
        var root = new SceneObject("Colliders", parent);
        int count = 0;
        foreach (var layer in BlockLayer.Colliders)
        {
            var rects = CellRect.Cover(map.Width, map.Depth, c => layer.Holds(map.TerrainAt(c)) && !(layer == BlockLayer.Props && IsHelicopter(map, c)));
            if (rects.Count == 0) continue;
            var holder = new SceneObject(layer.Name, root);
            foreach (var rect in rects)
            {
                var (centre, size) = rect.Box(map.CellSize, layer.Bottom, layer.TopFor(map));
                holder.AddComponent<BoxCollider>(b => { b.Center = centre; b.Size = size; });
            }
            count += rects.Count;
        }
        return count;
    }

    // The helicopter carries its own collider, shaped like it.
    internal static bool IsHelicopter(LevelMap map, CellPos c) => map.MarkerAt(c)?.Kind == MarkerKind.Helicopter;
}
