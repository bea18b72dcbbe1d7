/*
 * Collects a map's terrain, markers and overlay letters in fields, then builds the LevelMap from
 * them. The constructor reads the whole grid, since ReadGroups and ReadRoutes look up its markers
 * and terrain to decide what a letter means. Finish comes last: an enemy's route letter can be
 * resolved only when all the floor points of that route are known.
 */
namespace Sortie.Scenes.Levels;

/// <summary>
/// Turns the [grid] rows into terrain and markers, then lays the [groups] and [routes] overlays
/// over them. Rows are read top to bottom; the top row is the far end (highest Z).
/// </summary>
internal sealed class MapGridReader
{
    private readonly string source;
    private readonly MapSection grid;
    private readonly int width, depth;
    private readonly MapTerrain[] terrain;
    private readonly Dictionary<CellPos, MapMarker> markers = new();
    private readonly Dictionary<char, List<CellPos>> regions = new(), routes = new();
    /// <summary>
    /// The route letter written on each enemy's cell, held until WithRoute can turn it into an
    /// ordered route.
    /// </summary>
    private readonly Dictionary<CellPos, char> enemyRoutes = new();

    public MapGridReader(string source, MapSection grid)
    {
        this.source = source;
        this.grid = grid;
        if (grid.Rows.Count == 0) throw new LevelFormatException(source, grid.Line, 0, "the grid is empty");
        depth = grid.Rows.Count;
        // The longest row sets the width; cells past the end of a shorter row keep the default
        // MapTerrain value.
        width = grid.Rows.Max(r => r.Text.Length);
        terrain = new MapTerrain[width * depth];
        for (int row = 0; row < depth; row++) ReadRow(row);
    }

    private void ReadRow(int row)
    {
        var (line, text) = grid.Rows[row];
        for (int col = 0; col < text.Length; col++)
        {
            char symbol = text[col];
            if (symbol == '\t') throw new LevelFormatException(source, line, col + 1, "a tab in the grid; use spaces so the columns line up");
            if (!MapLegend.TryGet(symbol, out var entry)) throw new LevelFormatException(source, line, col + 1, $"'{symbol}' is not in the legend (see Maps/README.md)");
            // Rows count down the page while Z counts up: with a depth of 3, row 0 is Z 2 and row
            // 2 is Z 0.
            var cell = new CellPos(col, depth - 1 - row);
            // LevelMap.TerrainAt reads the same array with this same index formula, so the two
            // must change together.
            terrain[cell.Z * width + cell.X] = entry.Terrain;
            // A digit symbol carries its own value as the number, '3' giving 3; other symbols give
            // 0, which LevelMarkers takes as no number of its own.
            if (entry.Marker is { } kind) AddMarker(new MapMarker(kind, cell, symbol) { Enemy = entry.Enemy, Number = symbol is >= '1' and <= '9' ? symbol - '0' : 0 }, line, col);
        }
    }

    private void AddMarker(MapMarker marker, int line, int col)
    {
        if (marker.Kind == MarkerKind.PlayerStart && markers.Values.Any(m => m.Kind == MarkerKind.PlayerStart))
            throw new LevelFormatException(source, line, col + 1, "a second player start '@'; a map has exactly one");
        markers[marker.Cell] = marker;
    }

    /// <summary>Group letters: on an enemy or generator, its group; on a bomb site, the group its plant wakes; on floor, that group's detection volume.</summary>
    public void ReadGroups(MapSection section) => Overlay(section, (cell, letter, line, col) =>
    {
        // Markers of other kinds fall through to the terrain test, so a letter on a waypoint that
        // stands on walkable ground adds that cell to the region.
        if (markers.TryGetValue(cell, out var m) && m.Kind is MarkerKind.Enemy or MarkerKind.Generator or MarkerKind.BombSite)
            markers[cell] = m with { Group = letter };
        else if (Terrain(cell).IsWalkable()) Add(regions, letter, cell);
        else throw new LevelFormatException(source, line, col, $"group '{letter}' lies on {Terrain(cell)}, not on floor, an enemy, a generator or a bomb site");
    });

    /// <summary>Route letters: on an enemy, the route it patrols; on floor, a point of that route.</summary>
    public void ReadRoutes(MapSection section) => Overlay(section, (cell, letter, line, col) =>
    {
        // Only an enemy takes a route here. A letter on a generator counts as a route point if the
        // ground under it is walkable.
        if (markers.TryGetValue(cell, out var m) && m.Kind == MarkerKind.Enemy) enemyRoutes[cell] = letter;
        else if (Terrain(cell).IsWalkable()) Add(routes, letter, cell);
        else throw new LevelFormatException(source, line, col, $"route '{letter}' lies on {Terrain(cell)}, not on floor or an enemy");
    });

    /// <summary>
    /// Walks an overlay laid on the grid from its top left corner and calls place for each letter,
    /// with a 1-based column. An overlay may have fewer or shorter rows than the grid. Cells passed
    /// on lie inside the grid, which Terrain relies on, as it has no bounds check.
    /// </summary>
    private void Overlay(MapSection section, Action<CellPos, char, int, int> place)
    {
        if (section.Rows.Count > depth) throw new LevelFormatException(source, section.Rows[depth].Line, 0, $"[{section.Name}] has more rows than the grid's {depth}");
        for (int row = 0; row < section.Rows.Count; row++)
        {
            var (line, text) = section.Rows[row];
            for (int col = 0; col < text.Length; col++)
            {
                char c = text[col];
                // Skipped before the width check, so dots and spaces may run past the grid's right
                // edge.
                if (c is ' ' or '.') continue;
                if (c is not (>= 'a' and <= 'z')) throw new LevelFormatException(source, line, col + 1, $"'{c}' in [{section.Name}]: only letters a–z, '.' and spaces");
                if (col >= width) throw new LevelFormatException(source, line, col + 1, $"[{section.Name}] reaches past the grid's {width} columns");
                place(new CellPos(col, depth - 1 - row), c, line, col + 1);
            }
        }
    }

    public LevelMap Finish(MapHeader header)
    {
        // LevelMap's constructor takes the first player start it finds and would fail without a
        // line number if there were none.
        if (!markers.Values.Any(m => m.Kind == MarkerKind.PlayerStart))
            throw new LevelFormatException(source, grid.Line, 0, "the grid has no player start '@'");
        // Sorted from the near row up, left to right, which fixes the order in which LevelMarkers
        // places and numbers them.
        var list = markers.Values.OrderBy(m => m.Cell.Z).ThenBy(m => m.Cell.X).Select(WithRoute).ToList();
        return new LevelMap(header, width, depth, terrain, list, Freeze(regions), Freeze(routes));
    }

    /// <summary>
    /// Being on a route replaces the enemy's idle order with Patrol. Only enemies get into
    /// enemyRoutes, so Enemy is set; a letter with no floor points passes an empty list to
    /// MapRoute.Order.
    /// </summary>
    private MapMarker WithRoute(MapMarker m) =>
        enemyRoutes.TryGetValue(m.Cell, out char route)
            ? m with { Enemy = m.Enemy! with { Idle = IdleOrder.Patrol, Route = MapRoute.Order(m.Cell, routes.GetValueOrDefault(route) ?? new()) } }
            : m;

    private MapTerrain Terrain(CellPos c) => terrain[c.Z * width + c.X];

    /// <summary>
    /// A list is made only when its first cell arrives, so no letter has an empty one;
    /// PlaceDetection needs that for cells[0] and the middle.
    /// </summary>
    private static void Add(Dictionary<char, List<CellPos>> map, char key, CellPos cell)
    {
        if (!map.TryGetValue(key, out var list)) map[key] = list = new();
        list.Add(cell);
    }

    /// <summary>
    /// The lists are wrapped as read-only, not copied, so nothing may be added to them after
    /// Finish.
    /// </summary>
    private static IReadOnlyDictionary<char, IReadOnlyList<CellPos>> Freeze(Dictionary<char, List<CellPos>> map) =>
        map.ToDictionary(p => p.Key, p => (IReadOnlyList<CellPos>)p.Value.AsReadOnly());
}
