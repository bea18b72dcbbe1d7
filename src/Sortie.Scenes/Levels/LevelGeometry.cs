using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels;

/// <summary>
/// The level's visible geometry: the boxes of each kind of cell merged into one mesh per material
/// (floor, walls, glass, glowing water, catwalks, pillars, crates, props).
/// </summary>
internal static class LevelGeometry
{
    private static readonly Mesh UnitBox = MeshBuilder.Box(Vector3.One);

    private static readonly (BlockLayer Layer, Func<LevelMaterials, Material> Material)[] Layers =
    [
        (BlockLayer.Ground with { Name = "Floor", Terrain = [MapTerrain.Floor, MapTerrain.LowCover, MapTerrain.Pillar, MapTerrain.Prop] }, m => m.Floor),
        (new BlockLayer("Catwalks", [MapTerrain.Catwalk], -0.15f, 0f), m => m.Catwalk),
        (new BlockLayer("Water", [MapTerrain.Pool, MapTerrain.Catwalk], -BlockLayer.GroundDepth, BlockLayer.WaterTop), m => m.Water),
        (new BlockLayer("Walls", [MapTerrain.Wall], 0f, BlockLayer.WallTop), m => m.Wall),
        (new BlockLayer("Glass", [MapTerrain.Glass], 0f, BlockLayer.WallTop), m => m.Glass),
        (new BlockLayer("Pillars", [MapTerrain.Pillar], 0f, BlockLayer.WallTop, PerCell: true, Inset: 0.05f), m => m.Pillar),
        (BlockLayer.Cover with { Name = "Crates", PerCell = true, Inset = 0.06f }, m => m.Cover),
        (BlockLayer.Props with { PerCell = true, Inset = 0.2f }, m => m.Prop),
    ];

    /// <summary>Builds the meshes under a "Geometry" object; returns the number of meshes made.</summary>
    public static int Build(LevelMap map, LevelMaterials materials, SceneObject parent)
    {
        var root = new SceneObject("Geometry", parent);
        int meshes = 0;
        foreach (var (layer, material) in Layers)
        {
            var parts = Parts(map, layer);
            if (parts.Count == 0) continue;
            var holder = new SceneObject(layer.Name, root);
            var mesh = MeshBuilder.Merge(parts, $"{map.Source} {layer.Name}");
            holder.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material(materials); });
            meshes++;
        }
        return meshes;
    }

    private static List<MeshPart> Parts(LevelMap map, BlockLayer layer)
    {
        bool Chosen(CellPos c) => layer.Holds(map.TerrainAt(c)) && !(layer.Name == "Props" && LevelColliders.IsHelicopter(map, c));
        var rects = layer.PerCell ? EachCell(map, Chosen) : CellRect.Cover(map.Width, map.Depth, Chosen);
        var parts = new List<MeshPart>(rects.Count);
        foreach (var rect in rects)
        {
            var (centre, size) = rect.Box(map.CellSize, layer.Bottom, layer.TopFor(map));
            float inset = layer.Inset * map.CellSize * 2f;
            size = new Vector3(MathF.Max(size.X - inset, 0.05f), size.Y, MathF.Max(size.Z - inset, 0.05f));
            parts.Add(new MeshPart(UnitBox, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), Tint(layer, rect)));
        }
        return parts;
    }

    private static List<CellRect> EachCell(LevelMap map, Func<CellPos, bool> chosen)
    {
        var list = new List<CellRect>();
        for (int z = 0; z < map.Depth; z++)
            for (int x = 0; x < map.Width; x++)
                if (chosen(new CellPos(x, z))) list.Add(new CellRect(x, z, 1, 1));
        return list;
    }

    // Crates and props vary a little in shade, so a row of them does not read as one block.
    private static Color Tint(BlockLayer layer, CellRect r)
    {
        if (!layer.PerCell) return Color.White;
        float shade = 0.85f + 0.15f * (((r.X * 73856093) ^ (r.Z * 19349663)) & 7) / 7f;
        return new Color(shade, shade, shade);
    }
}
