/*
 * Tests the scripted boss from its per-frame choice to follow or shoot, through walking in and
 * standing to fire, to its death and the share of its shots that hurt. The tests of movement and
 * shooting run in a BossArena, a bare floor with one player, and read the log, the navigation
 * target and the animator state. The death test needs a whole mission instead, because it also
 * checks the count of remaining enemies.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Animation;
using Sortie.Engine.Navigation;
using Sortie.Fps.Effects;
using Sortie.Game.Combat;
using Sortie.Game.Tests.Mission;
using Sortie.Scenes.Bosses;
using Sortie.Scenes.Levels;

namespace Sortie.Game.Tests.Boss;

public class BossAIScriptTests
{
    /// <summary>
    /// The distances sit on and just past the two limits, 20 for the chase and 10 for the attack.
    /// Probabilities of 0 and 1 settle the random draw in advance, so each row has one possible
    /// outcome.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f, true, false)]     // the chase range is inclusive
    [InlineData(20.05f, 1f, false, false)] // beyond it the boss stands and never shoots
    [InlineData(10f, 1f, true, false)]     // the shooting range is exclusive
    [InlineData(9.95f, 1f, true, true)]    // inside it the draw decides
    [InlineData(9.95f, 0f, true, false)]
    public void The_boss_follows_within_its_chase_range_and_shoots_only_inside_its_attack_range(float distance, float attackProbability, bool follows, bool shoots)
    {
        using var a = new BossArena();
        var boss = a.ScriptBoss(distance, attackProbability);
        // Remembering the line count first keeps anything logged while the boss was being built
        // out of the checks.
        int from = a.Runtime.Log.Lines.Count;
        a.Frame();
        Assert.Contains($"Follow {follows} Shoot {shoots}", a.LinesSince(from));
        Assert.Contains(follows ? "W" : "I", a.LinesSince(from));
        Assert.Equal(shoots, boss.Shooting);
        var nav = boss.GetComponent<NavAgent>()!;
        // Only a boss that follows without shooting heads for the player; otherwise its
        // destination is its own position, which makes it stand. The half-unit tolerance allows
        // for movement within the frame.
        var expected = follows && !shoots ? a.Player.Transform.Position : boss.Transform.Position;
        Assert.True(Vector3.Distance(expected, nav.Destination) < 0.5f, $"destination {nav.Destination}, expected {expected}");
    }

    [Fact]
    public void The_boss_walks_in_and_stands_to_shoot_once_inside_its_attack_range()
    {
        using var a = new BossArena();
        // It starts inside the chase range but outside the attack range, so it must walk first;
        // with probability 1 it shoots as soon as it is near enough.
        var boss = a.ScriptBoss(15f, attackProbability: 1f);
        var animator = boss.GetComponent<Animator>()!;
        a.Run(1.2f);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Walk"));
        a.Run(4.4f);
        // Taken 5.6 s in, when the boss should already have stopped just inside 10; the position
        // one second later must be practically the same.
        var stoodAt = boss.Transform.Position;
        a.Run(1f);
        Assert.InRange(boss.dist, 8f, 10f);
        Assert.True(Vector3.Distance(stoodAt, boss.Transform.Position) < 0.05f, "the boss keeps still while it shoots");
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Idle"));
        Assert.True(a.PlayerHealth.CurrentHealth < a.PlayerHealth.MaxHealth, "the standing boss's shots reached the player");
    }

    [Fact]
    public void A_dead_boss_reels_sparking_and_smoking_falls_where_it_died_away_from_the_shot_blows_up_and_leaves_the_enemy_count_alone()
    {
        using var g = new MissionGame(enemies: new[] { 1 });
        AgentGameHooks.Install();
        g.Runtime.Navigation.SetGrid(new NavGridBuilder().AddFloor(-40f, -40f, 40f, 40f).Build());
        var marker = new SceneObject("X");
        marker.Transform.Position = new Vector3(0f, 0f, 16f);
        var boss = BossBuilder.BuildScriptBoss(marker, g.Player.Root, EnvironmentPalette.For(LevelEnvironment.Pool));
        boss.Alertness.Awareness.BecomeAware();
        // Added by hand so that the check near the end can show that death removes it.
        boss.Object.AddComponent<SurfaceIdentifier>();
        g.Run(1f);
        Assert.True(boss.Transform.Position.Z < 15.5f, "the boss was walking before it died");
        // Shot from the player's side (-Z), it topples toward +Z.
        boss.Object.Send("Damage", new DamageInfo(boss.Object, null, g.Player.Root, 10_000f, boss.Transform.Position, Vector3.UnitZ));
        // Death must stop the walk at once: the position is compared exactly after the fall, so
        // any sliding fails.
        var fellAt = boss.Transform.Position;
        var fall = boss.GetComponent<DeathFall>()!;
        var sequence = boss.GetComponent<BossDeathSequence>()!;
        g.Run(0.3f);
        Assert.Equal(0f, fall.Progress);  // still on its feet, reeling
        // The Y part of the boss's up vector is the cosine of its tilt, so a value below 0.999
        // means a lean of more than about 2.6 degrees.
        Assert.True(Vector3.Transform(Vector3.UnitY, boss.Transform.Rotation).Y < 0.999f, "it rocks before it topples");
        Assert.Contains(Component.FindObjectsOfType<Sortie.Engine.Rendering.ParticleSystem>(), p => p.Object.Name == "Sparks");
        Assert.True(sequence.Smoke!.IsPlaying);
        Assert.False(sequence.HasBlasted);
        // Brings the time since death to 3 s, by which point the blast and the fall must both be
        // over.
        g.Run(2.7f);
        Assert.True(sequence.HasBlasted);
        Assert.Contains(Component.FindObjectsOfType<Sortie.Engine.Rendering.ParticleSystem>(), p => p.Object.Name == "Debris");
        Assert.True(boss.IsDead);
        Assert.False(boss.GetComponent<NavAgent>()!.Enabled);
        Assert.Equal(fellAt, boss.Transform.Position);
        Assert.True(boss.GetComponent<DeathFall>()!.HasLanded);
        var up = Vector3.Transform(Vector3.UnitY, boss.Transform.Rotation);
        // An upright boss has its up vector along Y; once it has toppled toward +Z, that vector
        // points along +Z.
        Assert.True(up.Z > 0.99f, $"lying along +Z, its up is {up}");
        Assert.False(boss.GetComponent<Animator>()!.Enabled);
        Assert.All(boss.Object.GetComponentsInChildren<Sortie.Engine.Physics.Collider>(), c => Assert.Equal(0, c.Object.Layer));
        Assert.Null(boss.GetComponent<SurfaceIdentifier>());
        Assert.False(boss.Object.IsDestroyed);
        // The mission began with one enemy, and this boss's death must not lower that number,
        // unlike the robot boss's.
        Assert.Equal(1, g.Placement.remainingEnemy);
    }

    /// <summary>
    /// Accuracies 0 and 1 leave no room for chance. At 0.5, 2000 shots have a standard deviation of
    /// about 0.011, so a band of 0.05 either side is more than four deviations wide and rarely
    /// fails by luck.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.0, 0.0)]
    [InlineData(1f, 1.0, 1.0)]
    [InlineData(0.5f, 0.45, 0.55)]
    public void A_shot_event_hurts_the_player_by_its_damage_points_in_the_share_of_its_accuracy(float accuracy, double least, double most)
    {
        using var a = new BossArena();
        var boss = a.ScriptBoss(50f);
        boss.HitAccuracy = accuracy;
        boss.Alertness.FirstShotAccuracy = 1f; // a settled aim: the first shots hit as often as the rest
        a.Frame();
        const int shots = 2000;
        int hurt = 0;
        a.PlayerHealth.Damaged += hit => { Assert.Equal(2f, hit.Amount); hurt++; };
        // No frame runs inside the loop, so each hit has to land within the ShootEvent call itself
        // to be counted.
        for (int i = 0; i < shots; i++) boss.ShootEvent();
        Assert.InRange(hurt / (double)shots, least, most);
    }
}
