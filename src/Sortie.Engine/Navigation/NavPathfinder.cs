using System.Numerics;

namespace Sortie.Engine.Navigation;

/// <summary>
/// A* over a grid's cells: eight neighbours, no diagonal past a blocked or too-high side cell.
/// Every buffer lives as long as the grid, so a search allocates nothing once warm.
/// </summary>
internal sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;
    private const float HeuristicWeight = 1.001f; // breaks ties toward the goal; paths stay within 0.1 % of the shortest

    // One record per cell, so that a neighbour's state is one cache line away, not four.
    private struct Node
    {
        public float Cost;
        public int Parent;
        public int Search; // the search that last reached it
        public bool Closed;
    }

    private readonly NavGrid grid;
    private readonly Node[] nodes;
    private readonly NavMinHeap open;
    private int search;
    private int goalX, goalZ;

    public NavPathfinder(NavGrid grid)
    {
        this.grid = grid;
        nodes = new Node[grid.CellCount];
        open = new NavMinHeap(grid.CellCount, grid.Width + grid.Depth);
    }

    /// <summary>The cells of the last route found, start first.</summary>
    public List<int> Route { get; } = new();

    /// <summary>Cells expanded by the last search.</summary>
    public int Expanded { get; private set; }

    public bool Search(int start, int goal)
    {
        Route.Clear();
        Expanded = 0;
        if (!grid.Walkable(start) || !grid.Walkable(goal) || grid.RegionOf(start) != grid.RegionOf(goal)) return false;
        var moves = grid.Moves;
        BeginSearch();
        open.Clear();
        goalX = goal % grid.Width;
        goalZ = goal / grid.Width;
        Reach(ref nodes[start], start, -1, 0f, start % grid.Width, start / grid.Width);
        while (open.Count > 0)
        {
            int cell = open.Pop();
            ref var node = ref nodes[cell];
            node.Closed = true;
            Expanded++;
            if (cell == goal) { TraceBack(goal); return true; }
            ExpandNeighbours(cell, node.Cost, moves[cell]);
        }
        return false;
    }

    private void BeginSearch()
    {
        if (search == int.MaxValue)
        {
            Array.Clear(nodes);
            search = 0;
        }
        search++;
    }

    private void ExpandNeighbours(int cell, float here, int bits)
    {
        int w = grid.Width, x = cell % w, z = cell / w;
        while (bits != 0)
        {
            int d = BitOperations.TrailingZeroCount(bits);
            bits &= bits - 1;
            int nx = x + NavGrid.MoveX[d], nz = z + NavGrid.MoveZ[d];
            int next = nz * w + nx;
            ref var node = ref nodes[next];
            float g = here + (d >= 4 ? Diagonal : 1f);
            if (node.Search != search) Reach(ref node, next, cell, g, nx, nz);
            else if (!node.Closed && g < node.Cost) Improve(ref node, next, cell, g, nx, nz);
        }
    }

    private void Reach(ref Node node, int cell, int from, float g, int x, int z)
    {
        node.Cost = g;
        node.Parent = from;
        node.Search = search;
        node.Closed = false;
        open.Push(cell, g + HeuristicWeight * Octile(x, z));
    }

    private void Improve(ref Node node, int cell, int from, float g, int x, int z)
    {
        node.Cost = g;
        node.Parent = from;
        open.Lower(cell, g + HeuristicWeight * Octile(x, z));
    }

    private float Octile(int x, int z)
    {
        int dx = Math.Abs(x - goalX), dz = Math.Abs(z - goalZ);
        return dx > dz ? dx + (Diagonal - 1f) * dz : dz + (Diagonal - 1f) * dx;
    }

    private void TraceBack(int goal)
    {
        for (int c = goal; c != -1; c = nodes[c].Parent) Route.Add(c);
        Route.Reverse();
    }
}
