/*
 * Sends damage into an agent's hit boxes, and a bullet out of its gun, and compares what arrives
 * with what was sent. A hit box scales the amount and fills in the body part before the agent's
 * health hears of it; the other fields must come through unchanged. Damage may also come as a bare
 * number, which carries no attacker.
 */
using System.Numerics;
using Sortie.Agents.Building;
using Sortie.Agents.Health;
using Sortie.Agents.Tests.Fixtures;
using Sortie.Engine;

namespace Sortie.Agents.Tests;

/// <summary>The damage record keeps its roles across the package's border, both ways.</summary>
public class DamageRecordTests
{
    /// <summary>
    /// Each row starts from 10 damage: the head takes 10 × 3 = 30, the arm 10 × 0.5 = 5, and the
    /// torso the plain 10.
    /// </summary>
    [Theory]
    [InlineData("Head", BodyPart.Head, 30f)]
    [InlineData("Torso", BodyPart.Torso, 10f)]
    [InlineData("ArmL", BodyPart.Arm, 5f)]
    public void A_record_sent_to_a_hit_box_reaches_the_health_with_its_shooter_point_direction_and_part(string box, BodyPart part, float taken)
    {
        using var level = new AgentLevel();
        var agent = level.Agent(new AgentSettings { Position = new Vector3(0f, 0f, 10f), HeadMultiplier = 3f, LimbMultiplier = 0.5f });
        // Stays null if the event is never raised, which then fails the comparison below.
        DamageInfo? heard = null;
        agent.Health.Damaged += (hit, _) => heard = hit;
        var bullet = new SceneObject("Bullet");
        var sent = new DamageInfo(agent.HitBox(box).Object, bullet, level.Player, 10f, new Vector3(0f, 1.5f, 9.8f), Vector3.UnitZ);
        agent.HitBox(box).Object.Send("Damage", sent);
        // Only the amount and the part may differ; the comparison covers the shooter, point and
        // direction along with the rest.
        Assert.Equal(sent with { Amount = taken, Part = part }, heard);
        Assert.Equal(heard, agent.Health.LastHit);
        Assert.Equal(100f - taken, agent.Health.Health, 3);
    }

    [Fact]
    public void A_bare_float_still_hurts_and_names_no_one()
    {
        using var level = new AgentLevel();
        var agent = level.Agent(new AgentSettings { Position = new Vector3(0f, 0f, 10f) });
        agent.HitBox("Torso").Object.Send("Damage", 20f);
        Assert.Equal(80f, agent.Health.Health, 3);
        Assert.Null(agent.Health.LastHit!.Value.Attacker);
        Assert.Equal(BodyPart.Torso, agent.Health.LastHit.Value.Part);
    }

    [Fact]
    public void An_agents_bullet_hits_the_player_with_a_record_naming_the_agent_and_its_flight()
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, 0f));
        var agent = level.Agent(new AgentSettings { Position = new Vector3(0f, 0f, 10f), Gun = Combat.GunTuning.Default with { BaseSpread = 0f, SpreadPerMetre = 0f, SpreadPerSpeed = 0f } });
        // With the brain off the agent fires no shots of its own, which Assert.Single below relies
        // on.
        agent.Brain.Enabled = false;
        agent.Gun.FireOnce(level.Target.AimPoint);
        level.Run(0.5f);
        var hit = Assert.Single(level.PlayerDamage.Records);
        Assert.Same(agent.Root, hit.Attacker);
        // A dot product of 0.95 allows about 18 degrees off the level, as muzzle and aim point
        // need not be at one height.
        Assert.True(Vector3.Dot(hit.Direction, -Vector3.UnitZ) > 0.95f, $"flight {hit.Direction}");
        Assert.Equal(agent.Root.Transform.Position.Z, hit.Origin!.Value.Z, 3);
    }
}
