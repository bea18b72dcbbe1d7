/*
 * Compares a level's map with its table row and collects the broken rules as text. Check creates
 * one LevelLint, whose constructor builds the navigation grid, then runs the checks in turn and
 * returns the problem list they share. A failed check does not stop the next, so one run can
 * report several faults, in the order of the calls. Reachability is measured from the start cell
 * on that grid; the key check alone builds a second one, with the door zones shut.
 */
using System.Numerics;
using Sortie.Engine.Navigation;

namespace Sortie.Scenes.Levels;

/// <summary>
/// Data lint of a level: the map and its row together keep the campaign's rules (a start on
/// floor facing the first objective, every enemy and objective reachable, counts that let the win
/// check reach exactly 0, a key before its door, waypoints in order). Each problem is one line
/// naming the map; an empty list means the level is sound. Run by a test over every map.
/// </summary>
public sealed partial class LevelLint
{
    private const float StartFacingLimit = 60f;
    private readonly LevelMap map;
    private readonly LevelRow row;
    private readonly NavGrid grid;
    private readonly List<string> problems = new();

    private LevelLint(LevelMap map, LevelRow row)
    {
        this.map = map;
        this.row = row;
        grid = LevelNav.Build(map);
    }

    public static IReadOnlyList<string> Check(LevelMap map, LevelRow row)
    {
        var lint = new LevelLint(map, row);
        lint.CheckStart();
        lint.CheckReach();
        lint.CheckCounts();
        lint.CheckBombs();
        lint.CheckKeyAndDoor();
        lint.CheckWaypoints();
        lint.CheckObjectives();
        lint.CheckGroups();
        lint.CheckRoutes();
        lint.CheckCover();
        return lint.problems;
    }

    private Vector3 StartPos => map.CellCentre(map.Start.Cell);

    private void Problem(string text) => problems.Add($"{map.Source}: {text}");

    private bool Reachable(CellPos c) => grid.AreConnected(StartPos, map.CellCentre(c));

    private void CheckStart()
    {
        if (!grid.IsWalkable(StartPos)) { Problem($"the start {map.Start.Cell} is not on walkable floor"); return; }
        if (FirstObjective() is not { } first) { Problem("there is no objective to face"); return; }
        var to = map.CellCentre(first.Cell) - StartPos;
        // X comes first so that 0° points along +Z and 90° along +X. For an objective straight
        // along +X, a start angle of 45 is 45° off and passes, while 0 is 90° off and fails.
        float bearing = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        float off = MathF.Abs(Wrap(bearing - map.StartAngle));
        if (off > StartFacingLimit) Problem($"the start faces {map.StartAngle}° but the first objective ({first.Kind} at {first.Cell}) lies at {bearing:F0}°");
    }

    // Waypoint 1 where there is one, else the key, else the nearest bomb site, enemy or door zone, in that order.
    private MapMarker? FirstObjective()
    {
        if (map.MarkersOf(MarkerKind.Waypoint).FirstOrDefault(w => w.Number == 1) is { } first) return first;
        // Kind outranks distance: a far key is chosen over a bomb site next to the start.
        // Straight-line distance decides within one kind, and sleeping enemies are passed over.
        foreach (var kind in new[] { MarkerKind.Key, MarkerKind.BombSite, MarkerKind.Enemy, MarkerKind.DoorZone })
            if (map.MarkersOf(kind).Where(m => kind != MarkerKind.Enemy || !Sleeps(m)).OrderBy(m => Vector3.Distance(map.CellCentre(m.Cell), StartPos)).FirstOrDefault() is { } nearest)
                return nearest;
        return null;
    }

    // Asleep until a detection volume or a bomb plant wakes its group (a squad's letter alone does not).
    private bool Sleeps(MapMarker m) =>
        m.HasGroup && (map.DetectionRegions.ContainsKey(m.Group) || map.MarkersOf(MarkerKind.BombSite).Any(s => s.Group == m.Group));

    /// <summary>
    /// Brings an angle into the range from -180 up to, but not including, 180, so a difference
    /// across the seam comes out small. A bearing of -170 against a start angle of 170 is -340;
    /// adding 540 gives 200, and taking off 180 leaves 20. The 540 keeps the sum positive, because
    /// % keeps the sign of its left operand.
    /// </summary>
    private static float Wrap(float degrees) => (degrees % 360f + 540f) % 360f - 180f;

    private void CheckReach()
    {
        foreach (var m in map.Markers.Where(m => m.Kind is not (MarkerKind.PlayerStart or MarkerKind.Helicopter)))
        {
            // The else keeps a marker that is off the floor from being reported a second time as
            // unreachable.
            if (!grid.IsWalkable(map.CellCentre(m.Cell))) Problem($"{Describe(m)} at {m.Cell} is not on walkable floor");
            else if (!Reachable(m.Cell)) Problem($"{Describe(m)} at {m.Cell} cannot be reached from the start");
        }
    }

    private static string Describe(MapMarker m) => m.Enemy is { } e && m.Kind == MarkerKind.Enemy ? $"enemy '{m.Symbol}' ({e.Kind})" : $"{m.Kind} '{m.Symbol}'";

    private void CheckCounts()
    {
        // Generators add one each to the agents placed, so 5 agents and 2 generators call for an
        // EnemiesInlevel of 7.
        if (map.CountingEnemies != row.EnemiesInlevel)
            Problem($"EnemiesInlevel is {row.EnemiesInlevel} but {map.CountingEnemies} enemies can die in the map (agents placed plus one per generator)");
        int soldiers = map.Enemies.Count(e => e.Enemy!.Kind == EnemyKind.Soldier);
        if (soldiers != row.Soldiers) Problem($"the row has {row.Soldiers} soldiers but the map places {soldiers}");
        if (row.Tuning.Accuracy is <= 0f or > 1f) Problem($"accuracy {row.Tuning.Accuracy} is outside (0, 1]");
        if (row.Tuning.Health <= 0) Problem("agents need a health above 0");
    }

    private void CheckBombs()
    {
        int sites = map.MarkersOf(MarkerKind.BombSite).Count(), points = map.MarkersOf(MarkerKind.DetonationPoint).Count();
        bool door = map.MarkersOf(MarkerKind.DoorZone).Any();
        // What the row should say, with a door zone taking precedence over bomb sites: a door
        // gives 1 bomb, no icons and no detonation point; two sites without a door give 2, 2 and
        // 1; neither gives zeros.
        var (bombs, icons, wantPoints) = door ? (1, 0, 0) : sites > 0 ? (sites, sites, 1) : (0, 0, 0);
        if (door && sites > 0) Problem("a door-zone level has no bomb site (its win comes from the door)");
        if (sites > 2) Problem($"{sites} bomb sites; the HUD shows at most 2");
        if (row.bombInLevel != bombs) Problem($"bombInLevel is {row.bombInLevel} but the map needs {bombs}" + (door ? " (a door-zone level carries 1 so the win check never completes it)" : ""));
        if (row.bombPlantationInLevel != icons) Problem($"bombPlantationInLevel is {row.bombPlantationInLevel} but the map needs {icons}");
        if (points != wantPoints) Problem($"{points} detonation points where {wantPoints} are needed");
    }

    private void CheckKeyAndDoor()
    {
        var keys = map.MarkersOf(MarkerKind.Key).ToList();
        if (keys.Count == 0) return;
        if (keys.Count > 1) Problem($"{keys.Count} keys; the HUD counts one");
        var doorCells = map.MarkersOf(MarkerKind.DoorZone).Select(d => d.Cell).ToHashSet();
        if (doorCells.Count == 0) { Problem("a key but no door zone for it"); return; }
        // Builds the grid again with the door cells blocked: a key that the start no longer
        // connects to lies behind the door.
        var shut = LevelNav.Build(map, doorCells.Contains);
        foreach (var key in keys)
            if (!shut.AreConnected(StartPos, map.CellCentre(key.Cell))) Problem($"the key at {key.Cell} can only be reached through its door zone");
    }

    private void CheckWaypoints()
    {
        // Once sorted, a gap or a repeat shows as a mismatch with the index: 1, 2, 2 fails at the
        // third entry, where 3 is due. A map without waypoints passes.
        var numbers = map.MarkersOf(MarkerKind.Waypoint).Select(w => w.Number).Order().ToList();
        for (int i = 0; i < numbers.Count; i++)
            if (numbers[i] != i + 1) { Problem($"waypoints are numbered {string.Join(",", numbers)}; they must run 1, 2, 3 … once each"); return; }
    }
}
