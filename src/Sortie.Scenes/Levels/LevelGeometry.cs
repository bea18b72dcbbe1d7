using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Scenes.Levels.Art;

namespace Sortie.Scenes.Levels;

/// <summary>
/// The level's visible geometry, merged into one mesh per material: the structure (floor, walls,
/// trims, glass, pools, ceiling), the blocks (pillars, crates), the props of the map's prop cells,
/// the dressing sprinkled along walls, and what lies beyond the walls.
/// </summary>
internal static class LevelGeometry
{
    /// <summary>Builds the meshes under a "Geometry" object; returns their renderers.</summary>
    public static List<MeshRenderer> Build(LevelMap map, EnvironmentPalette palette, SceneObject parent)
    {
        var root = new SceneObject("Geometry", parent);
        var d = new LevelDressing(map, palette);
        LevelStructure.Build(d);
        LevelPools.Build(d);
        LevelGlass.Build(d);
        LevelBlocks.Build(d);
        LevelProps.Build(d);
        LevelLamps.Dress(d);
        LevelSurroundings.Build(d);
        return d.Build(root);
    }

    /// <summary>Every cell of the map, row by row.</summary>
    public static IEnumerable<CellPos> Cells(LevelMap map)
    {
        for (int z = 0; z < map.Depth; z++)
            for (int x = 0; x < map.Width; x++) yield return new CellPos(x, z);
    }
}
