using System.Numerics;

namespace Sortie.Scenes.Levels;

/// <summary>
/// A level as read from its map: the header, the terrain of every cell, the markers, the
/// detection regions of the groups and the patrol routes. Cell (x, z) covers
/// [x·CellSize, (x+1)·CellSize) × [z·CellSize, (z+1)·CellSize) on XZ; the top line of the grid as
/// written is the far end (+Z), so a start angle of 0 faces up the page and 90 faces right.
/// </summary>
public sealed class LevelMap
{
    private readonly MapTerrain[] terrain;
    private readonly Dictionary<CellPos, MapMarker> byCell;

    internal LevelMap(MapHeader header, int width, int depth, MapTerrain[] terrain, IReadOnlyList<MapMarker> markers,
        IReadOnlyDictionary<char, IReadOnlyList<CellPos>> regions, IReadOnlyDictionary<char, IReadOnlyList<CellPos>> routes)
    {
        Source = header.Source;
        Name = header.Name;
        CellSize = header.CellSize;
        WallHeight = header.WallHeight;
        StartAngle = header.StartAngle;
        Width = width;
        Depth = depth;
        this.terrain = terrain;
        Markers = markers;
        DetectionRegions = regions;
        RouteCells = routes;
        Start = markers.First(m => m.Kind == MarkerKind.PlayerStart);
        byCell = markers.ToDictionary(m => m.Cell);
    }

    /// <summary>Reads a map; throws <see cref="LevelFormatException"/> naming the line and column of the fault.</summary>
    public static LevelMap Parse(string text, string source = "map") => new LevelMapParser(text, source).Parse();

    /// <summary>The file (or name) the map was read from, for messages.</summary>
    public string Source { get; }
    public string Name { get; }
    public float CellSize { get; }
    public float WallHeight { get; }

    /// <summary>The player's start yaw in degrees (positive turns right).</summary>
    public float StartAngle { get; }
    public int Width { get; }
    public int Depth { get; }
    public IReadOnlyList<MapMarker> Markers { get; }
    public MapMarker Start { get; }

    /// <summary>For each group letter, the floor cells of the detection volume that wakes it.</summary>
    public IReadOnlyDictionary<char, IReadOnlyList<CellPos>> DetectionRegions { get; }

    /// <summary>For each route letter, the floor cells marked on it (an enemy's route orders them).</summary>
    public IReadOnlyDictionary<char, IReadOnlyList<CellPos>> RouteCells { get; }

    public bool InBounds(CellPos c) => (uint)c.X < (uint)Width && (uint)c.Z < (uint)Depth;

    public MapTerrain TerrainAt(CellPos c) => InBounds(c) ? terrain[c.Z * Width + c.X] : MapTerrain.Void;
    public MapTerrain TerrainAt(int x, int z) => TerrainAt(new CellPos(x, z));

    /// <summary>The centre of a cell at floor height (0).</summary>
    public Vector3 CellCentre(CellPos c) => new((c.X + 0.5f) * CellSize, 0f, (c.Z + 0.5f) * CellSize);

    /// <summary>The marker on a cell, or null.</summary>
    public MapMarker? MarkerAt(CellPos c) => byCell.GetValueOrDefault(c);

    public IEnumerable<MapMarker> MarkersOf(MarkerKind kind) => Markers.Where(m => m.Kind == kind);

    public IEnumerable<MapMarker> Enemies => MarkersOf(MarkerKind.Enemy);

    /// <summary>Agents placed in the map plus those its generators spawn: the enemies whose deaths count.</summary>
    public int CountingEnemies => Enemies.Count(e => e.Enemy!.Kind.Counts()) + MarkersOf(MarkerKind.Generator).Count();

    public override string ToString() => $"{Source} \"{Name}\" {Width}×{Depth}";
}
