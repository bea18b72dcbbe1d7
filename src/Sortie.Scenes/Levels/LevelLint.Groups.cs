/*
 * Checks the rules that tie markers to each other or to the row: objectives, wake-up groups,
 * patrol routes and cover. Check runs these four methods last, and each adds its findings through
 * Problem instead of stopping at the first. They share the map, the row and the grid made in the
 * constructor, and none relies on another's result.
 */
namespace Sortie.Scenes.Levels;

public sealed partial class LevelLint
{
    private const int MinCoverCells = 2;

    // Each objective the row promises is in the map, and the map carries none the row leaves out.
    private void CheckObjectives()
    {
        // One bomb site can count twice: with a group letter it makes both BombSites and Ambush
        // present, and the row must then list both. Tutorial has no entry here, so it is tested on
        // its own below.
        var present = new Dictionary<LevelObjectives, bool>
        {
            [LevelObjectives.Waypoints] = map.MarkersOf(MarkerKind.Waypoint).Any(),
            [LevelObjectives.BombSites] = map.MarkersOf(MarkerKind.BombSite).Any(),
            [LevelObjectives.DoorZone] = map.MarkersOf(MarkerKind.DoorZone).Any(),
            [LevelObjectives.Key] = map.MarkersOf(MarkerKind.Key).Any(),
            [LevelObjectives.Detection] = map.DetectionRegions.Count > 0,
            [LevelObjectives.Ambush] = map.MarkersOf(MarkerKind.BombSite).Any(s => s.HasGroup),
            [LevelObjectives.Generators] = map.MarkersOf(MarkerKind.Generator).Any(),
            [LevelObjectives.Squad] = HasKind(EnemyKind.SquadCaptain),
            [LevelObjectives.Boss] = HasKind(EnemyKind.Boss),
            [LevelObjectives.RobotBoss] = HasKind(EnemyKind.RobotBoss),
            [LevelObjectives.Helicopter] = map.MarkersOf(MarkerKind.Helicopter).Any(),
        };
        foreach (var (objective, inMap) in present)
        {
            bool promised = row.Has(objective);
            if (promised && !inMap) Problem($"the row promises {objective} but the map has none");
            if (!promised && inMap) Problem($"the map has {objective} that the row does not list");
        }
        if (row.Has(LevelObjectives.Tutorial) && row.Level != 1) Problem("only level 1 has the tutorial");
    }

    private bool HasKind(EnemyKind kind) => map.Enemies.Any(e => e.Enemy!.Kind == kind);

    private void CheckGroups()
    {
        // Bomb sites are left out because their letter names the group they wake. Counted as
        // members, a site 'A' with no enemies would fill group 'A' by itself and hide the empty
        // ambush.
        var members = map.Markers.Where(m => m.HasGroup && m.Kind != MarkerKind.BombSite).GroupBy(m => m.Group).ToDictionary(g => g.Key, g => g.ToList());
        var ambushes = map.MarkersOf(MarkerKind.BombSite).Where(s => s.HasGroup).Select(s => s.Group).ToHashSet();
        foreach (var (letter, cells) in map.DetectionRegions)
        {
            if (!members.ContainsKey(letter)) Problem($"detection volume '{letter}' wakes no one (no enemy or generator in group '{letter}')");
            if (!cells.Any(Reachable)) Problem($"detection volume '{letter}' cannot be walked into from the start");
        }
        foreach (var letter in ambushes.Where(l => !members.ContainsKey(l))) Problem($"the bomb site's ambush group '{letter}' has no one in it");
        foreach (var (letter, group) in members)
        {
            int captains = group.Count(m => m.Enemy?.Kind == EnemyKind.SquadCaptain);
            bool woken = map.DetectionRegions.ContainsKey(letter) || ambushes.Contains(letter);
            if (!woken && captains == 0) Problem($"group '{letter}' has no detection volume or bomb site to wake it, and no captain to make it a squad");
            if (captains > 1) Problem($"group '{letter}' has {captains} captains; a squad has one");
        }
        // HasGroup must be tested first, as the lookup in members throws for a letter no member
        // carries; a follower with a letter is itself a member of that group.
        foreach (var f in map.Enemies.Where(e => e.Enemy!.Kind == EnemyKind.SquadFollower))
            if (!f.HasGroup || !members[f.Group].Any(m => m.Enemy?.Kind == EnemyKind.SquadCaptain))
                Problem($"the follower at {f.Cell} has no captain in its group");
    }

    private void CheckRoutes()
    {
        var used = new HashSet<CellPos>();
        foreach (var e in map.Enemies.Where(e => e.Enemy!.Idle == IdleOrder.Patrol))
        {
            var route = e.Enemy!.Route;
            if (route.Count < 2) Problem($"the patrol at {e.Cell} has no route points");
            // The first entry is not a route point: a route of one entry is reported above as
            // having none.
            foreach (var p in route.Skip(1))
            {
                // Marked before the walking test, so a route whose points are blocked is not
                // reported again as walked by no enemy.
                used.Add(p);
                if (!grid.AreConnected(map.CellCentre(e.Cell), map.CellCentre(p))) Problem($"the patrol at {e.Cell} cannot walk to its route point {p}");
            }
        }
        foreach (var (letter, cells) in map.RouteCells)
            if (!cells.Any(used.Contains)) Problem($"route '{letter}' is walked by no enemy");
    }

    /// <summary>
    /// Counts low cover and pillar cells over the whole map, wherever they stand: a single pillar
    /// fails, a pillar and one low block pass.
    /// </summary>
    private void CheckCover()
    {
        int cover = 0;
        for (int z = 0; z < map.Depth; z++)
            for (int x = 0; x < map.Width; x++)
                if (map.TerrainAt(x, z) is MapTerrain.LowCover or MapTerrain.Pillar) cover++;
        if (cover < MinCoverCells) Problem($"{cover} cover cells; a level needs cover on the way");
    }
}
