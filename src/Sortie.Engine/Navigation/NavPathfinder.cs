namespace Sortie.Engine.Navigation;

/// <summary>
/// A* over a grid's cells: eight neighbours, no diagonal past a blocked or too-high side cell.
/// Every buffer lives as long as the grid, so a search allocates nothing once warm.
/// </summary>
internal sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;
    private const float HeuristicWeight = 1.001f; // breaks ties toward the goal; paths stay within 0.1 % of the shortest

    private static readonly int[] StepX = { 1, -1, 0, 0, 1, 1, -1, -1 };
    private static readonly int[] StepZ = { 0, 0, 1, -1, 1, -1, 1, -1 };

    private readonly NavGrid grid;
    private readonly float[] cost;
    private readonly int[] parent;
    private readonly int[] seenIn;
    private readonly int[] closedIn;
    private readonly NavMinHeap open;
    private int search;

    public NavPathfinder(NavGrid grid)
    {
        this.grid = grid;
        cost = new float[grid.CellCount];
        parent = new int[grid.CellCount];
        seenIn = new int[grid.CellCount];
        closedIn = new int[grid.CellCount];
        open = new NavMinHeap(grid.Width + grid.Depth);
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
        BeginSearch();
        open.Clear();
        Reach(start, -1, 0f, goal);
        while (open.Count > 0)
        {
            int cell = open.Pop();
            if (closedIn[cell] == search) continue;
            closedIn[cell] = search;
            Expanded++;
            if (cell == goal) { TraceBack(goal); return true; }
            ExpandNeighbours(cell, goal);
        }
        return false;
    }

    private void BeginSearch()
    {
        if (search == int.MaxValue)
        {
            Array.Clear(seenIn);
            Array.Clear(closedIn);
            search = 0;
        }
        search++;
    }

    private void ExpandNeighbours(int cell, int goal)
    {
        int w = grid.Width, x = cell % w, z = cell / w;
        for (int d = 0; d < 8; d++)
        {
            int nx = x + StepX[d], nz = z + StepZ[d];
            if (!grid.InBounds(nx, nz)) continue;
            int next = cell + StepZ[d] * w + StepX[d];
            if (closedIn[next] == search || !grid.Walkable(next) || !grid.CanStep(cell, next)) continue;
            bool diagonal = d >= 4;
            if (diagonal && !SidesOpen(cell, next, cell + StepX[d], cell + StepZ[d] * w)) continue;
            float g = cost[cell] + (diagonal ? Diagonal : 1f);
            if (seenIn[next] == search && g >= cost[next]) continue;
            Reach(next, cell, g, goal);
        }
    }

    private bool SidesOpen(int from, int to, int sideA, int sideB) =>
        grid.Walkable(sideA) && grid.Walkable(sideB)
        && grid.CanStep(from, sideA) && grid.CanStep(from, sideB) && grid.CanStep(sideA, to) && grid.CanStep(sideB, to);

    private void Reach(int cell, int from, float g, int goal)
    {
        cost[cell] = g;
        parent[cell] = from;
        seenIn[cell] = search;
        open.Push(cell, g + HeuristicWeight * Octile(cell, goal));
    }

    private float Octile(int a, int b)
    {
        int w = grid.Width;
        int dx = Math.Abs(a % w - b % w), dz = Math.Abs(a / w - b / w);
        return dx > dz ? dx + (Diagonal - 1f) * dz : dz + (Diagonal - 1f) * dx;
    }

    private void TraceBack(int goal)
    {
        for (int c = goal; c != -1; c = parent[c]) Route.Add(c);
        Route.Reverse();
    }
}
