using System.Numerics;
using Sortie.Agents.Animation;
using Sortie.Agents.Brain;
using Sortie.Agents.Building;
using Sortie.Agents.Tests.Fixtures;

namespace Sortie.Agents.Tests;

public class AnimationTests
{
    [Fact]
    public void The_shared_agent_controller_has_no_data_problems()
    {
        Assert.Empty(AgentClips.Controller.Problems());
    }

    [Fact]
    public void The_animator_walks_while_patrolling_and_aims_while_fighting()
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, -100f));
        var agent = level.Agent(new AgentSettings { Yaw = 180f, PatrolPoints = new[] { new Vector3(0f, 0f, 20f) } });
        level.Run(1f);
        var animator = agent.Animation.Animator!;
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Walk"));
        level.Player.Transform.Position = new Vector3(0f, 0f, 12f);
        agent.Brain.AiType = AiType.Berserker;
        level.Run(0.5f + agent.Brain.Tuning.ReactionTime);
        Assert.True(agent.Brain.InCombat);
        Assert.True(animator.GetBool("Aim"));
    }

    [Fact]
    public void Every_agents_animation_and_animator_switch_off_and_on_at_once_also_on_inactive_agents()
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, -200f));
        var agents = Enumerable.Range(0, 3).Select(i => level.Agent(new AgentSettings { Position = new Vector3(i * 3f, 0f, 0f) })).ToArray();
        agents[2].Root.SetActive(false);
        AgentAnimation.SetAllEnabled(false);
        Assert.All(agents, a => Assert.False(a.Animation.Enabled));
        Assert.False(agents[0].Animation.Animator!.Enabled);
        AgentAnimation.SetAllEnabled(true);
        Assert.All(agents, a => Assert.True(a.Animation.Enabled));
        Assert.True(agents[0].Animation.Animator!.Enabled);
    }

    [Fact]
    public void Switching_every_agents_animation_on_after_a_death_leaves_the_fallen_body_still()
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, -200f));
        var living = level.Agent(new AgentSettings { Position = new Vector3(-3f, 0f, 0f) });
        var fallen = level.Agent(new AgentSettings { Position = new Vector3(3f, 0f, 0f) });
        level.Run(0.1f);
        fallen.Health.Damage(1000f);
        level.Run(0.1f);
        AgentAnimation.SetAllEnabled(true);
        Assert.True(living.Animation.Animator!.Enabled);
        Assert.True(fallen.Animation.IsStoppedForGood);
        Assert.False(fallen.Animation.Animator!.Enabled);
        level.Run(0.5f);
        Assert.DoesNotContain(level.Log, l => l.Contains("Exception"));
    }
}
