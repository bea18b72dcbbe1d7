using System.Numerics;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels.Art;

/// <summary>
/// What lies beyond the walls of an outdoor level, never reachable: the ground running on to the
/// fog, and in the forest a belt of trees round the outpost and in its empty corners.
/// </summary>
internal static class LevelSurroundings
{
    private const float Reach = 70f, Belt = 3;

    public static void Build(LevelDressing d)
    {
        if (d.Palette.Environment == LevelEnvironment.Pool) return;
        var map = d.Map;
        var size = new Vector2(map.Width, map.Depth) * d.Cell;
        d.For(d.Materials.Floor).Flat(new Vector2(-Reach), size + new Vector2(Reach), -0.04f, up: true, d.Cell * 2f, Color.White * 0.9f);
        if (d.Palette.Environment == LevelEnvironment.Forest) Forest(d);
        else Dunes(d);
    }

    private static void Forest(LevelDressing d)
    {
        var map = d.Map;
        for (int z = -(int)Belt; z < map.Depth + Belt; z++)
            for (int x = -(int)Belt; x < map.Width + Belt; x++)
            {
                var c = new CellPos(x, z);
                if (map.TerrainAt(c) != MapTerrain.Void || NearLevel(map, c, 1)) continue;
                float pick = LevelDressing.Hash(c, 20);
                if (pick > 0.42f) continue;
                var jitter = new Vector3(LevelDressing.Hash(c, 21) - 0.5f, 0f, LevelDressing.Hash(c, 22) - 0.5f) * d.Cell * 0.6f;
                var at = map.CellCentre(c) + jitter;
                if (pick < 0.08f) Trees.Rock(d, at, 0.9f + pick * 6f, pick * 9f);
                else Trees.Trunk(d, at, 0.3f + pick * 0.35f, map.WallHeight + 3f + pick * 8f, Trees.Canopy.Big, roots: false);
            }
    }

    // Sandstone boulders scattered out on the sand.
    private static void Dunes(LevelDressing d)
    {
        var map = d.Map;
        var stone = Color.FromHex("#A57A52");
        for (int z = -(int)Belt * 2; z < map.Depth + Belt * 2; z += 2)
            for (int x = -(int)Belt * 2; x < map.Width + Belt * 2; x += 2)
            {
                var c = new CellPos(x, z);
                if (map.TerrainAt(c) != MapTerrain.Void || NearLevel(map, c, 2) || LevelDressing.Hash(c, 30) > 0.12f) continue;
                float s = 0.8f + 1.6f * LevelDressing.Hash(c, 31);
                d.For(d.Materials.Prop).Add(Shapes.Ball, map.CellCentre(c) + new Vector3(0f, s * 0.1f, 0f), new Vector3(s * 1.6f, s * 0.7f, s * 1.2f), stone * (0.8f + 0.3f * LevelDressing.Hash(c, 32)), 360f * LevelDressing.Hash(c, 33));
            }
    }

    // True when a built cell lies within the given number of cells (so nothing grows through a wall).
    private static bool NearLevel(LevelMap map, CellPos c, int cells)
    {
        for (int dz = -cells; dz <= cells; dz++)
            for (int dx = -cells; dx <= cells; dx++)
                if (map.TerrainAt(c.X + dx, c.Z + dz) != MapTerrain.Void) return true;
        return false;
    }
}
