/*
 * Checks the order of events inside one shot, the pace of bursts and reloads, and how widely
 * bullets scatter. Some tests call FireOnce or SpreadAt directly with no frame run in between,
 * while the held-trigger test moves time on with level.Run. ShotSound is a probe: it writes down
 * the state of the scene at the moment the hook is raised, so the order can be asserted
 * afterwards.
 */
using System.Numerics;
using Sortie.Agents.Building;
using Sortie.Agents.Combat;
using Sortie.Agents.Tests.Fixtures;
using Sortie.Engine;
using Sortie.Engine.Audio;

namespace Sortie.Agents.Tests;

public class GunTests
{
    private sealed class ShotSound : Behaviour
    {
        public List<string> Order { get; } = new();
        protected override void Created() => AgentHooks.Current.ShotSound += PlayShotSound;
        /// <summary>
        /// Takes its readings inside the hook call: bullets already in the scene, fire animations
        /// counted so far, and whether the flash is on. The animation is found by climbing three
        /// parents from the gun object, so a change to the depth of the agent's hierarchy breaks
        /// this line.
        /// </summary>
        public void PlayShotSound(AgentGun gun) => Order.Add($"sound bullets={FindObjectsOfType<AgentBullet>().Count} fires={gun.Object.Parent!.Parent!.Parent!.GetComponentInChildren<Animation.AgentAnimation>()!.FireCount} flash={gun.MuzzleFlash!.ActiveSelf}");
    }

    private static readonly AudioClip Clip = AudioClip.FromSamples("shot", new float[100], 1, 22050);

    [Fact]
    public void The_game_shot_sound_plays_after_the_bullets_and_before_the_firing_animation_and_flash()
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, -50f));
        var agent = level.Agent(new AgentSettings());
        var sound = agent.Root.AddComponent<ShotSound>();
        agent.Gun.ShotClip = Clip;
        agent.Gun.FireOnce(new Vector3(0f, 1f, 10f));
        Assert.Equal(new[] { "sound bullets=1 fires=0 flash=False" }, sound.Order);
        Assert.True(agent.Gun.MuzzleFlash!.ActiveSelf);
        Assert.Equal(1, agent.Animation.FireCount);
        level.Run(0.2f);
        Assert.False(agent.Gun.MuzzleFlash.ActiveSelf);
    }

    [Fact]
    public void Without_a_shot_clip_no_sound_hook_runs()
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, -50f));
        var agent = level.Agent(new AgentSettings());
        var sound = agent.Root.AddComponent<ShotSound>();
        agent.Gun.FireOnce(new Vector3(0f, 1f, 10f));
        Assert.Empty(sound.Order);
    }

    [Fact]
    public void A_held_trigger_fires_bursts_at_the_fire_rate_and_reloads_an_empty_magazine()
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, -50f));
        // At 10 shots a second a burst of 3 spans about 0.2 s, so 3 shots are out by 0.25 s. After
        // the 0.5 s pause the second burst empties the magazine of 6 before 1 s, and the reload
        // must be under way by 1.6 s.
        var agent = level.Agent(new AgentSettings { Gun = GunTuning.Default with { FireRate = 10f, BurstSize = 3, BurstPause = 0.5f, MagazineSize = 6, ReloadTime = 1f } });
        // The brain is off so that it cannot change the target or trigger set below.
        agent.Brain.Enabled = false;
        // One second of sound, as long as the reload, so it is still playing when checked.
        agent.Gun.ReloadClip = AudioClip.FromSamples("reload", new float[44100], 1, 44100);
        agent.Gun.Target = level.Target;
        agent.Gun.TriggerHeld = true;
        level.Run(0.25f);
        Assert.Equal(3, agent.Gun.ShotsFired);   // one burst, then the pause
        level.Run(0.75f);
        Assert.Equal(6, agent.Gun.ShotsFired);
        Assert.False(agent.Gun.Source!.IsPlaying);
        level.Run(0.6f);
        Assert.True(agent.Gun.IsReloading);
        Assert.True(agent.Gun.Source.IsPlaying, "the reload sound plays");
        Assert.Equal(6, agent.Gun.ShotsFired);
        level.Run(1f);
        Assert.True(agent.Gun.ShotsFired > 6);
        Assert.Equal(1, agent.Animation.ReloadCount);
    }

    [Fact]
    public void Shots_scatter_more_at_long_range_and_on_the_move()
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, -50f));
        var agent = level.Agent(new AgentSettings());
        float near = agent.Gun.SpreadAt(5f, 0f), far = agent.Gun.SpreadAt(30f, 0f), moving = agent.Gun.SpreadAt(5f, 4f);
        Assert.True(far > near && moving > near);
        var misses = new Dictionary<float, int>();
        foreach (float dist in new[] { 5f, 30f })
        {
            var aim = new Vector3(0f, 1.4f, dist);
            int missed = 0;
            // Count captures this pass's aim, dist and missed, so it must be added and removed
            // within the same pass.
            agent.Gun.Fired += Count;
            for (int i = 0; i < 200; i++) agent.Gun.FireOnce(aim);
            agent.Gun.Fired -= Count;
            misses[dist] = missed;
            void Count(AgentGun g, IReadOnlyList<AgentBullet> bullets)
            {
                foreach (var b in bullets)
                {
                    var d = Vector3.Normalize(b.Velocity);
                    // Follows the bullet's line to the plane Z = dist. From Z 0.5 with d.Z 0.995
                    // and dist 5 the step is 4.5 / 0.995, about 4.52 m; a sideways d.X of 0.1 then
                    // drifts 0.45 m, which is a miss.
                    var at = b.Transform.Position + d * ((dist - b.Transform.Position.Z) / d.Z);
                    if (Vector2.Distance(new(at.X, at.Y), new(aim.X, aim.Y)) > 0.3f) missed++;
                }
            }
        }
        Assert.True(misses[30f] > misses[5f] * 2, $"misses near {misses[5f]}, far {misses[30f]}");
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(7f)]
    [InlineData(40f)]
    public void Up_close_a_shot_still_scatters_over_its_least_circle_and_far_off_the_angle_rules(float distance)
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, -50f));
        var plain = level.Agent(new AgentSettings()).Gun;
        var floored = level.Agent(new AgentSettings { Gun = GunTuning.Default with { MinScatter = 0.9f } }).Gun;
        // Turns the full spread angle in degrees into a circle's radius at this distance, with
        // SettleFactor divided out. A radius of 0.9 m needs about 33 degrees at 3 m but about 2.6
        // degrees at 40 m, where the plain spread is already as wide.
        float radius = MathF.Tan(floored.SpreadAt(distance, 0f) * 0.5f * MathF.PI / 180f) * distance / floored.SettleFactor;
        Assert.True(radius >= 0.9f - 1e-3f || floored.SpreadAt(distance, 0f) == plain.SpreadAt(distance, 0f), $"{radius:0.00} m at {distance} m");
        if (distance >= 40f) Assert.Equal(plain.SpreadAt(distance, 0f), floored.SpreadAt(distance, 0f), 3);
        else Assert.True(floored.SpreadAt(distance, 0f) > plain.SpreadAt(distance, 0f));
    }
}
