/*
 * Covers how the robot boss ends: its wrapper notices that the controller's health is gone,
 * switches the collider off and the animator on, and then dissolves the body by lowering the
 * material's Progress from 1 to about 0. One test plays this through in a mission with a fully
 * built robot. The others use a bare wrapper, mostly calling StartDissolving themselves, so that
 * timing, overlapping runs and scene changes can be checked without an agent.
 */
using System.Numerics;
using Sortie.Agents.Building;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Game.Combat;
using Sortie.Game.Tests.Mission;
using Sortie.Scenes.Bosses;
using Sortie.Scenes.Levels;

namespace Sortie.Game.Tests.Boss;

public class RoboticBossWrapperTests
{
    /// <summary>
    /// Navigation is turned off, so the robot needs no grid; marker and settings share one position
    /// so that they cannot disagree.
    /// </summary>
    private static BuiltRobotBoss Robot(float z = 12f)
    {
        var marker = new SceneObject("R");
        marker.Transform.Position = new Vector3(0f, 0f, z);
        var settings = new AgentSettings { Name = "Robot", Position = marker.Transform.Position, UseNavigation = false };
        return BossBuilder.BuildRobotBoss(marker, settings, EnvironmentPalette.For(LevelEnvironment.Pool));
    }

    /// <summary>
    /// This wrapper gets a material but no controller, so the dissolve begins only when a test
    /// calls StartDissolving.
    /// </summary>
    private static RoboticBossWrapper Dissolver(Material material) =>
        new SceneObject("Robot").AddComponent<RoboticBossWrapper>(w => w.m_ = material);

    [Fact]
    public void A_killed_robot_falls_blows_up_once_dissolves_to_nothing_and_lowers_the_count_once()
    {
        using var g = new MissionGame(enemies: new[] { 1 });
        AgentGameHooks.Install();
        var robot = Robot();
        g.Frame();
        Assert.Equal(1f, robot.Dissolve.GetFloat(Material.Progress));
        Assert.False(robot.Animator.Enabled);
        // Damage of one more than the current health kills the robot whatever health it was built
        // with.
        robot.Agent.Health.Damage(robot.Agent.Health.Health + 1f);
        g.Frame();
        Assert.False(robot.Collider.Enabled);
        Assert.True(robot.Animator.Enabled);
        // One frame after death the collider and animator have changed but the dissolve has not
        // begun: the robot falls first.
        Assert.Equal(1f, robot.Dissolve.GetFloat(Material.Progress));
        int mostBlasts = 0;
        for (int i = 0; i < 240; i++)
        {
            g.Frame();
            // Sampled each frame, since a ring may be gone by the end of the loop; the highest
            // count seen at once must be 1.
            mostBlasts = Math.Max(mostBlasts, Component.FindObjectsOfType<ParticleSystem>().Count(p => p.Object.Name == "Ring"));
        }
        Assert.Equal(1, mostBlasts); // one last blast as it begins to dissolve
        Assert.True(robot.Dissolve.GetFloat(Material.Progress) <= 0f);
        Assert.Contains("Disolving", g.Runtime.Log.Lines);
        Assert.Equal(0, g.Placement.remainingEnemy);
        Assert.False(robot.Model.IsDestroyed, "the body lingers after the dissolve");
    }

    [Theory]
    [InlineData(1f / 60, 100, 102)]  // slow frames: one 0.01 s wait per frame, about 100 frames
    [InlineData(1f / 200, 198, 216)] // fast frames: two frames (now and then three, by rounding) per wait, about 1 s
    public void The_dissolve_takes_about_100_frames_or_one_second_whichever_is_longer(float dt, int leastFrames, int mostFrames)
    {
        using var rt = new GameRuntime();
        var material = new Material("dissolve");
        var wrapper = Dissolver(material);
        rt.Step(dt);
        wrapper.StartDissolving();
        int frames = 0;
        // The cap of 1000 frames turns a dissolve that never finishes into a failed range check
        // instead of an endless loop.
        while (material.GetFloat(Material.Progress) > 0f && frames < 1000) { rt.Step(dt); frames++; }
        Assert.InRange(frames, leastFrames, mostFrames);
        // The last step may carry Progress below zero, but by no more than one step. Checking
        // again 20 frames later shows that it has really stopped.
        Assert.InRange(material.GetFloat(Material.Progress), -RoboticBossWrapper.DissolveStep, 0f);
        rt.RunFrames(20, dt);
        Assert.InRange(material.GetFloat(Material.Progress), -RoboticBossWrapper.DissolveStep, 0f);
    }

    [Fact]
    public void Two_dissolves_at_once_each_stop_at_or_just_below_zero()
    {
        using var rt = new GameRuntime();
        var material = new Material("dissolve");
        var wrapper = Dissolver(material);
        rt.Step(1f / 60);
        wrapper.StartDissolving();
        wrapper.StartDissolving();
        rt.RunFrames(120, 1f / 60);
        // Both runs lower the same material, and each can overshoot by one step, hence a lower
        // limit of two steps.
        Assert.InRange(material.GetFloat(Material.Progress), -2 * RoboticBossWrapper.DissolveStep, 0f);
    }

    [Fact]
    public void Leaving_the_scene_during_the_dissolve_leaves_the_material_whole()
    {
        using var rt = new GameRuntime();
        // Created outside the scene, so it outlives the wrapper and keeps whatever Progress the
        // wrapper leaves on it.
        var shared = new Material("dissolve");
        rt.Scenes.Register("boss", () => Dissolver(shared));
        rt.Scenes.Register("other", () => new SceneObject("Empty"));
        rt.Scenes.Load("boss");
        rt.Step(1f / 60);
        Component.FindObjectOfType<RoboticBossWrapper>()!.StartDissolving();
        rt.RunFrames(30, 1f / 60);
        // Makes sure the scene is left in mid-dissolve: after 30 of about 100 frames Progress is
        // near 0.7. Without this check, a dissolve that never started would pass the final one.
        Assert.InRange(shared.GetFloat(Material.Progress), 0.1f, 0.9f);
        rt.Scenes.Load("other");
        rt.RunFrames(5, 1f / 60);
        Assert.Equal(1f, shared.GetFloat(Material.Progress));
    }

    [Fact]
    public void A_wrapper_whose_controller_has_no_health_never_reacts()
    {
        using var rt = new GameRuntime();
        var model = new SceneObject("Robot");
        var capsule = model.AddComponent<Sortie.Engine.Physics.CapsuleCollider>();
        // The controller object has no health component, so the wrapper has no death to detect and
        // must leave both its flag and the collider as they were.
        var wrapper = model.AddComponent<RoboticBossWrapper>(w => { w.capsuleCol = capsule; w.enemyController = new SceneObject("NotAnAgent"); });
        rt.RunFrames(10, 1f / 60);
        Assert.False(wrapper.isOnce);
        Assert.True(capsule.Enabled);
    }
}
