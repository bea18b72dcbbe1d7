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
        NavFloorLayer.Lay(grid, floors);
        NavFloorLayer.KeepOffEdges(grid, Settings.AgentRadius);
        foreach (var o in obstacles) Block(grid, o);
        if (blockers.Count > 0) AskBlockers(grid);
        return grid;
    }

    private NavGrid Refuse(string why)
    {
        Log.Line($"nav grid: {why}; the grid is empty and nothing can walk");
        return new NavGrid(Vector3.Zero, Settings.CellSize, 0, 0);
    }

    private void Block(NavGrid grid, NavObstacle o)
    {
        float clearance = Settings.Clearance, reach = o.FootprintReach + clearance;
        var (x0, z0, x1, z1) = NavFloorLayer.CellRange(grid, o.Centre.X - reach, o.Centre.Z - reach, o.Centre.X + reach, o.Centre.Z + reach);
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
}
