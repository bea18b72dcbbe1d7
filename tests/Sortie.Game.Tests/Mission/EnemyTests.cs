/*
 * Covers the enemies of a mission: how a soldier chooses between shooting and chasing, how deaths
 * lower the count of remaining enemies, and what becomes of a dead agent's gun. Soldiers are built
 * by hand, while agents come from AgentBuilder and reach the mission's count through
 * AgentGameHooks, which must be installed before an agent is built. Damage is dealt directly or
 * sent to a hit box, and the results are read from the placement, the gun and the body.
 */
using System.Numerics;
using Sortie.Agents.Building;
using Sortie.Engine;
using Sortie.Game.Combat;

namespace Sortie.Game.Tests.Mission;

public class EnemyTests
{
    /// <summary>
    /// Decide gets distance, sight and draw as arguments, so the rule is tested without a player or
    /// any chance. At 5 m in sight a draw of 0.9 shoots and 0.2 closes in.
    /// </summary>
    [Theory]
    [InlineData(25f, true, 0.9f, false)]  // beyond the chase range
    [InlineData(15f, true, 0.9f, false)]  // chasing, too far to shoot
    [InlineData(5f, true, 0.9f, true)]    // close, in sight, the draw says shoot
    [InlineData(5f, true, 0.2f, false)]   // close, the draw says close in
    [InlineData(5f, false, 0.9f, false)]  // close but out of sight
    public void The_soldier_shoots_only_in_range_in_sight_and_by_its_draw(float distance, bool sight, float draw, bool shoots)
    {
        using var rt = new GameRuntime();
        var soldier = new SceneObject("Soldier").AddComponent<Soldier>();
        Assert.Equal(shoots, soldier.Decide(distance, sight, draw));
    }

    [Theory]
    [InlineData(25f, false)]
    [InlineData(15f, true)]
    [InlineData(5f, true)]
    public void The_soldier_runs_after_the_player_only_within_its_follow_distance(float distance, bool runs)
    {
        using var g = new MissionGame();
        var soldierObj = new SceneObject("Soldier");
        soldierObj.Transform.Position = new Vector3(0f, 0f, distance);
        var nav = soldierObj.AddComponent<Sortie.Engine.Navigation.NavAgent>();
        var soldier = soldierObj.AddComponent<Soldier>(s => s.Player = g.Player.Root);
        // Skips noticing and the reaction time, so that the distance alone decides within the 0.2
        // s run.
        soldier.Alertness.Awareness.BecomeAware();
        g.Run(0.2f);
        // At 5 m the soldier may either shoot or close in, depending on its draw, so both count as
        // going after the player. Beyond its follow distance its destination stays its own
        // position.
        Assert.Equal(runs, nav.Destination != soldierObj.Transform.Position || soldier.Shooting);
    }

    [Fact]
    public void The_last_counted_agent_brings_the_count_to_exactly_zero_and_a_soldier_does_not_count()
    {
        using var g = new MissionGame(enemies: new[] { 2 });
        AgentGameHooks.Install();
        // Installed twice on purpose: a second install must not make one death count twice.
        AgentGameHooks.Install();
        var a = AgentBuilder.Build(new AgentSettings { Name = "A1", Position = new Vector3(-3f, 0f, 8f) });
        var b = AgentBuilder.Build(new AgentSettings { Name = "A2", Position = new Vector3(3f, 0f, 8f) });
        var soldier = new SceneObject("S").AddComponent<Soldier>(s => s.Player = g.Player.Root);
        g.Frame();
        Assert.Equal(2, g.Placement.remainingEnemy);
        // The soldier dies as well, but the count of 2 drops by one below, for the first agent
        // alone.
        soldier.Damage(500f);
        a.Health.Damage(500f);
        // Hitting an agent that is already dead must not count again, so the count goes from 2 to
        // 1 and not to 0.
        a.Health.Damage(500f);
        g.Frame();
        Assert.Equal(1, g.Placement.remainingEnemy);
        // Both hit boxes pass their damage to the same agent. The first hit kills it and the
        // second finds it dead, so the count ends at 0 and not at -1.
        b.HitBox("Head").Object.Send("Damage", 500f);
        b.HitBox("Torso").Object.Send("Damage", 500f);
        g.Frame();
        Assert.Equal(0, g.Placement.remainingEnemy);
        Assert.True(soldier.IsDead);
    }

    [Fact]
    public void A_dropped_gun_leaves_the_hands_falls_and_the_body_moves_to_layer_0()
    {
        using var g = new MissionGame(enemies: new[] { 1 });
        AgentGameHooks.Install();
        var a = AgentBuilder.Build(new AgentSettings { Name = "A1", Position = new Vector3(0f, 0f, 8f) });
        // Kinematic while the gun is held, so that physics does not pull it out of the hands;
        // death must clear this for the gun to fall.
        var body = a.Gun.Object.AddComponent<Sortie.Engine.Physics.Body>(b => b.IsKinematic = true);
        var enemy = a.Root.AddComponent<EnemyController>(e => { e.enemyWeapon = a.Gun.Object; e.Enemy = a.Body; e.Weapon = a.Gun.Object; e.WeaponDestroyerTime = 2; });
        g.Frame();
        a.Health.Damage(500f);
        // Checked with no frame in between: the gun is let go and the layers change within the
        // Damage call itself.
        Assert.Null(a.Gun.Object.Parent);
        Assert.False(body.IsKinematic);
        Assert.Equal(0, a.HitBox("Head").Object.Layer);
        // Just past the 2 s set in WeaponDestroyerTime, when the dropped gun is removed.
        g.Run(2.1f);
        Assert.True(a.Gun.Object.IsDestroyed);
    }

    [Fact]
    public void A_gun_built_without_a_body_still_falls_to_the_floor_rather_than_hanging_in_the_air()
    {
        using var g = new MissionGame(enemies: new[] { 1 });
        AgentGameHooks.Install();
        var a = AgentBuilder.Build(new AgentSettings { Name = "A1", Position = new Vector3(0f, 0f, 8f) });
        // Unlike the test above, no Body is added to the gun here, so the drop itself has to see
        // to the fall.
        a.Root.AddComponent<EnemyController>(e => { e.enemyWeapon = a.Gun.Object; e.Enemy = a.Body; e.Weapon = a.Gun.Object; });
        g.Frame();
        float held = a.Gun.Transform.Position.Y;
        a.Health.Damage(500f);
        g.Run(2f);
        Assert.True(held > 1f, $"held at {held:0.00} m");
        var lying = a.Gun.Object.GetComponent<Sortie.Engine.Physics.BoxCollider>()!.WorldBox;
        // The lowest point must be about at floor level, and the highest under 0.6 m, which shows
        // that the gun lies down and does not stand on end.
        Assert.InRange(lying.Min.Y, -0.05f, 0.2f);
        Assert.True(lying.Max.Y < 0.6f, $"top at {lying.Max.Y:0.00} m");
        // Let fall, it stays to be seen (only a rifle left in a dead body's hands is hidden).
        Assert.All(a.Gun.Object.GetComponentsInChildren<Sortie.Engine.Rendering.MeshRenderer>(), r => Assert.True(r.Enabled, r.Object.Name));
    }
}
