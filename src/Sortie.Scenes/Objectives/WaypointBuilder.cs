using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Game.Objectives;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Objectives;

/// <summary>
/// Turns a level's "Waypoint" markers into waypoint volumes and the guidance: a HUD arrow to the
/// current waypoint and the distance to the level's destination (its door zone, else its last
/// waypoint, else its first bomb site).
/// </summary>
public static class WaypointBuilder
{
    public static NavigationManager? Build(LevelInfo info, ObjectiveContext context)
    {
        var waypoints = info.Markers(MarkerKind.Waypoint);
        if (waypoints.Count == 0) return null;
        foreach (var w in waypoints) w.AddComponent<TargetPassDetector>();
        var canvas = ObjectiveHud.For(info.Object);
        var compass = Group("Guidance", canvas, At(AnchorPreset.TopCenter, 0, -150, 120, 120));
        var arrow = Group("Arrow", compass, Fill);
        Icon("Needle", arrow, Fill, ObjectiveArt.Arrow()).Object.AddComponent<ArrowNeedle>();
        // Below the needle's reach, so that it never covers the number, on a shade that keeps it readable on bright walls.
        Panel("DistanceShade", compass, At(AnchorPreset.BottomCenter, 0, -42, 96, 32), new Sortie.Engine.Rendering.Color(0.02f, 0.04f, 0.06f, 0.55f)).RaycastTarget = false;
        var distance = Value("Distance", compass, At(AnchorPreset.BottomCenter, 0, -40, 160, 36), "", 26f, MenuTheme.Ink);
        compass.AddComponent<GuidanceFade>();
        return new SceneObject("Guidance", info.Object).AddComponent<NavigationManager>(n =>
        {
            n.arrow = arrow.Transform;
            n.playerTransform = context.Player.Transform;
            n.targets = waypoints.Select(w => (Transform?)w.Transform).ToArray();
            n.disText = distance;
            n.destinationPoint = new SceneObject?[] { Destination(info) };
            n.distPoint = 0;
            n.guidance = compass;
        });
    }

    private static SceneObject Destination(LevelInfo info) =>
        info.Markers(MarkerKind.DoorZone).FirstOrDefault()
        ?? info.Markers(MarkerKind.Waypoint).LastOrDefault()
        ?? info.Markers(MarkerKind.BombSite).First();
}
