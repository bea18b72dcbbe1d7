using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Game.Objectives;

namespace Sortie.Scenes.Autoplay;

/// <summary>
/// The level's objectives as a player knows them: what the minimap marks (the waypoint, keys, bomb
/// sites, door zones), what the HUD shows (the plant and detonate controls, a door zone's bar) and
/// the detonation point once it has been seen. Sleeping detection volumes are not marked; the
/// player finds them by walking the level.
/// </summary>
public sealed class BotObjectives(BotRoutes routes, Func<Vector3, bool> sees)
{
    /// <summary>Seconds between visits to a door zone that has not woken yet.</summary>
    public const float DoorRetry = 25f, DoorWait = 2f, DoorWalk = 20f;

    public const float WaypointReached = 1.2f;
    private readonly Dictionary<DoorOpeningScript, float> doorTried = new();
    private readonly HashSet<int> passedWaypoints = new();
    private bool detonatorSeen;
    private float inDoorSince = float.NaN, headingSince = float.NaN;

    /// <summary>What it is after, for the results and a failure message.</summary>
    public string Current { get; private set; } = "none";

    /// <summary>The plant control is on the HUD: hold it.</summary>
    public static bool PlantShown() => Component.FindObjectsOfType<BombAdjuster>().Any(b => b.level_UI is { ActiveSelf: true } || b.isButtonPress);

    /// <summary>The detonate control is on the HUD: press it.</summary>
    public static bool DetonateShown() => Component.FindObjectsOfType<BombTriggerScript>().Any(t => t.bombTriggerUI is { ActiveSelf: true });

    /// <summary>A door zone's bar is on the HUD: stay in it.</summary>
    public static bool DoorBarShown() => Component.FindObjectsOfType<DoorOpeningScript>().Any(d => d.Level6_UI is { ActiveSelf: true } && !d.progressionDone);

    /// <summary>Where to go for the objectives, or null when none is known.</summary>
    public Vector3? Next(Vector3 from, float now)
    {
        NoteDetonator();
        if (Nearest(from, Component.FindObjectsOfType<KeyCollectionScript>(), "key") is { } key) return key;
        var sites = Component.FindObjectsOfType<BombAdjuster>().Where(s => s.bomb is not { ActiveSelf: true });
        if (Nearest(from, sites, "bomb site") is { } site) return site;
        if (detonatorSeen && Nearest(from, Component.FindObjectsOfType<BombTriggerScript>(), "detonation point") is { } point) return point;
        if (Waypoint(from) is { } waypoint) { Current = "waypoint"; return waypoint; }
        return Door(from, now);
    }

    private void NoteDetonator()
    {
        if (detonatorSeen) return;
        foreach (var t in Component.FindObjectsOfType<BombTriggerScript>())
            if (sees(t.Transform.Position + new Vector3(0f, 0.8f, 0f))) detonatorSeen = true;
    }

    // The minimap's waypoint: the one the arrow points at while the arrow is shown. Passing a later
    // waypoint's volume first moves the guidance on and removes that volume, so standing on a
    // waypoint that does not move the arrow on means it has been passed already.
    private Vector3? Waypoint(Vector3 from)
    {
        if (NavigationManager.instance is not { } guide || guide.arrow is not { Object.ActiveInHierarchy: true }) return null;
        int i = guide.passTargerts;
        if (i < 0 || i >= guide.targets.Length || guide.targets[i] is not { } t || passedWaypoints.Contains(i)) return null;
        if (BotRoutes.Flat(t.Position - from).Length() < WaypointReached) { passedWaypoints.Add(i); return null; }
        return t.Position;
    }

    // A door zone is worth a look now and then; once its bar shows, the player stays until the door opens.
    private Vector3? Door(Vector3 from, float now)
    {
        var doors = Component.FindObjectsOfType<DoorOpeningScript>().Where(d => !d.progressionDone).ToList();
        if (doors.Count == 0) { Current = "none"; return null; }
        var door = doors.OrderBy(d => routes.PathLength(from, Centre(from, d))).First();
        var at = Centre(from, door);
        if (door.Level6_UI is { ActiveSelf: true }) { Current = "door zone, holding"; return at; }
        if (doorTried.TryGetValue(door, out float tried) && now - tried < DoorRetry) { Current = "none"; return null; }
        if (float.IsNaN(headingSince)) headingSince = now;
        bool there = BotRoutes.Flat(at - from).Length() < 2.5f || now - headingSince > DoorWalk;
        if (!there) { inDoorSince = float.NaN; Current = "door zone"; return at; }
        if (float.IsNaN(inDoorSince)) inDoorSince = now;
        if (now - inDoorSince > DoorWait) { doorTried[door] = now; inDoorSince = headingSince = float.NaN; }
        Current = "door zone, waiting";
        return at;
    }

    private Vector3? Nearest<T>(Vector3 from, IEnumerable<T> marked, string what) where T : Component
    {
        Vector3? best = null;
        float bestLength = float.PositiveInfinity;
        foreach (var m in marked)
        {
            var c = Centre(from, m);
            float length = routes.PathLength(from, c);
            if (length < bestLength) (best, bestLength) = (c, length);
        }
        if (best != null) Current = what;
        return best;
    }

    // The middle of the objective's box nearest by path (a zone may be made of several boxes).
    private Vector3 Centre(Vector3 from, Component objective)
    {
        var boxes = objective.GetComponents<Collider>();
        if (boxes.Count == 0) return objective.Transform.Position;
        return boxes.Select(b => b.WorldBox.Center).OrderBy(c => routes.PathLength(from, c)).First();
    }
}
