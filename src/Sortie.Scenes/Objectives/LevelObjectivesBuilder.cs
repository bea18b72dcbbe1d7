using Sortie.Game.Mission;
using Sortie.Scenes.Levels;

namespace Sortie.Scenes.Objectives;

/// <summary>
/// Every objective of a built level from its markers: bomb sites, door zones, keys, waypoints,
/// detection volumes, generators and squads. Call it once per level after the level's handler
/// and its placed agents are made, and after the mission's complete screen exists.
/// </summary>
public static class LevelObjectivesBuilder
{
    public static void Build(LevelInfo info, ObjectiveContext context)
    {
        BombSiteBuilder.Build(info, context);
        DoorZoneBuilder.Build(info, context);
        KeyBuilder.Build(info, context);
        WaypointBuilder.Build(info, context);
        EnemySpawningBuilder.Build(info, context);
    }

    /// <summary>Every level under the level set-up, and the HUD's bomb icons on <paramref name="canvas"/>.</summary>
    public static void BuildAll(LevelPlacementManager placement, Sortie.Engine.SceneObject canvas, int[] bombPlantationInLevel, ObjectiveContext context)
    {
        BombIconsBuilder.Build(canvas, bombPlantationInLevel);
        foreach (var info in placement.Object.GetComponentsInChildren<LevelInfo>(true)) Build(info, context);
    }
}
