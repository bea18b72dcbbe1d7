/*
 * Checks how damage reaches an agent's health, either through a hit box, which scales it by body
 * part, or straight through Health.Damage, which skips that scaling. Standing builds the agent
 * with round multipliers, so the expected values can be worked out by hand. No frames are run:
 * damage must take effect within the call.
 */
using System.Numerics;
using Sortie.Agents.Building;
using Sortie.Agents.Tests.Fixtures;

namespace Sortie.Agents.Tests;

public class HealthTests
{
    private static BuiltAgent Standing(AgentLevel level, float health = 100f, float shields = 0f) =>
        level.Agent(new AgentSettings { Position = new Vector3(0f, 0f, 10f), Health = health, Shields = shields, HeadMultiplier = 3f, LimbMultiplier = 0.5f });

    [Theory]
    [InlineData("Head", 10f, 70f)]
    [InlineData("Torso", 10f, 90f)]
    [InlineData("LegL", 10f, 95f)]
    public void A_hit_box_multiplies_the_damage_message_it_receives_before_passing_it_to_the_health(string part, float damage, float left)
    {
        using var level = new AgentLevel();
        var agent = Standing(level);
        // Sent by message name, not by a direct call. From 100 health, the head takes 10 x 3 = 30,
        // the torso 10 and the leg 10 x 0.5 = 5.
        agent.HitBox(part).Object.Send("Damage", damage);
        Assert.Equal(left, agent.Health.Health, 3);
    }

    [Fact]
    public void Shields_absorb_damage_before_health_does()
    {
        using var level = new AgentLevel();
        var agent = Standing(level, health: 50f, shields: 15f);
        agent.Health.Damage(10f);
        Assert.Equal((5f, 50f), (agent.Health.Shields, agent.Health.Health));
        // Shields have 5 left, so they take 5 of this hit and the other 5 comes off health, 50 to
        // 45.
        agent.Health.Damage(10f);
        Assert.Equal((0f, 45f), (agent.Health.Shields, agent.Health.Health));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-5f)]
    [InlineData(float.PositiveInfinity)]
    public void Damage_that_is_not_a_finite_positive_amount_is_ignored_with_a_log_line(float amount)
    {
        using var level = new AgentLevel();
        var agent = Standing(level);
        agent.HitBox("Torso").Damage(amount);
        Assert.Equal(100f, agent.Health.Health);
        Assert.Contains(level.Log, l => l.Contains("ignored"));
    }

    [Fact]
    public void A_switched_off_health_takes_no_damage()
    {
        using var level = new AgentLevel();
        var agent = Standing(level);
        agent.Health.Enabled = false;
        // The head multiplier makes this 1500, far above the 100 health, so survival can come only
        // from the switched-off component.
        agent.HitBox("Head").Damage(500f);
        Assert.Equal(100f, agent.Health.Health);
        Assert.False(agent.Health.IsDead);
    }
}
