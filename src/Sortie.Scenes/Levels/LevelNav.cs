using Sortie.Engine.Navigation;

namespace Sortie.Scenes.Levels;

/// <summary>
/// The navigation grid of a map: floor rectangles over its walkable cells, one per run of a row,
/// with nav cells that divide a map cell evenly. Used by the builder and by the lint, so that what
/// the lint proves reachable is what agents and the player walk on.
/// </summary>
public static class LevelNav
{
    private const float PreferredNavCell = 0.5f;

    public static NavBuildSettings Settings(LevelMap map) =>
        new() { CellSize = map.CellSize / MathF.Max(1f, MathF.Round(map.CellSize / PreferredNavCell)) };

    /// <summary>The grid; cells for which <paramref name="closed"/> says true are left out (the lint closes a door this way).</summary>
    public static NavGrid Build(LevelMap map, Func<CellPos, bool>? closed = null)
    {
        var builder = new NavGridBuilder(Settings(map));
        float cs = map.CellSize;
        for (int z = 0; z < map.Depth; z++)
            for (int x = 0; x < map.Width;)
            {
                if (!Open(map, new CellPos(x, z), closed)) { x++; continue; }
                int start = x;
                while (x < map.Width && Open(map, new CellPos(x, z), closed)) x++;
                builder.AddFloor(start * cs, z * cs, x * cs, (z + 1) * cs);
            }
        return builder.Build();
    }

    private static bool Open(LevelMap map, CellPos c, Func<CellPos, bool>? closed) =>
        map.TerrainAt(c).IsWalkable() && (closed == null || !closed(c));
}
