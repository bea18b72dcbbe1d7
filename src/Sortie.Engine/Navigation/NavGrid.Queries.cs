using System.Numerics;

namespace Sortie.Engine.Navigation;

public sealed partial class NavGrid
{
    private const int RandomPointTries = 30;

    /// <summary>
    /// The nearest point over a walkable cell within <paramref name="maxDistance"/> on XZ, at its
    /// floor height. A point already over a walkable cell is its own answer.
    /// </summary>
    public bool SamplePosition(Vector3 point, float maxDistance, out NavHit hit)
    {
        hit = default;
        if (IsEmpty || float.IsNaN(point.X) || float.IsNaN(point.Z) || !(maxDistance >= 0f)) return false;
        if (TryGetCell(point, out int cx, out int cz) && walkable[Index(cx, cz)])
        {
            hit = new NavHit(point with { Y = heights[Index(cx, cz)] }, 0f);
            return true;
        }
        cx = (int)Math.Clamp(MathF.Floor((point.X - Origin.X) / CellSize), -1, Width);
        cz = (int)Math.Clamp(MathF.Floor((point.Z - Origin.Z) / CellSize), -1, Depth);
        float best = float.MaxValue;
        int rings = (int)MathF.Min(MathF.Ceiling(maxDistance / CellSize) + 1, Math.Max(Width, Depth) + 1);
        for (int r = 0; r <= rings && best > (r - 1) * CellSize; r++)
            SearchRing(point, cx, cz, r, ref best, ref hit);
        if (best <= maxDistance) return true;
        hit = default;
        return false;
    }

    private void SearchRing(Vector3 point, int cx, int cz, int r, ref float best, ref NavHit hit)
    {
        for (int x = cx - r; x <= cx + r; x++)
        {
            TryNearest(point, x, cz - r, ref best, ref hit);
            if (r > 0) TryNearest(point, x, cz + r, ref best, ref hit);
        }
        for (int z = cz - r + 1; z <= cz + r - 1; z++)
        {
            TryNearest(point, cx - r, z, ref best, ref hit);
            TryNearest(point, cx + r, z, ref best, ref hit);
        }
    }

    // The closest point of the cell, kept a hair inside it so that it maps back to the same cell.
    private void TryNearest(Vector3 point, int x, int z, ref float best, ref NavHit hit)
    {
        if (!IsWalkable(x, z)) return;
        float inset = CellSize * 0.01f;
        float minX = Origin.X + x * CellSize, minZ = Origin.Z + z * CellSize;
        float px = Math.Clamp(point.X, minX + inset, minX + CellSize - inset);
        float pz = Math.Clamp(point.Z, minZ + inset, minZ + CellSize - inset);
        float d = new Vector2(px - point.X, pz - point.Z).Length();
        if (d >= best) return;
        best = d;
        hit = new NavHit(new Vector3(px, heights[Index(x, z)], pz), d);
    }

    /// <summary>
    /// A random walkable point within <paramref name="radius"/> of the centre (on XZ) that can be
    /// walked to from it; false when a few tries find none.
    /// </summary>
    public bool RandomPoint(Vector3 centre, float radius, GameRandom random, out Vector3 point)
    {
        point = centre;
        if (!SamplePosition(centre, MathF.Max(radius, CellSize), out var start)) return false;
        TryGetCell(start.Position, out int sx, out int sz);
        int region = RegionOf(Index(sx, sz));
        for (int i = 0; i < RandomPointTries; i++)
        {
            float angle = random.Range(0f, MathF.Tau), distance = radius * MathF.Sqrt(random.Value());
            var candidate = centre + new Vector3(MathF.Sin(angle) * distance, 0f, MathF.Cos(angle) * distance);
            if (!TryGetCell(candidate, out int x, out int z) || RegionOf(Index(x, z)) != region) continue;
            point = candidate with { Y = heights[Index(x, z)] };
            return true;
        }
        return false;
    }
}
