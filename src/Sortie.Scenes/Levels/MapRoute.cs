namespace Sortie.Scenes.Levels;

/// <summary>Orders a patrol's route: from where the enemy stands, always on to the nearest point not yet taken.</summary>
internal static class MapRoute
{
    public static IReadOnlyList<CellPos> Order(CellPos start, IReadOnlyList<CellPos> points)
    {
        var left = points.Where(p => p != start).ToList();
        var route = new List<CellPos> { start };
        while (left.Count > 0)
        {
            var from = route[^1];
            var next = left.OrderBy(p => Distance(from, p)).ThenBy(p => p.Z).ThenBy(p => p.X).First();
            route.Add(next);
            left.Remove(next);
        }
        return route.AsReadOnly();
    }

    private static int Distance(CellPos a, CellPos b) => (a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z);
}
