using System.Numerics;
using Sortie.Agents.Building;
using Sortie.Engine;
using Sortie.Engine.Animation;
using Sortie.Engine.Audio;
using Sortie.Engine.Navigation;
using Sortie.Engine.Physics;
using Sortie.Game.Combat;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Bosses;

/// <summary>
/// Makes a level's bosses at their markers, in the environment's colours: the script boss
/// (<see cref="BossAIScript"/>, map letter X, does not count) and the robot boss (an agent with
/// its <see cref="RoboticBossWrapper"/>, map letter R, counts like any agent).
/// </summary>
public static class BossBuilder
{
    /// <summary>A script boss standing at <paramref name="marker"/>, hunting <paramref name="player"/>.</summary>
    public static BossAIScript BuildScriptBoss(SceneObject marker, SceneObject player, EnvironmentPalette palette, BossTuning? tuning = null)
    {
        var t = tuning ?? BossTuning.Default;
        var root = new SceneObject("Boss", marker) { Tag = HitLayers.BodyTag, Layer = AgentBuilder.AgentLayer };
        root.SetActive(false);
        root.Transform.SetPositionAndRotation(marker.Transform.Position, marker.Transform.Rotation);
        var figure = new BossFigure(root, BossLooks.For(palette), t.Scale);
        root.AddComponent<CapsuleCollider>(c => { c.Radius = 0.45f * t.Scale; c.Height = 1.75f * t.Scale; c.Center = new Vector3(0f, 0.875f * t.Scale, 0f); });
        AddHead(figure.Head);
        root.AddComponent<AudioSource>();
        root.AddComponent<NavAgent>(a => { a.Speed = t.WalkSpeed; a.StoppingDistance = 3f; a.Radius = 0.4f * t.Scale; });
        root.AddComponent<Animator>(a => a.Controller = BossAnimations.Controller);
        var boss = root.AddComponent<BossAIScript>(b =>
        {
            b.Player = player;
            b.GunSound = MissionSounds.Shots[^1];
            b.DeathSound = MissionSounds.Deaths[0];
            b.MaxHealth = t.ScriptBossHealth;
            b.eye = figure.Head.Transform;
        });
        root.AddComponent<EnemyTrigger>(g => { g.Interval = t.ShotInterval; g.Flash = figure.Flash; g.TurnsToPlayer = true; });
        root.AddComponent<DeathFall>(f => { f.StaggerTime = 0.5f; f.FallTime = 0.9f; f.Rig = figure.Body; });
        BossDeathArt.Fit(root, figure.Torso.Transform);
        AwarenessSign.Attach(root, 1.95f * t.Scale + 0.35f);
        root.SetActive(true);
        return boss;
    }

    private static void AddHead(SceneObject head)
    {
        head.Tag = HitLayers.HeadTag;
        head.Layer = AgentBuilder.AgentLayer;
        head.AddComponent<SphereCollider>(c => { c.Radius = 0.17f; c.Center = new Vector3(0f, 0.14f, 0f); });
        head.AddComponent<DamageRelay>(r => r.Part = BodyPart.Head);
    }

    /// <summary>
    /// A robot boss from the agent settings a level would give any agent at <paramref name="marker"/>:
    /// tougher by <see cref="BossTuning.RobotHealthFactor"/>, its body lingering long enough to dissolve,
    /// the robot in the environment's colours, with its wrapper and marker components.
    /// </summary>
    public static BuiltRobotBoss BuildRobotBoss(SceneObject marker, AgentSettings settings, EnvironmentPalette palette, BossTuning? tuning = null)
    {
        var t = tuning ?? BossTuning.Default;
        var built = AgentBuilder.BuildRobotBoss(settings with
        {
            Health = settings.Health * t.RobotHealthFactor,
            BodyRemovalDelay = MathF.Max(settings.BodyRemovalDelay, t.RobotBodyMinimumLinger),
        }, marker);
        built.Dissolve.Color = BossLooks.RobotColour(palette);
        built.Model.AddComponent<RoboticBossWrapper>(w =>
        {
            w.m_ = built.Dissolve;
            w.capsuleCol = built.Collider;
            w.enemyController = built.Agent.Root;
            w.Blast = BossDeathArt.Blast();
        });
        built.Agent.Root.AddComponent<RobotBossWrapper>();
        return built;
    }
}
