using System.Numerics;

namespace Sortie.Engine.Navigation;

/// <summary>
/// Builds a <see cref="NavGrid"/> from plain data: floor rectangles, blocking boxes and any number
/// of predicates (so that a level builder can ask physics whether a cell centre is blocked; such a
/// predicate should allow for the agent's radius itself). Called by the level builder at load time.
/// </summary>
public sealed class NavGridBuilder
{
    private readonly List<NavFloor> floors = new();
    private readonly List<NavObstacle> obstacles = new();
    private readonly List<Func<Vector3, bool>> blockers = new();

    public NavGridBuilder(NavBuildSettings? settings = null)
    {
        Settings = settings ?? new NavBuildSettings();
        if (!(Settings.CellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(settings), Settings.CellSize, "cells need a positive size");
    }

    public NavBuildSettings Settings { get; }

    public NavGridBuilder AddFloor(NavFloor floor)
    {
        bool finite = float.IsFinite(floor.MinX) && float.IsFinite(floor.MinZ) && float.IsFinite(floor.MaxX) && float.IsFinite(floor.MaxZ) && float.IsFinite(floor.Height);
        if (finite && floor.MaxX > floor.MinX && floor.MaxZ > floor.MinZ) floors.Add(floor);
        else Log.Line($"nav grid: floor {floor} has no area and is left out");
        return this;
    }

    public NavGridBuilder AddFloor(float minX, float minZ, float maxX, float maxZ, float height = 0f) =>
        AddFloor(new NavFloor(minX, minZ, maxX, maxZ, height));

    public NavGridBuilder AddObstacle(NavObstacle obstacle)
    {
        obstacles.Add(obstacle);
        return this;
    }

    public NavGridBuilder AddObstacle(Vector3 centre, Vector3 halfExtents, float yawDegrees = 0f) =>
        AddObstacle(new NavObstacle(centre, halfExtents, yawDegrees));

    /// <summary>Adds a test asked of every cell centre (at floor height) that is still walkable.</summary>
    public NavGridBuilder AddBlocker(Func<Vector3, bool> isBlocked)
    {
        blockers.Add(isBlocked);
        return this;
    }

    /// <summary>The grid over the floors' bounds; an empty grid (with a log line) when there is nothing to build.</summary>
    public NavGrid Build()
    {
        float cs = Settings.CellSize;
        if (floors.Count == 0) return Refuse("no floor was given");
        float minX = floors.Min(f => f.MinX), minZ = floors.Min(f => f.MinZ);
        double width = Math.Ceiling((floors.Max(f => f.MaxX) - (double)minX) / cs);
        double depth = Math.Ceiling((floors.Max(f => f.MaxZ) - (double)minZ) / cs);
        if (width * depth > Settings.MaxCells) return Refuse($"{width}×{depth} cells is more than the {Settings.MaxCells} allowed");
        var grid = new NavGrid(new Vector3(minX, floors.Min(f => f.Height), minZ), cs, (int)width, (int)depth, false, Settings.StepHeight);
        LayFloors(grid);
        KeepOffFloorEdges(grid);
        foreach (var o in obstacles) Block(grid, o);
        if (blockers.Count > 0) AskBlockers(grid);
        return grid;
    }

    private NavGrid Refuse(string why)
    {
        Log.Line($"nav grid: {why}; the grid is empty and nothing can walk");
        return new NavGrid(Vector3.Zero, Settings.CellSize, 0, 0);
    }

    // A cell is floor when its centre is on a floor rectangle; the highest rectangle sets its height.
    private void LayFloors(NavGrid grid)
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
    private void KeepOffFloorEdges(NavGrid grid)
    {
        var floor = new bool[grid.CellCount];
        for (int i = 0; i < floor.Length; i++) floor[i] = grid.Walkable(i);
        var reach = EdgeOffsets(grid.CellSize, Settings.AgentRadius);
        for (int z = 0; z < grid.Depth; z++)
            for (int x = 0; x < grid.Width; x++)
            {
                if (!floor[grid.Index(x, z)]) continue;
                foreach (var (dx, dz) in reach)
                    if (!grid.InBounds(x + dx, z + dz) || !floor[grid.Index(x + dx, z + dz)]) { grid.Lay(grid.Index(x, z), false, grid.HeightAt(x, z)); break; }
            }
    }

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

    private void Block(NavGrid grid, NavObstacle o)
    {
        float clearance = Settings.Clearance, reach = o.FootprintReach + clearance;
        var (x0, z0, x1, z1) = CellRange(grid, o.Centre.X - reach, o.Centre.Z - reach, o.Centre.X + reach, o.Centre.Z + reach);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int i = grid.Index(x, z);
                if (!grid.Walkable(i)) continue;
                float floorY = grid.Height(i);
                if (o.Top <= floorY + Settings.StepHeight || o.Bottom >= floorY + Settings.AgentHeight) continue;
                var c = grid.CellCentre(x, z);
                if (o.FootprintDistance(c.X, c.Z) <= clearance) grid.Lay(i, false, floorY);
            }
    }

    private void AskBlockers(NavGrid grid)
    {
        for (int z = 0; z < grid.Depth; z++)
            for (int x = 0; x < grid.Width; x++)
            {
                int i = grid.Index(x, z);
                if (!grid.Walkable(i)) continue;
                var c = grid.CellCentre(x, z);
                foreach (var isBlocked in blockers)
                    if (isBlocked(c)) { grid.Lay(i, false, c.Y); break; }
            }
    }

    private static (int x0, int z0, int x1, int z1) CellRange(NavGrid grid, float minX, float minZ, float maxX, float maxZ)
    {
        float cs = grid.CellSize;
        int x0 = Math.Max(0, (int)MathF.Floor((minX - grid.Origin.X) / cs)), z0 = Math.Max(0, (int)MathF.Floor((minZ - grid.Origin.Z) / cs));
        int x1 = Math.Min(grid.Width - 1, (int)MathF.Floor((maxX - grid.Origin.X) / cs));
        int z1 = Math.Min(grid.Depth - 1, (int)MathF.Floor((maxZ - grid.Origin.Z) / cs));
        return (x0, z0, x1, z1);
    }
}
