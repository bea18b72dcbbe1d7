/*
 * Checks how agents are animated, from the shared controller's data to the poses that movement,
 * shots and reloads produce. Tests of brain, death and the global switch build whole agents in an
 * AgentLevel and let simulated time pass. The motion and shooting tests instead take a bare figure
 * from BareSoldier and call AgentAnimation themselves, so no brain interferes. Movement states are
 * read from animator layer 0, while aiming and reloading are read from layer 1.
 */
using System.Numerics;
using Sortie.Agents.Animation;
using Sortie.Agents.Brain;
using Sortie.Agents.Building;
using Sortie.Agents.Tests.Fixtures;
using Sortie.Engine;
using Sortie.Engine.Animation;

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
        // The agent's own reaction time is added to the wait, so the test still holds when that
        // tuning changes.
        level.Run(0.5f + agent.Brain.Tuning.ReactionTime);
        Assert.True(agent.Brain.InCombat);
        Assert.True(animator.GetBool("Aim"));
    }

    [Fact]
    public void Every_agents_animation_and_animator_switch_off_and_on_at_once_also_on_inactive_agents()
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, -200f));
        var agents = Enumerable.Range(0, 3).Select(i => level.Agent(new AgentSettings { Position = new Vector3(i * 3f, 0f, 0f) })).ToArray();
        // Switched off before the global call, so the checks on all three agents prove that
        // inactive ones are reached too.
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
        // Nothing was switched off beforehand: this call alone must leave the living agent's
        // animator running and pass over the one stopped by death.
        AgentAnimation.SetAllEnabled(true);
        Assert.True(living.Animation.Animator!.Enabled);
        Assert.True(fallen.Animation.IsStoppedForGood);
        Assert.False(fallen.Animation.Animator!.Enabled);
        // Further frames run after the switch so that an error thrown while updating the fallen
        // body would reach the log.
        level.Run(0.5f);
        Assert.DoesNotContain(level.Log, l => l.Contains("Exception"));
    }

    /// <summary>
    /// Both callers create their GameRuntime first, as the objects built here are handed none.
    /// AgentAnimation is added last, once the gun's model and the animator with its controller are
    /// in place.
    /// </summary>
    private static (AgentAnimation animation, Animator animator) BareSoldier()
    {
        var root = SoldierFixture.Build("Soldier");
        new SceneObject("Mesh", new SceneObject("Gun", root.FindChild("Hips")!.FindChild("Torso")!)); // the gun's model, as a built agent has it
        var animator = root.AddComponent<Animator>(a => a.Controller = AgentClips.Controller);
        return (root.AddComponent<AgentAnimation>(), animator);
    }

    // Facing +Z, so +X is to its right.
    [Theory]
    [InlineData(2f, 0f, 1, "StrafeRight")]
    [InlineData(-2f, 0f, -1, "StrafeLeft")]
    [InlineData(-2f, -0.5f, -1, "StrafeLeft")]
    [InlineData(0.8f, 2f, 0, "Walk")]
    [InlineData(0f, -2f, 0, "Walk")]
    [InlineData(0f, 6f, 0, "Run")]
    [InlineData(0.05f, 0f, 0, "Idle")]
    public void Moving_across_its_facing_steps_sideways_and_along_it_walks_or_runs(float x, float z, int side, string state)
    {
        using var rt = new GameRuntime();
        var (animation, animator) = BareSoldier();
        for (int i = 0; i < 60; i++)
        {
            // Motion is reported anew before each of the 60 steps, one second in all, so the state
            // is read after blending has had time to settle. For example, (0.8, 2) moves at about
            // 2.15, mostly forward and under the walk speed of 2.5, and must give Walk with no
            // strafing.
            animation.ShowMotion(new Vector3(x, 0f, z), Vector3.UnitZ, walkSpeed: 2.5f);
            rt.Step(1f / 60);
        }
        Assert.Equal(side, animation.Strafing);
        Assert.True(animator.GetCurrentStateInfo(0).IsName(state), animator.GetCurrentStateInfo(0).Name);
        Assert.Empty(rt.Log.Lines);
    }

    [Fact]
    public void A_shot_kicks_the_arms_up_and_back_to_the_aim_each_shot_of_a_burst_kicks_the_gun_and_a_reload_plays_through_then_aims_again()
    {
        using var rt = new GameRuntime();
        var (animation, animator) = BareSoldier();
        var armR = animator.Object.FindChild("Hips")!.FindChild("Torso")!.FindChild("ArmR")!;
        var gunModel = animator.Object.FindChild("Hips")!.FindChild("Torso")!.FindChild("Gun")!.FindChild("Mesh")!;
        animation.ShowAiming(true);
        rt.RunSeconds(0.5f);
        // World height of the arm's local down axis: -1 when it points straight down, 0 when
        // level, so a larger value means a raised arm.
        float aimed = armR.Transform.TransformDirection(-Vector3.UnitY).Y;
        animation.Fire();
        rt.RunSeconds(0.04f);
        Assert.True(armR.Transform.TransformDirection(-Vector3.UnitY).Y > aimed + 0.1f, "the arms kick up");
        rt.RunSeconds(0.3f);
        Assert.InRange(armR.Transform.TransformDirection(-Vector3.UnitY).Y, aimed - 0.05f, aimed + 0.05f); // back in the swaying aim

        for (int shot = 0; shot < 3; shot++)
        {
            animation.Fire();
            // Two frames are enough to see the jolt, and the 0.09 seconds after it separate the
            // shots, so each Fire must kick the gun again.
            rt.RunFrames(2);
            Assert.True(gunModel.Transform.LocalPosition.Z < -0.03f, $"shot {shot} jolts the gun back");
            rt.RunSeconds(0.09f);
        }
        rt.RunSeconds(0.1f);
        Assert.Equal(0f, gunModel.Transform.LocalPosition.Z, 3);

        animation.Reload();
        rt.RunSeconds(0.8f);
        Assert.True(animator.GetCurrentStateInfo(1).IsName("Reload"));
        Assert.True(armR.Transform.TransformDirection(-Vector3.UnitY).Y < aimed - 0.2f, "the gun comes down");
        // With the 0.8 seconds already run, this passes the end of the reload clip, so layer 1
        // must be back in Aim.
        rt.RunSeconds(AgentClips.ReloadLength);
        Assert.True(animator.GetCurrentStateInfo(1).IsName("Aim"));
        Assert.Empty(rt.Log.Lines);
    }
}
