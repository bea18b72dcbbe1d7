/*
 * Checks what makes an agent aware of the player: sight, noise and damage, along with its flinch
 * and the cost of looking. Each test places the player so that the senses it is not testing stay
 * quiet, for example behind the agent or out of range. Then it raises the stimulus and reads the
 * brain's state, its reason, the log or the animation. Sight and damage lead to combat after a
 * reaction time, while a gunshot leads to a search of the place.
 */
using System.Numerics;
using Sortie.Agents.Animation;
using Sortie.Agents.Brain;
using Sortie.Agents.Building;
using Sortie.Agents.Perception;
using Sortie.Agents.Tests.Fixtures;
using Sortie.Engine;

namespace Sortie.Agents.Tests;

public class PerceptionTests
{
    // The agent stands at the origin facing +Z; the player is placed per case.
    private static BuiltAgent Watcher(AgentLevel level) =>
        level.Agent(new AgentSettings { Name = "Watcher", IdleBehaviour = IdleBehaviour.Patrol });

    [Theory]
    [InlineData(0f, 12f, false, true)]    // straight ahead, clear
    [InlineData(0f, 12f, true, false)]    // straight ahead, behind a wall
    [InlineData(0f, -12f, false, false)]  // behind the agent
    [InlineData(30f, 8f, false, false)]   // beside it, outside the cone
    [InlineData(0f, 60f, false, false)]   // beyond sight range
    public void An_agent_sees_the_player_only_in_its_cone_within_range_with_a_clear_line(float x, float z, bool wall, bool sees)
    {
        using var level = new AgentLevel(new Vector3(x, 0f, z));
        if (wall) level.Wall(new Vector3(0f, 0f, 6f), new Vector3(4f, 3f, 0.4f));
        var agent = Watcher(level);
        level.Run(0.5f + AgentTuning.Default.ReactionTime);
        Assert.Equal(sees, agent.Brain.InCombat);
        if (sees) Assert.Contains(level.Log, l => l == "Watcher: battle seek cover: saw target");
    }

    [Fact]
    public void A_gunshot_within_hearing_sends_an_idle_agent_to_look_where_it_was()
    {
        using var level = new AgentLevel(new Vector3(-45f, 0f, 30f)); // out of sight range
        var agent = Watcher(level);
        level.Run(0.1f);
        // The shot is about 11 m behind the agent, so it can be noticed by ear but not by sight.
        // The agent must then walk to the spot itself, not toward the player.
        AgentNoise.Gunshot(new Vector3(5f, 0f, -10f), level.Player);
        level.Run(0.3f);
        Assert.Equal(AgentStateId.Investigate, agent.Brain.StateId);
        Assert.Equal("heard gunshot", agent.Brain.LastReason);
        level.Run(4f);
        Assert.True(agent.Brain.FlatDistanceTo(new Vector3(5f, 0f, -10f)) < 1f);
    }

    [Fact]
    public void A_noise_too_far_away_is_not_heard()
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, -80f));
        var agent = Watcher(level);
        level.Run(0.1f);
        // The agent is 60 m from the blast and the radius is 20 m, so the sound falls 40 m short.
        AgentNoise.Explosion(new Vector3(0f, 0f, -60f), radius: 20f);
        level.Run(0.5f);
        Assert.Equal(AgentStateId.Idle, agent.Brain.StateId);
    }

    [Fact]
    public void Damage_from_out_of_sight_turns_an_idle_agent_to_fight_after_its_reaction_time()
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, -15f));
        var agent = Watcher(level);
        level.Run(0.1f);
        agent.HitBox("Torso").Damage(5f);
        // Checked with no frame in between: the hit itself puts the agent into Notice, and combat
        // follows once the reaction time has passed.
        Assert.Equal(AgentStateId.Notice, agent.Brain.StateId);
        Assert.Equal(1, agent.Animation.HitCount);
        level.Run(agent.Brain.Tuning.ReactionTime + 0.1f);
        Assert.True(agent.Brain.InCombat);
        Assert.Contains(level.Log, l => l == "Watcher: notice: hit by damage");
    }

    [Theory]
    [InlineData(-1f, 0f, HitSide.Right)]   // travelling toward -X: fired from its right (+X)
    [InlineData(1f, 0f, HitSide.Left)]
    [InlineData(0f, -1f, HitSide.Front)]   // from straight ahead
    [InlineData(0f, 1f, HitSide.Front)]    // from behind: it jerks forward as from the front
    public void A_hit_makes_the_agent_flinch_away_from_the_side_it_came_from(float dx, float dz, HitSide side)
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, -15f));
        var agent = Watcher(level);
        level.Run(0.1f);
        var torso = agent.HitBox("Torso");
        // The last argument is the direction the hit travels in, not where it came from. The agent
        // faces +Z with +X on its right, so travel toward -X means the right side was struck.
        torso.Damage(new DamageInfo(torso.Object, null, null, 5f, torso.Transform.Position, new Vector3(dx, 0f, dz)));
        Assert.Equal(side, agent.Animation.LastHitSide);
        // With neither a direction nor an origin there is no side to work out, and the answer
        // falls back to Front.
        Assert.Equal(HitSide.Front, AgentAnimation.SideOf(Vector3.Zero, Vector3.UnitZ, origin: null));
    }

    [Fact]
    public void Perception_is_staggered_so_thirty_agents_do_not_all_look_in_one_frame()
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, -100f));
        for (int i = 0; i < 30; i++) level.Agent(new AgentSettings { Position = new Vector3(i * 2f, 0f, 0f) });
        level.Run(1f);
        var before = level.World.LineCasts;
        level.Runtime.Step(1f / 60);
        // LineCasts is a running total, so the difference is the cost of this single frame. If the
        // 30 agents looked together it would be at least 30.
        int oneFrame = level.World.LineCasts - before;
        Assert.InRange(oneFrame, 0, 12);
    }
}
