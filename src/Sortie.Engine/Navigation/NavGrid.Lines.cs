using System.Numerics;

namespace Sortie.Engine.Navigation;

public sealed partial class NavGrid
{
    // Two grid-line crossings closer than this (in cells) count as passing exactly through a corner.
    private const double CornerTolerance = 1e-4;

    /// <summary>
    /// True when a straight walk from one point to the other crosses only walkable cells, every
    /// cell it touches (both sides of a corner it passes through) and no step higher than
    /// <see cref="StepHeight"/>. Points off the grid are blocked.
    /// </summary>
    public bool LineOfSight(Vector3 from, Vector3 to) => Trace(from, to, out _);

    /// <summary>
    /// Walks the grid from one point toward the other. True when something blocks the walk; the
    /// hit is then the last walkable point before it. False when the walk is clear; the hit is then <paramref name="to"/>.
    /// </summary>
    public bool Raycast(Vector3 from, Vector3 to, out NavHit hit)
    {
        bool clear = Trace(from, to, out double t);
        var flat = new Vector2(to.X - from.X, to.Z - from.Z);
        float length = flat.Length();
        if (!clear && length > 0f) t = Math.Max(0.0, t - CornerTolerance * CellSize / length);
        var end = clear ? to : from + (to - from) * (float)t;
        end.Y = HeightAt(end, from.Y);
        hit = new NavHit(end, length * (float)t);
        return !clear;
    }

    /// <summary>Cell-by-cell walk of the segment; on a block, <paramref name="tHit"/> is where it starts (0..1).</summary>
    private bool Trace(Vector3 from, Vector3 to, out double tHit)
    {
        tHit = 0.0;
        double x0 = (from.X - Origin.X) / (double)CellSize, z0 = (from.Z - Origin.Z) / (double)CellSize;
        double dx = (to.X - Origin.X) / (double)CellSize - x0, dz = (to.Z - Origin.Z) / (double)CellSize - z0;
        int ix = (int)Math.Floor(x0), iz = (int)Math.Floor(z0);
        int ex = (int)Math.Floor(x0 + dx), ez = (int)Math.Floor(z0 + dz);
        if (!IsWalkable(ix, iz)) return false;
        var walk = new LineWalk(x0, z0, dx, dz, ix, iz);
        int cur = Index(ix, iz);
        int guard = Width + Depth + 2; // a walk leaves the grid (and is blocked) before it crosses more lines
        while ((ix != ex || iz != ez) && guard-- > 0)
        {
            double t = walk.NextCrossing(out bool corner);
            if (t > 1.0) break;
            tHit = t;
            if (corner)
            {
                if (!PassCorner(ref cur, ix, iz, walk.StepX, walk.StepZ)) return false;
                ix += walk.StepX; iz += walk.StepZ;
                walk.CrossBoth();
            }
            else if (walk.XFirst)
            {
                ix += walk.StepX; walk.CrossX();
                if (!Enter(ref cur, ix, iz)) return false;
            }
            else
            {
                iz += walk.StepZ; walk.CrossZ();
                if (!Enter(ref cur, ix, iz)) return false;
            }
        }
        tHit = 1.0;
        // Rounding can stop the walk one crossing short when the end lies exactly on a cell's edge.
        return (ix == ex && iz == ez) || Enter(ref cur, ex, ez);
    }

    private bool Enter(ref int cur, int x, int z)
    {
        if (!InBounds(x, z)) return false;
        int next = Index(x, z);
        if (!walkable[next] || !CanStep(cur, next)) return false;
        cur = next;
        return true;
    }

    // Touching a corner touches all four cells round it: both sides must be open, as for a diagonal move.
    private bool PassCorner(ref int cur, int ix, int iz, int sx, int sz)
    {
        int a = cur, b = cur;
        if (!Enter(ref a, ix + sx, iz) || !Enter(ref b, ix, iz + sz)) return false;
        int fromA = a;
        if (!Enter(ref fromA, ix + sx, iz + sz) || !Enter(ref b, ix + sx, iz + sz)) return false;
        cur = b;
        return true;
    }

    /// <summary>The next grid-line crossings of a segment in cell units.</summary>
    private struct LineWalk
    {
        private readonly double deltaX, deltaZ, cornerT;
        private double nextX, nextZ;

        public LineWalk(double x0, double z0, double dx, double dz, int ix, int iz)
        {
            StepX = Math.Sign(dx); StepZ = Math.Sign(dz);
            deltaX = StepX != 0 ? 1.0 / Math.Abs(dx) : double.PositiveInfinity;
            deltaZ = StepZ != 0 ? 1.0 / Math.Abs(dz) : double.PositiveInfinity;
            nextX = StepX > 0 ? (ix + 1 - x0) / dx : StepX < 0 ? (ix - x0) / dx : double.PositiveInfinity;
            nextZ = StepZ > 0 ? (iz + 1 - z0) / dz : StepZ < 0 ? (iz - z0) / dz : double.PositiveInfinity;
            double length = Math.Sqrt(dx * dx + dz * dz);
            cornerT = length > 0.0 ? CornerTolerance / length : 0.0;
        }

        public int StepX { get; }
        public int StepZ { get; }
        public readonly bool XFirst => nextX < nextZ;

        public readonly double NextCrossing(out bool corner)
        {
            corner = Math.Abs(nextX - nextZ) <= cornerT;
            return Math.Min(nextX, nextZ);
        }

        public void CrossX() => nextX += deltaX;
        public void CrossZ() => nextZ += deltaZ;
        public void CrossBoth() { nextX += deltaX; nextZ += deltaZ; }
    }
}
