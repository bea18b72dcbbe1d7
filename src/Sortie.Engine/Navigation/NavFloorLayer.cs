namespace Sortie.Engine.Navigation;

/// <summary>Lays floor rectangles into a grid under construction and keeps agents off the floor's edges.</summary>
internal static class NavFloorLayer
{
    // A cell is floor when its centre is on a floor rectangle; the highest rectangle sets its height.
    public static void Lay(NavGrid grid, IReadOnlyList<NavFloor> floors)
    {
        foreach (var f in floors)
        {
            var (x0, z0, x1, z1) = CellRange(grid, f.MinX, f.MinZ, f.MaxX, f.MaxZ);
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    var c = grid.CellCentre(x, z);
                    if (c.X < f.MinX || c.X > f.MaxX || c.Z < f.MinZ || c.Z > f.MaxZ) continue;
                    int i = grid.Index(x, z);
                    if (!grid.Walkable(i) || grid.Height(i) < f.Height) grid.Lay(i, true, f.Height);
                }
        }
    }

    // Drops floor cells whose centre is nearer than the agent's radius to ground that is not floor.
    public static void KeepOffEdges(NavGrid grid, float radius)
    {
        var floor = new bool[grid.CellCount];
        for (int i = 0; i < floor.Length; i++) floor[i] = grid.Walkable(i);
        var reach = EdgeOffsets(grid.CellSize, radius);
        for (int z = 0; z < grid.Depth; z++)
            for (int x = 0; x < grid.Width; x++)
            {
                int i = grid.Index(x, z);
                if (floor[i] && NearEdge(grid, floor, x, z, reach)) grid.Lay(i, false, grid.Height(i));
            }
    }

    private static bool NearEdge(NavGrid grid, bool[] floor, int x, int z, List<(int dx, int dz)> reach)
    {
        foreach (var (dx, dz) in reach)
            if (!grid.InBounds(x + dx, z + dz) || !floor[grid.Index(x + dx, z + dz)]) return true;
        return false;
    }

    // The cell offsets whose squares come nearer than the radius to a cell's centre.
    private static List<(int dx, int dz)> EdgeOffsets(float cellSize, float radius)
    {
        var list = new List<(int, int)>();
        int n = (int)MathF.Ceiling(radius / cellSize + 0.5f);
        for (int dz = -n; dz <= n; dz++)
            for (int dx = -n; dx <= n; dx++)
            {
                float gx = MathF.Max(Math.Abs(dx) - 0.5f, 0f), gz = MathF.Max(Math.Abs(dz) - 0.5f, 0f);
                if ((dx != 0 || dz != 0) && MathF.Sqrt(gx * gx + gz * gz) * cellSize < radius) list.Add((dx, dz));
            }
        return list;
    }

    /// <summary>The cells (clamped to the grid) whose squares meet a rectangle.</summary>
    public static (int x0, int z0, int x1, int z1) CellRange(NavGrid grid, float minX, float minZ, float maxX, float maxZ)
    {
        float cs = grid.CellSize;
        int x0 = Math.Max(0, (int)MathF.Floor((minX - grid.Origin.X) / cs)), z0 = Math.Max(0, (int)MathF.Floor((minZ - grid.Origin.Z) / cs));
        int x1 = Math.Min(grid.Width - 1, (int)MathF.Floor((maxX - grid.Origin.X) / cs));
        int z1 = Math.Min(grid.Depth - 1, (int)MathF.Floor((maxZ - grid.Origin.Z) / cs));
        return (x0, z0, x1, z1);
    }
}
