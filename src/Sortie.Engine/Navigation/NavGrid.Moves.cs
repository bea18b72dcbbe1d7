namespace Sortie.Engine.Navigation;

public sealed partial class NavGrid
{
    /// <summary>Cell steps in move-bit order: four straight, then four diagonal.</summary>
    internal static readonly int[] MoveX = { 1, -1, 0, 0, 1, 1, -1, -1 };
    internal static readonly int[] MoveZ = { 0, 0, 1, -1, 1, -1, 1, -1 };

    private byte[]? moves;
    private int movesVersion = -1;

    /// <summary>
    /// For each cell, one bit per neighbour it may step to: walkable, in bounds, no step too high,
    /// and for a diagonal both side cells open too (no cutting a corner). Rebuilt after a change.
    /// </summary>
    internal byte[] Moves
    {
        get
        {
            if (movesVersion != Version) BuildMoves();
            return moves!;
        }
    }

    private void BuildMoves()
    {
        moves ??= new byte[CellCount];
        for (int z = 0; z < Depth; z++)
            for (int x = 0; x < Width; x++)
                moves[Index(x, z)] = walkable[Index(x, z)] ? MovesFrom(x, z) : (byte)0;
        movesVersion = Version;
    }

    private byte MovesFrom(int x, int z)
    {
        int from = Index(x, z), bits = 0;
        for (int d = 0; d < 8; d++)
        {
            int nx = x + MoveX[d], nz = z + MoveZ[d];
            if (!IsWalkable(nx, nz) || !CanStep(from, Index(nx, nz))) continue;
            if (d >= 4 && !SidesOpen(from, Index(nx, nz), x + MoveX[d], z, x, z + MoveZ[d])) continue;
            bits |= 1 << d;
        }
        return (byte)bits;
    }

    private bool SidesOpen(int from, int to, int ax, int az, int bx, int bz)
    {
        if (!IsWalkable(ax, az) || !IsWalkable(bx, bz)) return false;
        int a = Index(ax, az), b = Index(bx, bz);
        return CanStep(from, a) && CanStep(from, b) && CanStep(a, to) && CanStep(b, to);
    }
}
