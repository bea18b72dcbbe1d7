using System.Numerics;
using Sortie.Agents.Building;
using Sortie.Agents.Tests.Fixtures;
using Sortie.Engine;

namespace Sortie.Agents.Tests;

/// <summary>The player's body blocks agents that walk into it.</summary>
public class StandOffTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]  // walking the nav grid, whose agent stops by itself close to its goal
    public void A_charger_stops_at_arms_length_in_front_of_the_player(bool onGrid)
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, 14f));
        if (onGrid) level.Navigation(-20f, -20f, 20f, 30f);
        var agent = level.Agent(new AgentSettings { AiType = Brain.AiType.Berserker });
        agent.Brain.Tuning = agent.Brain.Tuning with { ChargeStopDistance = 0f }; // nothing but the player's body stops it
        float nearest = float.MaxValue;
        for (int i = 0; i < 480; i++)
        {
            level.Runtime.Step(1f / 60);
            nearest = MathF.Min(nearest, agent.Brain.FlatDistanceTo(level.Player.Transform.Position));
        }
        Assert.InRange(nearest, 1.2f - 1e-3f, 3f);
    }

    [Fact]
    public void A_player_stepping_up_to_a_standing_agent_does_not_shove_it()
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, 14f));
        var agent = level.Agent(new AgentSettings());
        agent.Brain.Enabled = false;
        level.Run(0.1f);
        level.Player.Transform.Position = new Vector3(0f, 0f, 0.6f);
        level.Run(0.2f);
        Assert.Equal(Vector3.Zero, agent.Root.Transform.Position);
    }
}
