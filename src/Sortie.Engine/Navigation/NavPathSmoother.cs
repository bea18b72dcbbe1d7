using System.Numerics;

namespace Sortie.Engine.Navigation;

/// <summary>
/// Turns a route of cells into few corners by string pulling: from each corner, walk on to the
/// farthest route point still in straight line of sight on the grid, and turn only there.
/// </summary>
internal static class NavPathSmoother
{
    public static void Pull(NavGrid grid, Vector3 start, List<int> route, Vector3 end, List<Vector3> corners)
    {
        corners.Clear();
        corners.Add(start);
        int last = route.Count - 1;
        if (last > 1 && grid.LineOfSight(start, end)) last = 1; // open ground: no corner to look for
        var anchor = start;
        int anchorAt = 0;
        for (int k = 2; k <= last; k++)
        {
            var target = Point(grid, start, route, end, k);
            if (grid.LineOfSight(anchor, target)) continue;
            // Neighbouring route points always see each other; the guard only keeps a bad float from looping.
            anchorAt = anchorAt == k - 1 ? k : k - 1;
            anchor = Point(grid, start, route, end, anchorAt);
            corners.Add(anchor);
        }
        if (last > 0 || NavPath.Flat(start, end) > 0f) corners.Add(end);
    }

    private static Vector3 Point(NavGrid grid, Vector3 start, List<int> route, Vector3 end, int k)
    {
        if (k == 0) return start;
        if (k == route.Count - 1) return end;
        int cell = route[k];
        return grid.CellCentre(cell % grid.Width, cell / grid.Width);
    }
}
