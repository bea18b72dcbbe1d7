using System.Numerics;

namespace Sortie.Scenes.Levels;

/// <summary>A rectangle of map cells: from cell (X, Z), <see cref="Width"/> cells along X and <see cref="Depth"/> along Z.</summary>
public readonly record struct CellRect(int X, int Z, int Width, int Depth)
{
    public int Cells => Width * Depth;

    public bool Contains(CellPos c) => c.X >= X && c.X < X + Width && c.Z >= Z && c.Z < Z + Depth;

    /// <summary>The box over the rectangle between two heights, as centre and full size.</summary>
    public (Vector3 Centre, Vector3 Size) Box(float cellSize, float bottom, float top) =>
        (new Vector3((X + Width * 0.5f) * cellSize, (bottom + top) * 0.5f, (Z + Depth * 0.5f) * cellSize),
         new Vector3(Width * cellSize, top - bottom, Depth * cellSize));

    /// <summary>
    /// Covers the chosen cells with few rectangles: take the lowest free cell, run as far along X
    /// as the cells allow, then grow that run along Z while every cell under it is chosen and free.
    /// </summary>
    public static List<CellRect> Cover(int width, int depth, Func<CellPos, bool> chosen)
    {
        var taken = new bool[width * depth];
        var rects = new List<CellRect>();
        for (int z = 0; z < depth; z++)
            for (int x = 0; x < width; x++)
            {
                if (taken[z * width + x] || !chosen(new CellPos(x, z))) continue;
                int w = 1;
                while (x + w < width && !taken[z * width + x + w] && chosen(new CellPos(x + w, z))) w++;
                int d = 1;
                while (z + d < depth && RowFree(x, z + d, w, width, taken, chosen)) d++;
                for (int dz = 0; dz < d; dz++)
                    for (int dx = 0; dx < w; dx++) taken[(z + dz) * width + x + dx] = true;
                rects.Add(new CellRect(x, z, w, d));
            }
        return rects;
    }

    private static bool RowFree(int x, int z, int w, int width, bool[] taken, Func<CellPos, bool> chosen)
    {
        for (int dx = 0; dx < w; dx++)
            if (taken[z * width + x + dx] || !chosen(new CellPos(x + dx, z))) return false;
        return true;
    }

    /// <summary>The groups of chosen cells joined side to side (door zones, helicopter pads).</summary>
    public static List<List<CellPos>> Clusters(IEnumerable<CellPos> cells)
    {
        var left = cells.ToHashSet();
        var clusters = new List<List<CellPos>>();
        while (left.Count > 0)
        {
            var seed = left.OrderBy(c => c.Z).ThenBy(c => c.X).First();
            var cluster = new List<CellPos>();
            var open = new Stack<CellPos>(new[] { seed });
            left.Remove(seed);
            while (open.Count > 0)
            {
                var c = open.Pop();
                cluster.Add(c);
                foreach (var n in new[] { c with { X = c.X + 1 }, c with { X = c.X - 1 }, c with { Z = c.Z + 1 }, c with { Z = c.Z - 1 } })
                    if (left.Remove(n)) open.Push(n);
            }
            clusters.Add(cluster);
        }
        return clusters;
    }
}
