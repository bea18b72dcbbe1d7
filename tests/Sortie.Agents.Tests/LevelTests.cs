/*
 * Runs whole agents through sight, cover, shooting, death and copying in a PhysicsLevel, where
 * walls, bullets and bodies meet for real. Tests place walls first, then call Navigation, then
 * make agents and let time run. Results are read from the brain, the level's log, the damage the
 * player received and whether objects are destroyed. Shoot and Root are helpers for firing a
 * bullet from the test and for finding the top of a hierarchy.
 */
using System.Numerics;
using Sortie.Agents.Brain;
using Sortie.Agents.Building;
using Sortie.Agents.Combat;
using Sortie.Agents.Death;
using Sortie.Agents.Tests.Fixtures;
using Sortie.Engine;

namespace Sortie.Agents.Tests;

/// <summary>Agents in a level on the engine's physics, navigation and animation.</summary>
public class LevelTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void An_agent_sees_the_player_across_open_floor_but_not_through_a_wall(bool wall, bool sees)
    {
        using var level = new PhysicsLevel(new Vector3(0f, 0f, 14f));
        if (wall) level.Wall(new Vector3(0f, 0f, 7f), new Vector3(6f, 3f, 0.4f));
        level.Navigation();
        var agent = level.Agent(new AgentSettings { Name = "Eyes" });
        // Seeing the player does not start combat at once, so the wait covers the agent's reaction
        // time as well as its first look.
        level.Run(0.6f + AgentTuning.Default.ReactionTime);
        Assert.Equal(sees, agent.Brain.InCombat);
    }

    [Fact]
    public void A_tactical_agent_takes_cover_behind_a_crate_and_its_bullets_hit_the_player()
    {
        using var level = new PhysicsLevel(new Vector3(0f, 0f, 18f));
        level.Wall(new Vector3(2.5f, 0f, 6f), new Vector3(2.5f, 2.2f, 0.6f), "Crate");
        level.Navigation();
        var agent = level.Agent(new AgentSettings { Name = "Tac", AiType = AiType.Tactical, Health = 100f });
        level.Run(10f);
        Assert.Contains("Tac: battle in cover: reached cover", level.Log);
        var spot = agent.Brain.States.InCover.Spot;
        // The crate stands at Z 6 and the player at Z 18, so cover lies on the side with the
        // smaller Z. The finder is then asked again whether the spot still hides the agent.
        Assert.True(spot.Point.Z < 6f);
        Assert.True(agent.Brain.States.SeekCover.Finder.Hides(agent.Root, spot.Point, level.Target));
        Assert.NotEmpty(level.PlayerDamage.Received);
        // An exception that was logged during a step, not thrown to the test, would otherwise go
        // unnoticed.
        Assert.DoesNotContain(level.Log, l => l.Contains("exception", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_bullet_into_an_agents_head_deals_the_head_multiplier_and_the_body_falls_and_is_removed_after_its_delay()
    {
        using var level = new PhysicsLevel(new Vector3(0f, 0f, -30f));
        level.Navigation();
        var agent = level.Agent(new AgentSettings { Name = "Victim", Position = new Vector3(0f, 0f, 5f), Yaw = 180f, Health = 50f, HeadMultiplier = 3f, BodyRemovalDelay = 4f });
        level.Run(0.2f);
        // BoxCentre is local to the head, so it is turned into a world point to aim at.
        var head = agent.HitBox("Head").Transform.TransformPoint(agent.Parts.Single(p => p.Layout.Name == "Head").Layout.BoxCentre);
        Shoot(from: new Vector3(head.X, head.Y, 0f), at: head, damage: 10f);
        level.Run(0.1f);
        // 10 damage times the head multiplier of 3 takes 30 from 50. The same shot again takes 30
        // from the remaining 20 and kills.
        Assert.Equal(20f, agent.Health.Health, 3);

        // Taken before the fatal shot, because the agent's root is destroyed on death while the
        // body lives on as a separate object. The body is still there 2.5 s later and gone at 4.5
        // s, on either side of its 4 s delay.
        var torso = agent.HitBox("Torso").Transform;
        float standing = torso.Position.Y;
        Shoot(from: new Vector3(head.X, head.Y, 0f), at: head, damage: 10f);
        level.Run(2.5f);
        Assert.True(agent.Root.IsDestroyed);
        Assert.True(agent.Body.GetComponent<AgentRagdoll>()!.IsLimp);
        Assert.True(torso.Position.Y < standing - 0.5f, $"torso at {torso.Position.Y:0.00}, stood at {standing:0.00}");
        Assert.False(agent.Body.IsDestroyed);
        level.Run(2f);
        Assert.True(agent.Body.IsDestroyed);
    }

    [Fact]
    public void Copies_of_a_template_agent_live_and_die_apart()
    {
        using var level = new PhysicsLevel(new Vector3(0f, 0f, -40f));
        level.Navigation();
        var template = AgentBuilder.BuildTemplate(new AgentSettings { Name = "Grunt", Health = 30f });
        var a = SceneObject.Instantiate(template.Root, new Vector3(-5f, 0f, 0f), Quaternion.Identity);
        var b = SceneObject.Instantiate(template.Root, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        level.Run(0.2f);
        var brainA = a.GetComponent<AgentBrain>()!;
        var brainB = b.GetComponent<AgentBrain>()!;
        Assert.NotSame(brainA.States, brainB.States);
        Assert.NotSame(brainA.Senses, brainB.Senses);
        // The copy's eye must sit in the copy's own hierarchy; a reference left on the template
        // would make it look from the wrong place.
        Assert.Same(a, Root(brainA.Senses.Eye!.Object));
        // A copy comes without the builder's handle to its parts, so the hit box is looked up by
        // body part. 100 damage exceeds its 30 health.
        a.GetComponentsInChildren<Health.HitBox>().First(h => h.Part == BodyPart.Torso).Damage(100f);
        level.Run(0.1f);
        Assert.True(a.IsDestroyed);
        Assert.False(b.IsDestroyed);
        Assert.Equal(30f, b.GetComponent<Health.AgentHealth>()!.Health);
    }

    private static SceneObject Root(SceneObject o) => o.Parent == null ? o : Root(o.Parent);

    /// <summary>
    /// Flies at 100 m/s, so it covers 5 m in 0.05 s, inside the 0.1 s the test runs. The two points
    /// must differ, or there is no direction to normalize.
    /// </summary>
    private static void Shoot(Vector3 from, Vector3 at, float damage)
    {
        var bullet = new SceneObject("PlayerBullet").AddComponent<AgentBullet>(b =>
        {
            b.Velocity = Vector3.Normalize(at - from) * 100f;
            b.Damage = damage;
        });
        bullet.Transform.Position = from;
    }
}
