/*
 * Builds a level's marker objects under one "Markers" object and records them in the LevelInfo.
 * Build places the map's markers in list order, then the door zones and helicopters, which Place
 * passes over because several cells may form one object, and last the detection volumes. Make
 * creates and registers the object, after which Trigger or Enemy adds what its kind needs. Running
 * numbers come from what the info already holds, so the order of placing decides them.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Physics;

namespace Sortie.Scenes.Levels;

/// <summary>
/// The level's marker objects, named and tagged by kind at their places: the start, waypoints,
/// bomb sites, the detonation point, door zones, the key, detection volumes, generators and
/// enemies (sleepers under a "Group x" object per group), and the helicopter. Volumes carry
/// trigger boxes; a door zone's box starts switched off, as the zone sleeps until the level is clear.
/// </summary>
internal sealed partial class LevelMarkers
{
    private const float VolumeHeight = 2.5f;
    private readonly LevelMap map;
    private readonly LevelRow row;
    private readonly LevelInfo info;
    private readonly SceneObject root, enemies;
    /// <summary>
    /// Filled by GroupOf on a letter's first use, so enemies and generators of one group share a
    /// parent.
    /// </summary>
    private readonly Dictionary<char, SceneObject> groups = new();

    private LevelMarkers(LevelMap map, LevelRow row, LevelInfo info, SceneObject parent)
    {
        this.map = map;
        this.row = row;
        this.info = info;
        root = new SceneObject("Markers", parent);
        enemies = new SceneObject("Enemies", root);
    }

    public static void Build(LevelMap map, LevelRow row, LevelMaterials materials, LevelInfo info, SceneObject parent)
    {
        var m = new LevelMarkers(map, row, info, parent);
        foreach (var marker in map.Markers) m.Place(marker);
        m.PlaceZones(MarkerKind.DoorZone, "DoorZone", zone => m.Volumes(zone, enabled: false));
        m.PlaceZones(MarkerKind.Helicopter, "Helicopter", zone => LevelHelicopter.Dress(zone, map.CellSize, materials.Vehicle));
        // Sorted by letter so that the order of the objects does not hang on the dictionary's.
        foreach (var (letter, cells) in map.DetectionRegions.OrderBy(r => r.Key)) m.PlaceDetection(letter, cells);
    }

    private void Place(MapMarker m)
    {
        switch (m.Kind)
        {
            // Degrees become radians here; a turn about +Y takes +Z toward +X, so 90 faces right
            // on the map.
            case MarkerKind.PlayerStart: info.PlayerStart = Make(m, "PlayerStart", root, Quaternion.CreateFromAxisAngle(Vector3.UnitY, map.StartAngle * MathF.PI / 180f)); break;
            case MarkerKind.Waypoint: Trigger(Make(m, $"Waypoint {m.Number}", root), new Vector3(map.CellSize, VolumeHeight, map.CellSize)); break;
            // Both counts are taken before Make registers the object, so the first site gets 1.
            // The box is 1.5 cells wide: with CellSize 2 it measures 3 and reaches 0.5 past the
            // cell on each side.
            case MarkerKind.BombSite: Trigger(Make(m, $"BombSite {Count(m.Kind) + 1}", root, number: Count(m.Kind) + 1), new Vector3(map.CellSize * 1.5f, VolumeHeight, map.CellSize * 1.5f)); break;
            case MarkerKind.DetonationPoint: Trigger(Make(m, "DetonationPoint", root), new Vector3(map.CellSize * 1.5f, VolumeHeight, map.CellSize * 1.5f)); break;
            case MarkerKind.Key: Trigger(Make(m, "Key", root), new Vector3(1f, 1.5f, 1f)); break;
            case MarkerKind.Generator: Enemy(Make(m, $"Generator {Count(m.Kind) + 1}", GroupOf(m), number: Count(m.Kind) + 1), m); break;
            case MarkerKind.Enemy: Enemy(Make(m, $"Enemy {Count(m.Kind) + 1} ({m.Enemy!.Kind} {m.Enemy.Type})", GroupOf(m), FacingStart(m), Count(m.Kind) + 1), m); break;
        }
    }

    private int Count(MarkerKind kind) => info.Markers(kind).Count;

    private SceneObject GroupOf(MapMarker m)
    {
        if (!m.HasGroup) return enemies;
        if (!groups.TryGetValue(m.Group, out var group)) groups[m.Group] = group = new SceneObject($"Group {m.Group}", enemies);
        return group;
    }

    /// <summary>
    /// Registers the object in the info as its last step, which raises Count for that kind; a
    /// caller must work out name and number beforehand, as the arguments do.
    /// </summary>
    private SceneObject Make(MapMarker m, string name, SceneObject parent, Quaternion? rotation = null, int number = 0)
    {
        var obj = new SceneObject(name, parent) { Tag = m.Kind.ToString() };
        obj.Transform.Position = map.CellCentre(m.Cell);
        if (rotation is { } r) obj.Transform.Rotation = r;
        // A number drawn in the map wins over the running one: a marker drawn as '3' keeps 3
        // whatever the caller passes.
        obj.AddComponent<LevelMarker>(l => { l.Kind = m.Kind; l.Cell = m.Cell; l.Number = m.Number > 0 ? m.Number : number; l.Group = m.Group; });
        info.Add(m.Kind, obj);
        return obj;
    }

    // Guards look toward where the player comes from.
    private Quaternion FacingStart(MapMarker m)
    {
        // Yaw 0 looks along +Z, hence Atan2(X, Z) rather than the usual (Y, X) order. A start 4
        // units to the right at the same Z gives Atan2(4, 0), a quarter turn to the right.
        var to = map.CellCentre(map.Start.Cell) - map.CellCentre(m.Cell);
        return to.LengthSquared() < 1e-6f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z));
    }

    /// <summary>
    /// Serves enemies and generators alike, so the marker's Enemy must be set for both. Aim and
    /// health come from the level's row, not the marker; only a generator gets a spawn time, an
    /// enemy placed in the map has 0.
    /// </summary>
    private void Enemy(SceneObject obj, MapMarker m)
    {
        var enemy = m.Enemy!;
        obj.AddComponent<EnemyMarker>(e =>
        {
            e.Kind = enemy.Kind; e.Type = enemy.Type; e.Idle = enemy.Idle; e.Group = m.Group;
            e.Route = enemy.Route.Select(map.CellCentre).ToList().AsReadOnly();
            e.Accuracy = row.Tuning.Accuracy; e.Health = row.Tuning.Health;
            e.SpawnTime = m.Kind == MarkerKind.Generator ? row.Tuning.SpawnTime : 0f;
        });
    }

    /// <summary>
    /// The centre is an offset from the object at floor level. Adding half the height rests the box
    /// on the floor: a height of 2.5 puts its middle at 1.25, so it spans 0 to 2.5.
    /// </summary>
    private static void Trigger(SceneObject obj, Vector3 size, Vector3 centre = default, bool enabled = true) =>
        obj.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = size; b.Center = centre + new Vector3(0f, size.Y * 0.5f, 0f); b.Enabled = enabled; });
}
