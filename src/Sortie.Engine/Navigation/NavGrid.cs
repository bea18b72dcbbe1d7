using System.Numerics;

namespace Sortie.Engine.Navigation;

/// <summary>
/// A walkable grid over a level's floor: square cells on the XZ plane from <see cref="Origin"/>, each
/// walkable or not, each with its floor height. Cell (x, z) covers
/// [Origin.X + x·CellSize, +CellSize) × [Origin.Z + z·CellSize, +CellSize). A grid belongs to one runtime.
/// </summary>
public sealed partial class NavGrid
{
    private readonly bool[] walkable;
    private readonly float[] heights;
    private NavPathfinder? pathfinder;

    /// <summary>Makes a grid whose cells are all walkable (or all blocked) at one floor height.</summary>
    public NavGrid(Vector3 origin, float cellSize, int width, int depth, bool walkable = true, float stepHeight = 0.4f)
    {
        if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize), cellSize, "cells need a positive size");
        if (width < 0 || depth < 0) throw new ArgumentOutOfRangeException(nameof(width), "a grid cannot have a negative size");
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        StepHeight = MathF.Max(0f, stepHeight);
        this.walkable = new bool[width * depth];
        heights = new float[width * depth];
        Array.Fill(this.walkable, walkable);
        Array.Fill(heights, origin.Y);
    }

    /// <summary>The min corner on XZ; its Y is the height cells start with.</summary>
    public Vector3 Origin { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }
    public int CellCount => walkable.Length;
    public bool IsEmpty => walkable.Length == 0;

    /// <summary>The highest rise between neighbouring cells that an agent walks up.</summary>
    public float StepHeight { get; }

    /// <summary>Counts changes to cells, so agents know to plan again.</summary>
    public int Version { get; private set; }

    public bool InBounds(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;

    /// <summary>The cell holding the point; false when it lies outside the grid.</summary>
    public bool TryGetCell(Vector3 point, out int x, out int z)
    {
        x = (int)MathF.Floor((point.X - Origin.X) / CellSize);
        z = (int)MathF.Floor((point.Z - Origin.Z) / CellSize);
        return InBounds(x, z);
    }

    /// <summary>The centre of a cell, at its floor height.</summary>
    public Vector3 CellCentre(int x, int z) =>
        new(Origin.X + (x + 0.5f) * CellSize, InBounds(x, z) ? heights[Index(x, z)] : Origin.Y, Origin.Z + (z + 0.5f) * CellSize);

    public bool IsWalkable(int x, int z) => InBounds(x, z) && walkable[Index(x, z)];

    /// <summary>True when the point lies over a walkable cell (its height is not compared).</summary>
    public bool IsWalkable(Vector3 point) => TryGetCell(point, out int x, out int z) && walkable[Index(x, z)];

    public float HeightAt(int x, int z) => InBounds(x, z) ? heights[Index(x, z)] : Origin.Y;

    /// <summary>The floor height under the point, or <paramref name="fallback"/> off the grid.</summary>
    public float HeightAt(Vector3 point, float fallback) => TryGetCell(point, out int x, out int z) ? heights[Index(x, z)] : fallback;

    /// <summary>Opens or blocks a cell (a door, a fallen crate); agents plan again.</summary>
    public void SetWalkable(int x, int z, bool value)
    {
        if (!InBounds(x, z) || walkable[Index(x, z)] == value) return;
        walkable[Index(x, z)] = value;
        Changed();
    }

    public void SetHeight(int x, int z, float height)
    {
        if (!InBounds(x, z) || heights[Index(x, z)] == height) return;
        heights[Index(x, z)] = height;
        Changed();
    }

    private void Changed()
    {
        Version++;
        regionsVersion = -1;
    }

    /// <summary>Sets a cell while the grid is being built, before anyone plans on it.</summary>
    internal void Lay(int index, bool isWalkable, float height)
    {
        walkable[index] = isWalkable;
        heights[index] = height;
    }

    internal int Index(int x, int z) => z * Width + x;
    internal bool Walkable(int index) => walkable[index];
    internal float Height(int index) => heights[index];
    internal bool CanStep(int from, int to) => MathF.Abs(heights[from] - heights[to]) <= StepHeight;
    internal NavPathfinder Pathfinder => pathfinder ??= new NavPathfinder(this);
}
