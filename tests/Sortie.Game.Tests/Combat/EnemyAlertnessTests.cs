/*
 * Tests how a soldier goes from unaware to noticing to aware, and what that does to its behaviour
 * and aim. Guard puts one soldier with a head and a navigation agent on a flat grid, facing the
 * player or turned away, so that each test can shut out sight and try a single other cue. The
 * tests then run the clock and read the state from guard.Alertness. Where little time has passed,
 * either noticing or aware is accepted, since the reaction time may not be over.
 */
using System.Numerics;
using Sortie.Agents.Perception;
using Sortie.Engine;
using Sortie.Engine.Navigation;
using Sortie.Engine.Physics;
using Sortie.Game.Combat;
using Sortie.Game.Tests.Mission;

namespace Sortie.Game.Tests.Combat;

/// <summary>The game's own guards notice the player as agents do: by sight in their view, by the player's gunfire, or a hit; then their reaction time.</summary>
public class EnemyAlertnessTests
{
    /// <summary>
    /// One step in seconds, used where a test steps the runtime by hand to learn in which frame the
    /// guard became aware.
    /// </summary>
    private const float Frame = 1f / 60;

    // A guard 8 m in front of the player (who stands at the origin), facing the player or away.
    private static Soldier Guard(MissionGame g, bool facingPlayer = true, float z = 8f)
    {
        g.Runtime.Navigation.SetGrid(new NavGridBuilder().AddFloor(-20f, -20f, 20f, 20f).Build());
        var obj = new SceneObject("Guard");
        obj.Transform.Position = new Vector3(0f, 0f, z);
        // Looking at z = 0 faces the player. Looking at twice its own z faces directly away: from
        // z = 8 it looks at 16.
        obj.Transform.LookAt(new Vector3(0f, 0f, facingPlayer ? 0f : 2f * z), Vector3.UnitY);
        obj.AddComponent<NavAgent>();
        var head = new SceneObject("Head", obj);
        head.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        return obj.AddComponent<Soldier>(s => { s.Player = g.Player.Root; s.head = head.Transform; });
    }

    [Fact]
    public void A_guard_that_sees_the_player_stands_still_through_its_reaction_time_and_then_fights()
    {
        using var g = new MissionGame();
        var guard = Guard(g);
        float awareAt = float.NaN;
        bool fought = false;
        while (g.Runtime.Clock.Time < 3f)
        {
            g.Runtime.Step(Frame);
            // NaN stands for not yet aware, so just the first aware frame is recorded and later
            // frames leave it alone.
            if (float.IsNaN(awareAt) && guard.Alertness.IsAware) awareAt = g.Runtime.Clock.Time;
            if (float.IsNaN(awareAt)) Assert.False(guard.Shooting, $"shooting at {g.Runtime.Clock.Time:0.00} s before it was aware");
            // A fight may open with a shot or with a move, so either counts. A destination equal
            // to the guard's own position means that it is standing still.
            fought |= guard.Shooting || guard.GetComponent<NavAgent>()!.Destination != guard.Transform.Position;
        }
        // The lower bound shows that the guard does not act before its reaction time; the extra
        // 0.1 s, six frames, leaves room for the sight check and the stepping.
        Assert.InRange(awareAt, guard.Alertness.ReactionTime, guard.Alertness.ReactionTime + 0.1f);
        Assert.True(fought);
    }

    [Fact]
    public void A_guard_facing_away_or_behind_a_wall_stays_unaware_until_the_players_gunfire()
    {
        using var g = new MissionGame();
        var away = Guard(g, facingPlayer: false);
        // This guard does face the player, from the other side, so the wall at z = -4, half-way
        // between them, is what keeps it unaware. The first guard has a clear line and is kept
        // unaware by its facing.
        var walled = Guard(g, z: -8f);
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1.5f, -4f);
        wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(6f, 3f, 0.4f));
        g.Run(5f);
        Assert.Equal(AwarenessLevel.Unaware, away.Alertness.Awareness.Level);
        Assert.Equal(AwarenessLevel.Unaware, walled.Alertness.Awareness.Level);
        AgentNoise.Gunshot(g.Player.Root.Transform.Position, g.Player.Root);
        g.Run(away.Alertness.ReactionTime + 0.2f);
        Assert.True(away.Alertness.IsAware);
        Assert.True(walled.Alertness.IsAware);
    }

    [Fact]
    public void A_guard_hears_the_players_own_firearm_through_the_gunfire_noise()
    {
        using var g = new MissionGame();
        // This component turns the attack on the player's hub into a noise that guards can hear;
        // the test raises no noise of its own.
        g.Player.Root.AddComponent<PlayerGunfireNoise>();
        var guard = Guard(g, facingPlayer: false);
        g.Run(0.5f);
        // Shows that half a second near the player was not enough, so what changes afterwards
        // comes from the shot.
        Assert.Equal(AwarenessLevel.Unaware, guard.Alertness.Awareness.Level);
        g.Player.Hub.Attack.TryStart();
        g.Run(0.1f);
        g.Player.Hub.Attack.Stop();
        Assert.True(guard.Alertness.Awareness.IsNoticing || guard.Alertness.IsAware);
    }

    [Fact]
    public void A_guard_hears_a_grenade_blast()
    {
        using var g = new MissionGame();
        var guard = Guard(g, facingPlayer: false);
        g.Run(0.5f);
        var blast = new SceneObject("Blast");
        // The guard at z = 8 looks along +Z, so the blast at z = -5 is 13 m behind its back and
        // can be heard but not seen.
        blast.Transform.Position = new Vector3(0f, 0f, -5f);
        blast.AddComponent<MissionExplosion>(e => e.Info = new Sortie.Fps.Weapons.ExplosionInfo { Shake = 0f });
        g.Run(0.1f);
        Assert.True(guard.Alertness.Awareness.IsNoticing || guard.Alertness.IsAware);
    }

    [Fact]
    public void A_hit_makes_an_unaware_guard_notice_and_its_first_shots_hit_less_often()
    {
        using var g = new MissionGame();
        var guard = Guard(g, facingPlayer: false);
        g.Frame();
        guard.Damage(1f);
        Assert.True(guard.Alertness.Awareness.IsNoticing);
        // Six successive shots at a base accuracy of 0.5. The first is scaled by
        // FirstShotAccuracy, no later one is lower than the one before it, and by the sixth the
        // full 0.5 is back.
        var chances = Enumerable.Range(0, 6).Select(_ => guard.Alertness.NextShotAccuracy(0.5f)).ToArray();
        Assert.Equal(0.5f * guard.Alertness.FirstShotAccuracy, chances[0], 3);
        // Pairs each chance with the next one, five pairs in all, to check that the accuracy never
        // drops.
        Assert.True(chances.Zip(chances.Skip(1)).All(p => p.First <= p.Second));
        Assert.Equal(0.5f, chances[^1], 3);
    }
}
