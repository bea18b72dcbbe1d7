/*
 * Follows a robot boss from a fatal hit to the removal of its model, with a Wrapper playing the
 * game's part. The wrapper sits on the model, which outlives the agent: it sees the empty health,
 * starts the death animation, and later lowers the dissolve value until nothing is left.
 */
using System.Collections;
using System.Numerics;
using Sortie.Agents.Building;
using Sortie.Agents.Health;
using Sortie.Agents.Tests.Fixtures;
using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Agents.Tests;

public class RobotBossTests
{
    /// <summary>The game's side of a robot boss, as its wrapper behaves: die on empty health, dissolve on the animation's call.</summary>
    private sealed class Wrapper : Behaviour
    {
        public BuiltRobotBoss Boss = null!;
        public bool Dissolving;
        private bool once;

        protected override void Tick()
        {
            // The flag keeps the death from starting again on later ticks, as health stays at
            // zero.
            if (once || Boss.Agent.Health.Health > 0f) return;
            once = true;
            Boss.Collider.Enabled = false;
            // The boss is built with its animator off, so it must be enabled before the trigger
            // can play anything.
            Boss.Animator.Enabled = true;
            Boss.Animator.SetTrigger("Die");
        }

        public void StartDissolving() => StartRoutine(Dissolve());

        private IEnumerator Dissolve()
        {
            Dissolving = true;
            // Takes 0.01 off per wait, so about 100 waits from 1. Rounding may end it slightly
            // below zero, hence the checks for <= 0.
            while (Boss.Dissolve.GetFloat(Material.Progress) > 0f)
            {
                yield return Wait.Seconds(0.01f);
                Boss.Dissolve.SetFloat(Material.Progress, Boss.Dissolve.GetFloat(Material.Progress) - 0.01f);
            }
        }
    }

    [Fact]
    public void A_robot_boss_outlives_its_agent_falls_calls_for_its_dissolve_and_dissolves_with_its_glowing_weak_points_before_its_body_goes()
    {
        using var level = new PhysicsLevel(new Vector3(0f, 0f, -40f));
        var boss = AgentBuilder.BuildRobotBoss(new AgentSettings { Name = "Boss", Health = 200f, BodyRemovalDelay = 5f });
        var wrapper = boss.Model.AddComponent<Wrapper>(w => w.Boss = boss);
        var weakPoints = boss.Model.FindChild("WeakPoints")!.GetComponent<MeshRenderer>()!.Material!;
        Assert.NotEqual(Color.Black, weakPoints.Emission);
        Assert.Equal(1f, boss.Dissolve.DissolveProgress);
        Assert.False(boss.Animator.Enabled);
        level.Run(0.2f);
        boss.Model.GetComponent<HitBox>()!.Damage(250f);
        level.Run(0.1f);
        Assert.True(boss.Agent.Root.IsDestroyed);
        Assert.False(boss.Model.IsDestroyed);
        Assert.False(boss.Collider.Enabled);
        level.Run(1.5f);
        Assert.True(wrapper.Dissolving);
        level.Run(2f);
        Assert.True(boss.Dissolve.DissolveProgress <= 0f);
        // The wrapper changes boss.Dissolve alone, so the weak points' material must follow it by
        // itself.
        Assert.True(weakPoints.DissolveProgress <= 0f, "the glowing weak points outlast the hull they sit on");
        // About 3.6 s have passed since the hit, less than the 5 s delay; two more seconds go past
        // it.
        Assert.False(boss.Model.IsDestroyed);
        level.Run(2f);
        Assert.True(boss.Model.IsDestroyed);
    }
}
