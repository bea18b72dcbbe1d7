using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Navigation;
using Sortie.Engine.Physics;
using Sortie.Game.Objectives;
using Sortie.Scenes.Objectives;

namespace Sortie.Scenes.Tests.Missions;

/// <summary>
/// What a player does once no enemy is left to fight: walk into detection volumes, pick up keys,
/// hold the plant key at each bomb site until it plants, press the detonate key at the detonation
/// point, then stand in an open door zone until its door opens. It owns the plant key.
/// </summary>
internal sealed class ScriptedObjectives(GameRuntime runtime)
{
    private const Key PlantKey = BombSiteBuilder.PlantKey;
    private readonly NavPath path = new();
    private Vector3 from;

    /// <summary>What it is after, for the failure message.</summary>
    public string Current { get; private set; } = "none";

    /// <summary>While fighting: a plant underway stays held, any other press is let go.</summary>
    public void WhileFighting()
    {
        bool planting = Component.FindObjectsOfType<BombAdjuster>().Any(b => b.isButtonPress);
        runtime.Input.SetKey(PlantKey, planting);
        Current = planting ? "fighting while planting" : "fighting";
    }

    /// <summary>The point to walk to next, or null to stand; sets the plant key for this frame.</summary>
    public Vector3? Next(Vector3 playerAt)
    {
        from = playerAt;
        if (Nearest(Component.FindObjectsOfType<LevelEnemySpawningDetector>(), "detection volume") is { } volume) return Hold(false, volume);
        if (Nearest(Component.FindObjectsOfType<KeyCollectionScript>(), "key") is { } key) return Hold(false, key);
        foreach (var site in Component.FindObjectsOfType<BombAdjuster>().OrderBy(s => PathLength(from, Centre(s))))
        {
            Current = "bomb site " + site.Object.Name;
            bool inside = site.level_UI is { ActiveSelf: true };
            return Hold(inside || site.isButtonPress, Centre(site));
        }
        foreach (var point in Component.FindObjectsOfType<BombTriggerScript>())
        {
            Current = "detonation point";
            bool shown = point.bombTriggerUI is { ActiveSelf: true };
            // The detonate button clicks on the key's release: press one frame, let go the next.
            return Hold(shown && !runtime.Input.IsDown(PlantKey), Centre(point));
        }
        foreach (var door in Component.FindObjectsOfType<DoorOpeningScript>().Where(d => d.allEnemyDie && !d.progressionDone))
        {
            Current = "door zone " + door.Object.Name;
            return Hold(false, Centre(door));
        }
        Current = "waiting";
        return Hold(false, null);
    }

    private Vector3? Hold(bool down, Vector3? goal)
    {
        runtime.Input.SetKey(PlantKey, down);
        return goal;
    }

    private Vector3? Nearest<T>(IEnumerable<T> objectives, string what) where T : Component
    {
        var best = objectives.Select(Centre).OrderBy(c => PathLength(from, c)).Cast<Vector3?>().FirstOrDefault();
        if (best != null) Current = what;
        return best;
    }

    // The middle of the objective's box nearest by path (a volume may be made of several boxes).
    private Vector3 Centre(Component objective)
    {
        var boxes = objective.GetComponents<Collider>();
        if (boxes.Count == 0) return objective.Transform.Position;
        return boxes.Select(b => b.WorldBox.Center).OrderBy(c => PathLength(from, c)).First();
    }

    private float PathLength(Vector3 from, Vector3 to) =>
        runtime.Navigation.CalculatePath(from, new Vector3(to.X, from.Y, to.Z), path) ? path.Length : Vector3.Distance(from, to) * 4f;
}
