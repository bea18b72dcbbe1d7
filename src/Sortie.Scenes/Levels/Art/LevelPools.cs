using System.Numerics;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels.Art;

/// <summary>
/// Pools: a glowing tiled bed, a see-through surface a little below the floor, and a rim with a
/// thin light line along every edge that meets the floor. The rim is flat; it blocks nothing.
/// </summary>
internal static class LevelPools
{
    private const float Bed = -0.45f, Surface = -0.18f, RimWidth = 0.22f, RimHeight = 0.05f;

    public static void Build(LevelDressing d)
    {
        var map = d.Map;
        foreach (var r in LevelStructure.Rects(map, IsWater))
        {
            var min = new Vector2(r.X, r.Z) * d.Cell;
            var max = new Vector2(r.X + r.Width, r.Z + r.Depth) * d.Cell;
            d.For(d.Materials.PoolBed).Flat(min, max, Bed, up: true, d.Cell, Color.White);
            d.For(d.Materials.Water).Flat(min, max, Surface, up: true, d.Cell, Color.White);
        }
        foreach (var c in LevelGeometry.Cells(map))
            if (map.TerrainAt(c) == MapTerrain.Pool) Rims(d, c);
    }

    private static bool IsWater(MapTerrain t) => t is MapTerrain.Pool or MapTerrain.Catwalk;

    private static void Rims(LevelDressing d, CellPos c)
    {
        foreach (var (dx, dz) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
        {
            var n = new CellPos(c.X + dx, c.Z + dz);
            if (IsWater(d.Map.TerrainAt(n)) || d.Map.TerrainAt(n) is MapTerrain.Void or MapTerrain.Wall) continue;
            var (min, max) = Edge(d, c, dx, dz, RimWidth);
            d.For(d.Materials.Trim).Box(min, max with { Y = RimHeight }, Vector2.One, Color.White, faces: 0b011111);
            var (gMin, gMax) = Edge(d, c, dx, dz, 0.05f);
            var inward = new Vector3(dx, 0f, dz) * 0.06f;
            d.For(d.Materials.Glow).Box((gMin + inward) with { Y = RimHeight }, (gMax + inward) with { Y = RimHeight + 0.01f }, Vector2.One, d.Palette.Glow, faces: 1 << 4);
        }
    }

    // A strip along the cell's side toward (dx, dz), lying on the neighbour's side of the edge.
    private static (Vector3 Min, Vector3 Max) Edge(LevelDressing d, CellPos c, int dx, int dz, float width)
    {
        float x0 = c.X * d.Cell, z0 = c.Z * d.Cell, x1 = x0 + d.Cell, z1 = z0 + d.Cell;
        if (dx == 1) return (new(x1, 0f, z0), new(x1 + width, 0f, z1));
        if (dx == -1) return (new(x0 - width, 0f, z0), new(x0, 0f, z1));
        if (dz == 1) return (new(x0, 0f, z1), new(x1, 0f, z1 + width));
        return (new(x0, 0f, z0 - width), new(x1, 0f, z0));
    }
}
