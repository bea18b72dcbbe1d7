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
/// objectives wake it, but it counts from the start.
/// </summary>
internal sealed class EnvironmentLevels(LevelEnvironment environment, Difficulty difficulty)
{
    private readonly EnvironmentPalette palette = EnvironmentPalette.For(environment);

    public IEnumerable<float> Build(LevelPlacementManager placement, SceneObject player, int[] enemies, int[] rewards, int[] bombs, int[] bombIcons)
    {
        for (int level = 1; level <= LevelCatalog.LevelsPerEnvironment; level++)
        {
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

    private static void Wire(LevelInfo info, SceneObject player)
    {
        var start = info.PlayerStart;
        var yaw = MathUtil.ToEuler(start.Transform.Rotation).Y;
        info.Object.AddComponent<LevelHandler>(h => { h.Player = player; h.playerPos = start; h.playerEulerAngle = new Vector2(0f, yaw); });
        info.Object.AddComponent<LevelGridSwitch>(s => s.Grid = info.Grid);
    }

    private int MakeEnemies(LevelInfo info, SceneObject player)
    {
        int counted = 0;
        foreach (var marker in info.Markers(MarkerKind.Enemy).Concat(info.Markers(MarkerKind.Generator)))
        {
            if (marker.GetComponent<EnemyMarker>() is not { } enemy) continue;
            if (enemy.Kind == EnemyKind.Soldier) { MissionDifficulty.Apply(Marked(SoldierFigure.Build(marker, player, enemy, palette)), difficulty); continue; }
            if (enemy.Kind == EnemyKind.Boss) { MissionDifficulty.Apply(Marked(BossBuilder.BuildScriptBoss(marker, player, palette)), difficulty); continue; }
            if (!enemy.Counts) continue;
            counted++;
            if (marker.GetComponent<LevelMarker>()?.Kind == MarkerKind.Generator) continue; // the generator makes it
            MakeAgent(marker, enemy);
        }
        return counted;
    }

    private void MakeAgent(SceneObject marker, EnemyMarker enemy)
    {
        var settings = Style(new AgentSettings
        {
            Name = $"{enemy.Kind} {marker.Name}",
            Position = marker.Transform.Position,
            Yaw = MathUtil.ToEuler(marker.Transform.Rotation).Y,
            Health = Math.Max(enemy.Health, 1) * 10f,
            AiType = (AiType)(int)enemy.Type,
            IdleBehaviour = (IdleBehaviour)(int)enemy.Idle,
            PatrolPoints = enemy.Route,
        }, enemy.Accuracy);
        var agent = enemy.Kind == EnemyKind.RobotBoss ? BossBuilder.BuildRobotBoss(marker, settings, palette).Agent : AgentBuilder.Build(settings, marker);
        ImpactArt.Mark(agent.Root, enemy.Kind == EnemyKind.RobotBoss ? ImpactArt.Metal : ImpactArt.Flesh);
        Finish(agent, dress: enemy.Kind != EnemyKind.RobotBoss);
    }

    private static T Marked<T>(T enemy) where T : Component
    {
        ImpactArt.Mark(enemy.Object, ImpactArt.Flesh);
        return enemy;
    }

    /// <summary>The environment's trooper looks and a gun whose spread follows the row's accuracy, at the mission's difficulty.</summary>
    public AgentSettings Style(AgentSettings settings, float accuracy) => MissionDifficulty.Apply(settings with
    {
        Gun = GunTuning.Default with { BaseSpread = 2f + (1f - accuracy) * 6f },
        Looks = MissionLooks.TrooperFor(palette),
    }, difficulty);

    /// <summary>What every agent of a mission gets once made: its shot sound, its trooper's kit and the game's enemy controller.</summary>
    public static void Finish(BuiltAgent agent) => Finish(agent, dress: true);

    private static void Finish(BuiltAgent agent, bool dress)
    {
        agent.Gun.ShotClip = MissionSounds.Shots[0];
        if (dress) MissionLooks.Dress(agent.Root);
        agent.Root.AddComponent<EnemyController>(e => { e.enemyWeapon = agent.Gun.Object; e.Enemy = agent.Body; e.Weapon = agent.Gun.Object; });
        AmmoPickupArt.FitDrop(agent.Root);
        AwarenessSign.Attach(agent.Root, dress ? 2.35f : 2.7f);
    }
}
