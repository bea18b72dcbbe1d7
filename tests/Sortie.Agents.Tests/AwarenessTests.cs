/*
 * Runs agents against a player target in a simulated level and checks when they become aware of
 * it, when they may shoot and how wide the first shots go. Each test builds its own level, steps
 * the game clock by a chosen time and then reads the agent's brain, gun or log. The run times are
 * picked around the tuned reaction times, so changing a default in the tuning can move a check to
 * the wrong side of its moment.
 */
using System.Numerics;
using Sortie.Agents.Brain;
using Sortie.Agents.Building;
using Sortie.Agents.Combat;
using Sortie.Agents.Perception;
using Sortie.Agents.Tests.Fixtures;

namespace Sortie.Agents.Tests;

public class AwarenessTests
{
    /// <summary>
    /// One step of the clock in seconds; it also serves as the tolerance when the time of the first
    /// shot is compared.
    /// </summary>
    private const float Frame = 1f / 60;

    [Theory]
    [InlineData(AiType.Tactical)]
    [InlineData(AiType.Berserker)]
    [InlineData(AiType.Skirmish)]
    public void An_agent_that_sees_the_player_shoots_only_after_its_reaction_time_and_never_on_the_first_frame(AiType type)
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, 12f));
        var agent = level.Agent(new AgentSettings { Name = "Eyes", AiType = type });
        float firstShot = float.NaN, noticedAt = float.NaN;
        // NaN marks "not yet", so later shots leave the first time untouched.
        agent.Gun.Fired += (_, _) => { if (float.IsNaN(firstShot)) firstShot = level.Runtime.Clock.Time; };
        level.Runtime.Step(Frame);
        Assert.Equal(0, agent.Gun.ShotsFired);
        Assert.False(agent.Brain.IsAwareOfTarget);
        // Stepped frame by frame, because noticing is sampled after each step and its start would
        // be lost in one long run.
        while (level.Runtime.Clock.Time < 4f)
        {
            level.Runtime.Step(Frame);
            if (float.IsNaN(noticedAt) && agent.Brain.Awareness.IsNoticing) noticedAt = level.Runtime.Clock.Time;
        }
        Assert.False(float.IsNaN(noticedAt), "the agent never noticed the player in plain view");
        // The sampled times can be off by a step, hence the frame of slack. An agent that never
        // fired fails here too, since a comparison with NaN is false.
        Assert.True(firstShot >= noticedAt + agent.Brain.Tuning.ReactionTime - Frame, $"first shot at {firstShot:0.00} s, noticed at {noticedAt:0.00} s");
        Assert.True(agent.Brain.IsAwareOfTarget);
        Assert.Contains(level.Log, l => l == "Eyes: notice: saw target");
    }

    [Fact]
    public void An_agent_with_the_player_out_of_sight_stays_unaware_until_it_hears_a_shot_then_sees_and_fights()
    {
        // The player stands behind a wall, beside the agent's path to where the shot came from.
        using var level = new AgentLevel(new Vector3(-6f, 0f, 10f));
        // A line from the origin to the player crosses z = 6 at x = -3.6, well inside the wall's
        // width.
        level.Wall(new Vector3(-3f, 0f, 6f), new Vector3(6f, 3f, 0.4f));
        var agent = level.Agent(new AgentSettings { Name = "Ears", AiType = AiType.Tactical, IdleBehaviour = IdleBehaviour.Search });
        // Eight quiet seconds show that searching alone does not find the player, so the noise
        // must cause what follows.
        level.Run(8f);
        Assert.Equal(AwarenessLevel.Unaware, agent.Brain.Awareness.Level);
        Assert.False(agent.Brain.Awareness.IsAlerted);
        Assert.Equal(0, agent.Gun.ShotsFired);

        AgentNoise.Gunshot(level.Player.Transform.Position, level.Player);
        // Short enough to catch the agent still investigating, before it comes round the wall.
        level.Run(0.3f);
        Assert.Equal(AgentStateId.Investigate, agent.Brain.StateId);
        Assert.True(agent.Brain.Awareness.IsAlerted);
        level.Run(8f);
        Assert.True(agent.Brain.IsAwareOfTarget, $"state {agent.Brain.StateId}: {agent.Brain.LastReason}");
        // Alerted, it took the quicker reaction.
        Assert.Equal(agent.Brain.Tuning.AlertReactionTime, agent.Brain.Awareness.ReactionTime);
    }

    [Fact]
    public void The_first_shots_of_a_fresh_fight_go_wide_and_settle()
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, 12f));
        var agent = level.Agent(new AgentSettings());
        var gun = agent.Gun;
        // Taken before any fight as the baseline. Each later reading passes the same arguments, so
        // only the settling can change the result.
        float settled = gun.SpreadAt(10f, 0f);
        float atFightStart = float.NaN;
        // Read inside the event, because shots fired later in the run would already have narrowed
        // the spread.
        agent.Brain.StateEntered += (b, _, _) => { if (b.InCombat && float.IsNaN(atFightStart)) atFightStart = gun.SpreadAt(10f, 0f); };
        level.Run(0.5f + agent.Brain.Tuning.ReactionTime);
        Assert.True(agent.Brain.IsAwareOfTarget);
        Assert.Equal(settled * gun.Tuning.FirstShotSpread, atFightStart, 3);
        // Starts the widening afresh, as the brain may have fired during the run. No step follows,
        // so the shots counted below are the test's own.
        gun.BeginEngagement();
        Assert.Equal(settled * gun.Tuning.FirstShotSpread, gun.SpreadAt(10f, 0f), 3);
        for (int i = 0; i < gun.Tuning.SettleShots; i++) gun.FireOnce(new Vector3(0f, 1f, 10f));
        Assert.Equal(settled, gun.SpreadAt(10f, 0f), 3);
    }

    [Fact]
    public void Spread_and_reaction_follow_the_tuning_a_game_gives_for_its_difficulty()
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, 12f));
        // Both agents stand equally far from the player, 3 m to either side, so only the tuning
        // tells them apart.
        var steady = level.Agent(new AgentSettings { Position = new Vector3(-3f, 0f, 0f) });
        var shaky = level.Agent(new AgentSettings
        {
            Position = new Vector3(3f, 0f, 0f),
            Gun = GunTuning.Default with { SpreadScale = 2f },
            Tuning = AgentTuning.Default with { ReactionTime = 2f },
        });
        Assert.Equal(steady.Gun.SpreadAt(10f, 0f) * 2f, shaky.Gun.SpreadAt(10f, 0f), 3);
        // 1.5 s is short of the shaky agent's 2 s reaction; the second run brings the total to 3
        // s, past it.
        level.Run(1.5f);
        Assert.True(steady.Brain.IsAwareOfTarget);
        Assert.False(shaky.Brain.IsAwareOfTarget);
        Assert.Equal(0, shaky.Gun.ShotsFired);
        level.Run(1.5f);
        Assert.True(shaky.Brain.IsAwareOfTarget);
    }
}
