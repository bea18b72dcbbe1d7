/*
 * Kills agents in several ways and checks the order of the steps that follow, how often they run
 * and what is left standing. Level() builds an agent with a recorder on its root and subscribes
 * that recorder to the shared hooks; each test then deals damage and reads the recorded calls, the
 * log and the objects. The steps run inside the damage call itself, while the agent's root goes
 * with the next step of the runtime and its body only after the removal delay.
 */
using System.Numerics;
using Sortie.Agents.Brain;
using Sortie.Agents.Building;
using Sortie.Agents.Death;
using Sortie.Agents.Tests.Fixtures;
using Sortie.Engine;

namespace Sortie.Agents.Tests;

public class DeathTests
{
    /// <summary>The game's side of an agent's death, recording the order of its calls.</summary>
    private sealed class GameSide : Behaviour
    {
        public List<string> Calls { get; } = new();
        /// <summary>
        /// Snapshots taken inside the hooks, since what matters is the state at that moment and not
        /// after the death is over.
        /// </summary>
        public bool GunOnAtDrop, HealthOnAtDrop, BrainDeadAtNotice;
        public void DropGun(AgentDeath death)
        {
            Calls.Add("gun drop");
            GunOnAtDrop = death.GetComponent<AgentBrain>()!.Gun!.Enabled;
            HealthOnAtDrop = death.GetComponent<Health.AgentHealth>()!.Enabled;
        }
        public void AgentDied(AgentDeath death)
        {
            Calls.Add($"agent died, destroyed={death.Object.IsDestroyed}");
            BrainDeadAtNotice = death.GetComponent<AgentBrain>()!.IsDead;
        }
        /// <summary>
        /// Not subscribed in Level(): it is reached by its name, as a message to the components on
        /// the agent's root, so renaming it would break the order test.
        /// </summary>
        public void OnAIDeath() => Calls.Add("OnAIDeath");
    }

    /// <summary>
    /// The caller owns the level returned and must dispose of it, which the tests do with a
    /// discard-like using variable.
    /// </summary>
    private static (AgentLevel, BuiltAgent, GameSide) Level(float removalDelay = 3f)
    {
        var level = new AgentLevel();
        var agent = level.Agent(new AgentSettings { Position = new Vector3(0f, 0f, 10f), Health = 10f, BodyRemovalDelay = removalDelay });
        // Must sit on the agent's root, where the death message and GetComponent calls look.
        var game = agent.Root.AddComponent<GameSide>();
        var hooks = AgentHooks.Current;
        hooks.GunDrop += game.DropGun;
        hooks.DeathSound += _ => game.Calls.Add("death sound");
        hooks.AgentDied += game.AgentDied;
        level.Run(0.1f);
        return (level, agent, game);
    }

    [Fact]
    public void The_game_steps_of_a_death_run_in_order_after_the_body_death_and_before_the_agent_object_goes()
    {
        var (level, agent, game) = Level();
        using var _ = level;
        agent.HitBox("Head").Damage(100f);
        // No step has run since the hit, so the whole sequence must have finished within the
        // Damage call.
        Assert.Equal(new[]
        {
            "gun drop", "death sound", "OnAIDeath", "agent died, destroyed=False",
        }, game.Calls);
        // Gun and health are already off when the gun drops, so neither can act during the game's
        // own steps.
        Assert.False(game.GunOnAtDrop);
        Assert.False(game.HealthOnAtDrop);
        Assert.True(game.BrainDeadAtNotice);
        Assert.Equal(AgentStateId.Dead, agent.Brain.StateId);
        Assert.False(agent.Animation.Enabled);
        level.Runtime.Step(1f / 60);
        Assert.True(agent.Root.IsDestroyed);
    }

    [Fact]
    public void Two_pellets_in_the_frame_of_death_run_the_death_once()
    {
        var (level, agent, game) = Level();
        using var _ = level;
        // Health is 10: the first pellet leaves 4, the second kills, and the third strikes an
        // agent already dead.
        agent.HitBox("Torso").Object.Send("Damage", 6f);
        agent.HitBox("Torso").Object.Send("Damage", 6f);
        agent.HitBox("Head").Object.Send("Damage", 6f);
        level.Runtime.Step(1f / 60);
        Assert.Single(game.Calls, c => c.StartsWith("agent died"));
        Assert.Single(level.Log, l => l.EndsWith(": death"));
    }

    [Fact]
    public void The_body_outlives_the_agent_object_by_the_removal_delay()
    {
        var (level, agent, _) = Level(removalDelay: 2f);
        using var __ = level;
        agent.Health.Damage(50f);
        // After 0.5 s the root is gone but the 2 s delay is not over; the next run brings the
        // total to 2.2 s.
        level.Run(0.5f);
        Assert.True(agent.Root.IsDestroyed);
        Assert.False(agent.Body.IsDestroyed);
        // The body has to be detached, or it would be destroyed together with its parent.
        Assert.Null(agent.Body.Parent);
        level.Run(1.7f);
        Assert.True(agent.Body.IsDestroyed);
    }

    [Fact]
    public void With_its_brain_switched_off_an_agent_drops_its_gun_and_sounds_but_stays()
    {
        var (level, agent, game) = Level();
        using var _ = level;
        agent.Brain.Enabled = false;
        agent.Health.Damage(50f);
        level.Run(0.2f);
        // The message and the final notice are missing here: with the brain off the death stops
        // after the sound.
        Assert.Equal(new[] { "gun drop", "death sound" }, game.Calls);
        Assert.False(agent.Root.IsDestroyed);
        Assert.False(agent.Health.Enabled);
    }

    [Fact]
    public void A_faulty_game_hook_is_logged_and_the_death_goes_on()
    {
        var (level, agent, game) = Level();
        using var _ = level;
        // Added beside the recorder's own handler on the same hooks, so a working and a throwing
        // handler share one step.
        AgentHooks.Current.GunDrop += _ => throw new InvalidOperationException("broken drop");
        agent.Health.Damage(50f);
        level.Runtime.Step(1f / 60);
        Assert.Contains(level.Log, l => l.Contains("gun drop failed") && l.Contains("broken drop"));
        Assert.Contains(game.Calls, c => c.StartsWith("agent died"));
        Assert.True(agent.Root.IsDestroyed);
    }
}
