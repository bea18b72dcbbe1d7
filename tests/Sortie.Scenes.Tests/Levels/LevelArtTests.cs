/*
 * Builds catalogue levels and checks their finished meshes rather than the code that made them.
 * One test walks through the vertices of all ten levels of an environment and asks StandsInRoom
 * whether any lies in open floor at body height. The other checks on one level that the geometry
 * is split into tiles small enough for lighting per draw.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Scenes.Levels;

namespace Sortie.Scenes.Tests.Levels;

public class LevelArtTests
{
    // Between knee and head height a walkable cell must look open: dressing may lean in from a solid
    // neighbour (pipes, skirting, a sandbag's bulge) but not stand out in the room.
    private const float Low = 0.35f, High = 2.0f, Lean = 0.3f;

    [Theory]
    [InlineData(LevelEnvironment.Pool)]
    [InlineData(LevelEnvironment.Turren)]
    [InlineData(LevelEnvironment.Forest)]
    public void Dressing_never_stands_in_a_walkable_cell_at_body_height(LevelEnvironment env)
    {
        using var rt = new GameRuntime();
        var palette = EnvironmentPalette.For(env);
        foreach (int level in Enumerable.Range(1, 10))
        {
            var map = LevelCatalog.Map(env, level);
            var info = LevelBuilder.BuildNow(map, LevelCatalog.Row(env, level), palette, new SceneObject("Mission"));
            var geometry = info.Object.FindChild("Geometry")!.GetComponentsInChildren<MeshRenderer>(true);
            // Mesh names must be unique within a level, so a repeated name means that two pieces
            // were not merged or were named alike.
            Assert.Equal(geometry.Count(), geometry.Select(r => r.Mesh!.Name).Distinct().Count());
            foreach (var r in geometry)
                foreach (var p in r.Mesh!.Positions)
                    Assert.False(StandsInRoom(map, p), $"{map.Source}: {r.Material!.Name} has a point at {p} in open floor");
        }
    }

    [Fact]
    public void Level_geometry_is_cut_into_tiles_so_that_each_draw_meets_only_the_lamps_near_it()
    {
        const float tile = 12f, overhang = 3f; // the tile size of the level's meshes; a prop may lean over its tile's edge
        using var rt = new GameRuntime();
        var (env, level) = (LevelEnvironment.Pool, 10);
        var info = LevelBuilder.BuildNow(LevelCatalog.Map(env, level), LevelCatalog.Row(env, level), EnvironmentPalette.For(env), new SceneObject("Mission"));
        var geometry = info.Object.FindChild("Geometry")!.GetComponentsInChildren<MeshRenderer>(true);
        // More than three meshes per material on average shows that the split took place at all.
        Assert.True(geometry.Count() > 3 * geometry.Select(r => r.Material).Distinct().Count());
        foreach (var r in geometry)
        {
            var size = Bounds.Around(r.Mesh!.Positions).Size;
            // Height is left out, as the tiles divide the floor plan only. The limit is 12 + 3 =
            // 15 m on each side.
            Assert.True(size.X <= tile + overhang && size.Z <= tile + overhang, $"{r.Mesh.Name} spans {size}");
        }
    }

    /// <summary>
    /// True when a point lies in a walkable cell between Low and High and is not within Lean of a
    /// solid side neighbour. With 2 m cells, a point 0.2 m from a wall passes as leaning, while one
    /// 0.5 m away stands in the room.
    /// </summary>
    private static bool StandsInRoom(LevelMap map, Vector3 p)
    {
        if (p.Y <= Low || p.Y >= High) return false;
        // Floor rather than a bare cast, which would round -0.5 up to cell 0 instead of down to
        // -1.
        var cell = new CellPos((int)MathF.Floor(p.X / map.CellSize), (int)MathF.Floor(p.Z / map.CellSize));
        if (!map.TerrainAt(cell).IsWalkable()) return false;
        float fx = p.X - cell.X * map.CellSize, fz = p.Z - cell.Z * map.CellSize, far = map.CellSize - Lean;
        bool Solid(int dx, int dz) => !map.TerrainAt(cell.X + dx, cell.Z + dz).IsWalkable();
        // Only the four side neighbours count, so a solid cell that touches just the corner
        // excuses nothing.
        return !((fx < Lean && Solid(-1, 0)) || (fx > far && Solid(1, 0)) || (fz < Lean && Solid(0, -1)) || (fz > far && Solid(0, 1)));
    }
}
