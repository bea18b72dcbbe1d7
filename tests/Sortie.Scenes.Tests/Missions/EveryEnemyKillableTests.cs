using System.Numerics;
using Sortie.Agents.Death;
using Sortie.Agents.Health;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Fps.Damage;
using Sortie.Game.Combat;
using Sortie.Game.Mission;
using Sortie.Game.Objectives;
using Sortie.Game.Platform;
using Sortie.Game.Profile;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Tests.Missions;

/// <summary>
/// Every enemy of every level, counted or not (agents, spawners' agents, guards, both bosses), is
/// shot with the player's own bullet through its body hit box until it dies; its body falls to the ground and then takes no more hits.
/// </summary>
public abstract class EveryEnemyKillableTests : PerEnvironment
{
    private const float Frame = 1f / 30;
    private const float PistolDamage = 25f;
    private const int MostShots = 400;

    [Theory]
    [MemberData(nameof(LevelNumbers), MemberType = typeof(PerEnvironment))]
    public void Every_enemy_dies_by_the_players_bullets_and_its_body_takes_no_more_hits(int level)
    {
        var environment = Environment;
        var settings = MenuGame.Profile((PlayerProfile.ProgressKeyFor((int)environment)!, level));
        using var rt = MissionRun.Open(environment, level, settings);
        rt.Step(Frame);
        if (environment == LevelEnvironment.Pool && level == 1) rt.RunSeconds(LevelOneOpening.Seconds + 0.2f, Frame); // the opening flight hands over the player
        var player = Component.FindObjectOfType<PlayerDamageHandler>()!;
        player.MaxHealth = player.CurrentHealth = 1e9f;
        var bullet = Component.FindObjectOfType<MarkingBullet>()!;
        var placement = LevelPlacementManager.FindByTag()!;
        var levelObject = placement.Object.Children[level - 1];
        var enemies = Enemies(levelObject).ToList();
        var bodies = new List<(string Name, SceneObject Torso, float Feet)>();
        Assert.NotEmpty(enemies);
        foreach (var enemy in enemies)
        {
            if (enemy.IsDestroyed) continue; // a spawned copy that an earlier shot killed, and whose body has gone
            WakeUp(enemy, levelObject);
            rt.Step(Frame);
            // The woken enemies fight on while the others are shot, so one may have fallen before its turn.
            if (IsDead(enemy)) continue;
            if (enemy.GetComponent<AgentDeath>()?.Body?.FindChild("Hips")?.FindChild("Torso") is { } torso)
                bodies.Add((enemy.Name, torso, enemy.Transform.Position.Y));
            var aim = Shoot(rt, bullet, player.Object, enemy);
            Assert.True(IsDead(enemy), $"{environment} {level}: {enemy.Name} still alive after {MostShots} hits");
            rt.RunSeconds(0.5f, Frame);
            int marks = Marks(rt);
            // Another enemy may have walked into the line since; only a shot at the dead one counts.
            if (rt.Physics.Raycast(aim.From, aim.Direction, out var next, 3f, Physics.EveryLayer, QueryTriggers.Skip, player.Object)
                && next.Object.GetComponent<HitBox>() is { Health.IsDead: false }) continue;
            bullet.Fire(aim.From, aim.Direction, PistolDamage, 3f, player.Object);
            Assert.True(marks == Marks(rt), $"{environment} {level}: the dead {enemy.Name} was marked: {rt.Log.Lines[^3]} / {rt.Log.Lines[^2]} / {rt.Log.Lines[^1]}");
        }
        Assert.Equal(0, placement.remainingEnemy);
        rt.RunSeconds(2.5f, Frame);
        foreach (var (name, torso, feet) in bodies)
        {
            if (torso.IsDestroyed) continue; // removed after lying its delay out
            // Down means low, or lying across whatever it fell on (a crate, a catwalk, a slumped lean).
            float chest = torso.Transform.Position.Y - feet;
            float upright = Vector3.Dot(torso.Transform.Up, Vector3.UnitY);
            Assert.True(chest < 0.45f || upright < 0.64f, $"{environment} {level}: the dead {name} still stands: its chest is {chest:0.00} m up, {MathF.Acos(upright) * 180f / MathF.PI:0} degrees from upright");
        }
    }

    // Hits marked on a body: a wall's hit logs its tag too, so only the body tags count.
    private static int Marks(GameRuntime rt) => rt.Log.Lines.Count(l => l is "TAG : HitBox" or "TAG : Head");

    // The level's own enemies, asleep or awake, and one agent from each spawner's template.
    private static IEnumerable<SceneObject> Enemies(SceneObject level)
    {
        foreach (var a in level.GetComponentsInChildren<AgentHealth>(true)) yield return a.Object;
        foreach (var d in level.GetComponentsInChildren<DamageHandler>(true)) yield return d.Object;
        foreach (var g in level.GetComponentsInChildren<EnemyGenerator>(true))
        {
            g.Enabled = false;
            var copy = SceneObject.Instantiate(g.enemyTemplate!, g.spawnPoint!.Transform.Position, Quaternion.Identity);
            copy.GetComponent<AgentHealth>()!.Health = g.enemyPower;
            yield return copy;
        }
    }

    private static void WakeUp(SceneObject enemy, SceneObject level)
    {
        for (var o = enemy; o != null && o != level.Parent; o = o.Parent) o.SetActive(true);
    }

    // A removed enemy is dead too: its body went after its removal delay.
    private static bool IsDead(SceneObject enemy) =>
        enemy.IsDestroyed || (enemy.GetComponent<AgentHealth>() is { } a ? a.IsDead : enemy.GetComponent<DamageHandler>() is not { IsDead: false });

    // Hits the body from the first side with a clear line, and keeps hitting until it dies.
    private static (Vector3 From, Vector3 Direction) Shoot(GameRuntime rt, MarkingBullet bullet, SceneObject player, SceneObject enemy)
    {
        var aim = ClearLine(rt, enemy, player);
        for (int shot = 0; shot < MostShots && !IsDead(enemy); shot++)
            bullet.Fire(aim.From, aim.Direction, PistolDamage, 10f, player);
        return aim;
    }

    private static (Vector3 From, Vector3 Direction) ClearLine(GameRuntime rt, SceneObject enemy, SceneObject player)
    {
        var body = BodyCollider(enemy);
        var target = body.WorldBox.Center;
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            var from = target + new Vector3(MathF.Sin(a), 0f, MathF.Cos(a)) * 2.5f;
            var dir = Vector3.Normalize(target - from);
            if (rt.Physics.Raycast(from, dir, out var hit, 5f, Physics.EveryLayer, QueryTriggers.Skip, player) && IsBodyOf(hit.Object, enemy))
                return (from, dir);
        }
        throw new Xunit.Sdk.XunitException($"{enemy.Name} at {target}: no side gives a clear shot at its body");
    }

    private static bool IsBodyOf(SceneObject part, SceneObject enemy)
    {
        if (part.Tag != "HitBox") return false;
        for (var o = part; o != null; o = o.Parent) if (o == enemy) return true;
        return false;
    }

    private static Collider BodyCollider(SceneObject enemy)
    {
        var torso = enemy.GetComponentsInChildren<HitBox>(true).FirstOrDefault(h => h.Part == BodyPart.Torso);
        return torso?.GetComponent<Collider>() ?? enemy.GetComponent<Collider>()!;
    }
}

public sealed class PoolEveryEnemyKillableTests : EveryEnemyKillableTests { protected override LevelEnvironment Environment => LevelEnvironment.Pool; }
public sealed class TurrenEveryEnemyKillableTests : EveryEnemyKillableTests { protected override LevelEnvironment Environment => LevelEnvironment.Turren; }
public sealed class ForestEveryEnemyKillableTests : EveryEnemyKillableTests { protected override LevelEnvironment Environment => LevelEnvironment.Forest; }
