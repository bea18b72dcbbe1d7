using System.Numerics;

namespace Sortie.Engine.Navigation;

public sealed partial class NavGrid
{
    private int[]? regions;
    private int[]? floodStack;
    private int regionsVersion = -1;

    /// <summary>True when both points stand on walkable cells joined by some walk.</summary>
    public bool AreConnected(Vector3 a, Vector3 b) =>
        TryGetCell(a, out int ax, out int az) && TryGetCell(b, out int bx, out int bz)
        && RegionOf(Index(ax, az)) is var region && region != 0 && region == RegionOf(Index(bx, bz));

    /// <summary>The connected area a cell belongs to; 0 for a blocked cell.</summary>
    internal int RegionOf(int index)
    {
        if (regionsVersion != Version) LabelRegions();
        return regions![index];
    }

    // Diagonal moves need both side cells open, so four-way flooding finds the same areas as the search.
    private void LabelRegions()
    {
        regions ??= new int[CellCount];
        floodStack ??= new int[CellCount];
        Array.Clear(regions);
        int next = 0;
        for (int i = 0; i < regions.Length; i++)
            if (walkable[i] && regions[i] == 0) Flood(i, ++next);
        regionsVersion = Version;
    }

    private void Flood(int seed, int label)
    {
        int top = 0;
        floodStack![top++] = seed;
        regions![seed] = label;
        while (top > 0)
        {
            int cell = floodStack[--top];
            int x = cell % Width, z = cell / Width;
            if (x > 0) Spread(cell, cell - 1, label, ref top);
            if (x < Width - 1) Spread(cell, cell + 1, label, ref top);
            if (z > 0) Spread(cell, cell - Width, label, ref top);
            if (z < Depth - 1) Spread(cell, cell + Width, label, ref top);
        }
    }

    private void Spread(int from, int to, int label, ref int top)
    {
        if (!walkable[to] || regions![to] != 0 || !CanStep(from, to)) return;
        regions[to] = label;
        floodStack![top++] = to;
    }
}
