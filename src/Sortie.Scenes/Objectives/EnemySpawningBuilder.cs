/*
 * Sets up how enemies enter a level beyond those simply placed. Build works in three passes:
 * detection volumes put their groups to sleep and get a detector, generator markers get an agent
 * template to spawn from, and each squad captain is joined with the followers of the same group
 * letter. The squad pass looks for agents under their markers, so those must already exist when
 * Build runs.
 */
using Sortie.Agents.Brain;
using Sortie.Agents.Building;
using Sortie.Agents.Squads;
using Sortie.Engine;
using Sortie.Game.Combat;
using Sortie.Game.Objectives;
using Sortie.Scenes.Levels;

namespace Sortie.Scenes.Objectives;

/// <summary>
/// Turns a level's detection volumes into detectors over their sleeping groups, its generators
/// into enemy generators with an agent template each, and each squad's captain and followers
/// (the agents made at their markers) into a squad handed over when the level starts.
/// </summary>
public static class EnemySpawningBuilder
{
    /// <summary>The row's health is in tens of the agents' hit points, as for the agents placed at their markers.</summary>
    public const int HealthScale = 10;

    public static void Build(LevelInfo info, ObjectiveContext context)
    {
        foreach (var volume in info.Markers(MarkerKind.DetectionVolume))
        {
            char letter = volume.GetComponent<LevelMarker>()?.Group ?? '\0';
            var group = EnemyGroups.Asleep(info, letter);
            // A missing group is logged, and the detector is still added with a null group.
            if (group == null) Log.Line($"EnemySpawningBuilder: {info.Map.Name} has a detection volume {letter} but no group {letter}");
            volume.AddComponent<LevelEnemySpawningDetector>(d => d.enemies = group);
        }
        foreach (var generator in info.Markers(MarkerKind.Generator)) Generator(generator, context);
        // One squad per captain marker; followers are gathered from the captain's side, so
        // followers without a captain form none.
        foreach (var squad in info.Markers(MarkerKind.Enemy).Select(m => m.GetComponent<EnemyMarker>()).Where(e => e is { Kind: EnemyKind.SquadCaptain }))
            Squad(info, squad!);
    }

    /// <summary>
    /// Builds one template agent and hands it to the marker's generator. The marker doubles as the
    /// spawn point.
    /// </summary>
    private static void Generator(SceneObject marker, ObjectiveContext context)
    {
        if (marker.GetComponent<EnemyMarker>() is not { } enemy) return;
        // The casts go through int, so the agent enums must keep the same numeric values as the
        // marker's enums.
        var settings = new AgentSettings
        {
            Name = $"Spawned {marker.Name}",
            AiType = (AiType)(int)enemy.Type,
            IdleBehaviour = (IdleBehaviour)(int)enemy.Idle,
            PatrolPoints = enemy.Route,
        };
        // Styling is optional: with no StyleAgent, or one that returns null, the plain settings
        // are used.
        var agent = AgentBuilder.BuildTemplate(context.StyleAgent?.Invoke(settings) ?? settings);
        agent.Root.AddComponent<EnemyController>(e => { e.enemyWeapon = agent.Gun.Object; e.Enemy = agent.Body; e.Weapon = agent.Gun.Object; });
        // Runs once the controller is attached and before the generator gets the template, so the
        // hook sees a complete agent.
        context.FinishAgent?.Invoke(agent);
        marker.AddComponent<EnemyGenerator>(g =>
        {
            g.enemyTemplate = agent.Root;
            g.spawnPoint = marker;
            // Health below 1 counts as 1: a row of 0 gives 10 hit points, a row of 3 gives 30.
            g.enemyPower = Math.Max(enemy.Health, 1) * HealthScale;
            g.AI_ID = enemy.Type == AgentType.Tactical ? 1 : 0;
            g.behaviour_ID = (int)enemy.Idle;
            g.spawnTime = enemy.SpawnTime;
        });
    }

    /// <summary>
    /// Followers whose marker holds no agent are left out, so three markers with one empty give a
    /// squad of two. A captain without an agent means no squad at all.
    /// </summary>
    private static void Squad(LevelInfo info, EnemyMarker captainMarker)
    {
        var captainAgent = AgentOf(captainMarker.Object);
        if (captainAgent == null)
        {
            Log.Line($"EnemySpawningBuilder: no agent at {captainMarker.Name} to lead squad {captainMarker.Group}");
            return;
        }
        var followers = info.Markers(MarkerKind.Enemy).Select(m => m.GetComponent<EnemyMarker>())
            .Where(e => e is { Kind: EnemyKind.SquadFollower } && e.Group == captainMarker.Group)
            .Select(e => AgentOf(e!.Object)).Where(a => a != null)
            .Select(a => a!.GetComponent<FormationFollower>() ?? a.AddComponent<FormationFollower>()).ToArray();
        // Reuses a captain component already on the agent, as is done for followers, to avoid a
        // second one.
        var captain = captainAgent.GetComponent<SquadCaptain>() ?? captainAgent.AddComponent<SquadCaptain>();
        new SceneObject($"Squad {captainMarker.Group}", captainMarker.Object.Parent)
            .AddComponent<SquadMemberSetter>(s => { s.captain = captain; s.squadMembers = followers; });
    }

    /// <summary>
    /// Searches inactive objects too, because an agent may belong to a group that has just been put
    /// to sleep. Gives null when the marker holds no agent.
    /// </summary>
    private static SceneObject? AgentOf(SceneObject marker) => marker.GetComponentInChildren<AgentBrain>(true)?.Object;
}
