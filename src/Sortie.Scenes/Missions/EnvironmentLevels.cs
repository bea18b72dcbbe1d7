using System.Numerics;
using Sortie.Agents.Brain;
using Sortie.Agents.Building;
using Sortie.Agents.Combat;
using Sortie.Engine;
using Sortie.Game.Combat;
using Sortie.Game.Mission;
using Sortie.Game.Profile;
using Sortie.Scenes.Levels;

using Sortie.Scenes.Bosses;

namespace Sortie.Scenes.Missions;

/// <summary>
/// An environment's ten levels as children of the level set-up object, each built from its map and row,
/// with its enemies made at their markers. A generator's agent is made by the generator when the
/// objectives wake it, but it counts from the start. Only the level to be played is built when it is
/// known: the scene is loaded again for another level, so the other nine would stay switched off
/// (about 10 MB at 1920×1080); they are empty children in their places.
/// </summary>
internal sealed class EnvironmentLevels(LevelEnvironment environment, Difficulty difficulty)
{
    private readonly EnvironmentPalette palette = EnvironmentPalette.For(environment);

    /// <param name="played">The level the set-up will switch on; null builds all ten.</param>
    public IEnumerable<float> Build(LevelPlacementManager placement, SceneObject player, int[] enemies, int[] rewards, int[] bombs, int[] bombIcons, int? played)
    {
        for (int level = 1; level <= LevelCatalog.LevelsPerEnvironment; level++)
        {
            if (played is int only && level != only) { NotPlayed(placement, level); continue; }
            if (!LevelCatalog.TryLoad(environment, level, out var map, out var row)) { EmptyLevel(placement, level); continue; }
            var info = LevelBuilder.BuildNow(map, row, palette, placement.Object);
            enemies[level - 1] = MakeEnemies(info, player);
            rewards[level - 1] = row.RewardedAmount;
            bombs[level - 1] = row.bombInLevel;
            bombIcons[level - 1] = row.bombPlantationInLevel;
            if (enemies[level - 1] != row.EnemiesInlevel)
                Log.Line($"{environment} scene: level {level} makes {enemies[level - 1]} counted enemies, its row says {row.EnemiesInlevel}");
            Wire(info, player);
            info.Object.SetActive(false);
            yield return 0.1f + 0.07f * level;
        }
    }

    private static void EmptyLevel(LevelPlacementManager placement, int level) =>
        new SceneObject($"Level {level} (missing)", placement.Object).SetActive(false);

    private static void NotPlayed(LevelPlacementManager placement, int level) =>
        new SceneObject($"Level {level} (not played)", placement.Object).SetActive(false);

    private static void Wire(LevelInfo info, SceneObject player)
    {
        var start = info.PlayerStart;
        var yaw = MathUtil.ToEuler(start.Transform.Rotation).Y;
        info.Object.AddComponent<LevelHandler>(h => { h.Player = player; h.playerPos = start; h.playerEulerAngle = new Vector2(0f, yaw); });
        info.Object.AddComponent<LevelGridSwitch>(s => s.Grid = info.Grid);
    }

    private int MakeEnemies(LevelInfo info, SceneObject player)
    {
        var spawns = Spawns(player);
        int counted = 0;
        foreach (var marker in info.Markers(MarkerKind.Enemy).Concat(info.Markers(MarkerKind.Generator)))
        {
            if (marker.GetComponent<EnemyMarker>() is not { } enemy) continue;
            if (enemy.Counts) counted++;
            if (marker.GetComponent<LevelMarker>()?.Kind == MarkerKind.Generator) continue; // the generator makes it
            if (spawns.TryGetValue(enemy.Kind, out var spawn)) spawn(marker, enemy);
            else Log.Line($"{environment} scene: no builder for the enemy kind {enemy.Kind} at {marker.Name}");
        }
        return counted;
    }

    /// <summary>
    /// The builder of each kind of enemy that a map letter names (<see cref="MapLegend"/>): the
    /// game's guard and script boss are figures of their own, every other kind an agent.
    /// </summary>
    private Dictionary<EnemyKind, Action<SceneObject, EnemyMarker>> Spawns(SceneObject player) => new()
    {
        [EnemyKind.Agent] = MakeAgent,
        [EnemyKind.SquadCaptain] = MakeAgent,
        [EnemyKind.SquadFollower] = MakeAgent,
        [EnemyKind.RobotBoss] = (marker, enemy) => Finish(Marked(BossBuilder.BuildRobotBoss(marker, Settings(marker, enemy), palette).Agent, ImpactArt.Metal), dress: false),
        [EnemyKind.Soldier] = (marker, enemy) => MissionDifficulty.Apply(Marked(SoldierFigure.Build(marker, player, enemy, palette)), difficulty),
        [EnemyKind.Boss] = (marker, _) => MissionDifficulty.Apply(Marked(BossBuilder.BuildScriptBoss(marker, player, palette)), difficulty),
    };

    private void MakeAgent(SceneObject marker, EnemyMarker enemy) => Finish(Marked(AgentBuilder.Build(Settings(marker, enemy), marker), ImpactArt.Flesh), dress: true);

    private AgentSettings Settings(SceneObject marker, EnemyMarker enemy) => Style(new AgentSettings
    {
        Name = $"{enemy.Kind} {marker.Name}",
        Position = marker.Transform.Position,
        Yaw = MathUtil.ToEuler(marker.Transform.Rotation).Y,
        Health = Math.Max(enemy.Health, 1) * 10f,
        AiType = (AiType)(int)enemy.Type,
        IdleBehaviour = (IdleBehaviour)(int)enemy.Idle,
        PatrolPoints = enemy.Route,
    }, enemy.Accuracy);

    // Which impacts a bullet leaves on the enemy: blood on flesh, sparks on the robot.
    private static T Marked<T>(T enemy) where T : Component
    {
        ImpactArt.Mark(enemy.Object, ImpactArt.Flesh);
        return enemy;
    }

    private static BuiltAgent Marked(BuiltAgent agent, string surface)
    {
        ImpactArt.Mark(agent.Root, surface);
        return agent;
    }

    /// <summary>
    /// The environment's trooper looks and a gun whose spread follows the row's accuracy, at the
    /// mission's difficulty; up close a shot scatters over at least a circle that shrinks with the
    /// accuracy (about four in ten find a standing player at 0.4, three in four at 0.78).
    /// </summary>
    public AgentSettings Style(AgentSettings settings, float accuracy) => MissionDifficulty.Apply(settings with
    {
        Gun = GunTuning.Default with { BaseSpread = 2f + (1f - accuracy) * 6f, MinScatter = 0.35f + (1f - accuracy) * 0.9f },
        Looks = MissionLooks.TrooperFor(palette),
    }, difficulty);

    /// <summary>What every agent of a mission gets once made: its shot sound, its trooper's kit and the game's enemy controller.</summary>
    public static void Finish(BuiltAgent agent) => Finish(agent, dress: true);

    private static void Finish(BuiltAgent agent, bool dress)
    {
        agent.Gun.ShotClip = MissionSounds.Shots[0];
        agent.Gun.ReloadClip = WeaponSounds.EnemyReload;
        if (dress) MissionLooks.Dress(agent.Root);
        agent.Root.AddComponent<EnemyController>(e => { e.enemyWeapon = agent.Gun.Object; e.Enemy = agent.Body; e.Weapon = agent.Gun.Object; });
        AmmoPickupArt.FitDrop(agent.Root);
        AwarenessSign.Attach(agent.Root, dress ? 2.35f : 2.7f);
    }
}
