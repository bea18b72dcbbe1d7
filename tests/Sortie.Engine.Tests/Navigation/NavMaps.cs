using System.Numerics;
using Sortie.Engine.Navigation;

namespace Sortie.Engine.Tests.Navigation;

/// <summary>Small grids drawn as text: '#' blocked, anything else walkable; the first line is z = 0.</summary>
internal static class NavMaps
{
    public static NavGrid Parse(string map, float cellSize = 1f)
    {
        var rows = map.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var grid = new NavGrid(Vector3.Zero, cellSize, rows[0].Length, rows.Length);
        for (int z = 0; z < rows.Length; z++)
            for (int x = 0; x < rows[z].Length; x++)
                if (rows[z][x] == '#') grid.SetWalkable(x, z, false);
        return grid;
    }

    /// <summary>The centre of cell (x, z) of a map parsed with the given cell size.</summary>
    public static Vector3 At(float x, float z, float cellSize = 1f) => new((x + 0.5f) * cellSize, 0f, (z + 0.5f) * cellSize);

    /// <summary>True when each segment is in line of sight and every point along it (every 2 cm) lies over a walkable cell.</summary>
    public static bool StaysWalkable(NavGrid grid, IReadOnlyList<Vector3> corners)
    {
        for (int i = 1; i < corners.Count; i++)
        {
            var a = corners[i - 1];
            var b = corners[i];
            if (!grid.LineOfSight(a, b)) return false;
            int samples = Math.Max(1, (int)((b - a).Length() / 0.02f));
            for (int s = 0; s <= samples; s++)
                if (!grid.IsWalkable(Vector3.Lerp(a, b, s / (float)samples))) return false;
        }
        return true;
    }

    public static float Flat(Vector3 a, Vector3 b) => new Vector2(b.X - a.X, b.Z - a.Z).Length();
}
