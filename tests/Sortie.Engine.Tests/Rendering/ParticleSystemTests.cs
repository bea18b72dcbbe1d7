/*
 * Runs particle systems in a real GameRuntime with fixed time steps and checks their count,
 * motion, looks and end of life. A test creates the runtime first, then Make attaches a configured
 * system to a new scene object, and stepping the runtime moves the particles on. Expected values
 * come from the configured rate, lifetime, speed and gravity.
 */
using System.Numerics;
using Sortie.Engine.Rendering;

namespace Sortie.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    private static ParticleSystem Make(Action<ParticleSystem> setup)
    {
        var obj = new SceneObject("Particles");
        return obj.AddComponent(setup);
    }

    [Fact]
    public void A_burst_lives_for_its_lifetime_and_then_the_system_is_done()
    {
        using var rt = new GameRuntime();
        var ps = Make(p => { p.BurstCount = 12; p.EmissionRate = 0; p.Lifetime = 0.5f; p.Looping = false; p.Duration = 0.1f; });

        // At 0.4 s the burst is younger than its 0.5 s lifetime; the next 0.2 s takes it past
        // that.
        rt.RunSeconds(0.4f, 0.02f);
        Assert.Equal(12, ps.ParticleCount);
        rt.RunSeconds(0.2f, 0.02f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void Continuous_emission_follows_the_rate_and_stop_lets_the_live_ones_finish()
    {
        using var rt = new GameRuntime();
        var ps = Make(p => { p.EmissionRate = 50; p.Lifetime = 10f; });
        rt.RunSeconds(1f, 0.02f);
        // 50 per second for 1 s gives 50, with one either way for step rounding. The 10 s lifetime
        // keeps any from dying during the test.
        Assert.InRange(ps.ParticleCount, 49, 51);

        ps.Stop();
        // Emission still running would add about 25 particles here.
        rt.RunSeconds(0.5f, 0.02f);
        Assert.InRange(ps.ParticleCount, 49, 51);
        Assert.True(ps.IsAlive);
        ps.Stop(clear: true);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void Particles_fly_within_the_spread_fall_with_gravity_and_change_size_and_colour()
    {
        using var rt = new GameRuntime();
        var ps = Make(p =>
        {
            p.PlayOnStart = false; p.Lifetime = 1f; p.StartSpeed = 10f; p.SpreadAngle = 10f;
            p.Gravity = new Vector3(0, -10, 0); p.StartSize = 1f; p.EndSizeScale = 3f;
            p.StartColor = Color.White; p.EndColor = Color.Black;
        });
        rt.Step(0.02f);
        ps.Emit(20);
        rt.RunSeconds(0.5f, 0.01f);

        foreach (var p in ps.Particles)
        {
            // Velocity is launch plus gravity times age, so subtracting that product recovers the
            // launch velocity. At age 0.5 gravity has added -5 to Y.
            var launch = p.Velocity - new Vector3(0, -10, 0) * p.Age;
            Assert.Equal(10f, launch.Length(), 0.01f);
            // The spread is measured from the +Z axis to the launch direction, so 10 is the half
            // angle of the cone.
            Assert.True(MathF.Acos(launch.Z / launch.Length()) * MathUtil.Rad2Deg < 10.01f, $"launched outside the spread: {launch}");
            // Gravity pulls about 10 * 0.5² / 2 = 1.25 below the straight path; asking for 1
            // leaves room for the step error.
            Assert.True(p.Position.Y < launch.Y * p.Age - 1f, $"gravity did not pull it down: {p.Position}");
            // Half the lifetime has passed, so size is midway between 1 and 3, and white to black
            // is at 0.5.
            Assert.Equal(2f, ps.SizeAt(p), 0.05f);
            Assert.Equal(0.5f, ps.ColorAt(p).R, 0.02f);
        }
        // Without this count an empty system would pass the loop above unchecked.
        Assert.Equal(20, ps.ParticleCount);
    }

    [Fact]
    public void The_same_seed_repeats_the_same_particles()
    {
        Vector3[] Run()
        {
            using var rt = new GameRuntime(new RuntimeOptions { Seed = 7 });
            var ps = Make(p => { p.BurstCount = 5; p.SpreadAngle = 180f; p.EmitRadius = 1f; });
            rt.RunFrames(10, 0.02f);
            // Positions are copied into an array before the runtime is disposed on return.
            return ps.Particles.ToArray().Select(p => p.Position).ToArray();
        }
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Stopped_time_freezes_particles_and_a_finished_system_can_remove_its_object()
    {
        using var rt = new GameRuntime();
        var ps = Make(p => { p.BurstCount = 3; p.EmissionRate = 0; p.Lifetime = 0.2f; p.Looping = false; p.Duration = 0f; p.DestroyWhenDone = true; });
        rt.Step(0.02f);
        rt.Clock.TimeScale = 0f;
        // These frames add up to 0.6 s, three times the lifetime, so particles that ignored
        // TimeScale would be gone.
        rt.RunFrames(30, 0.02f);
        Assert.Equal(3, ps.ParticleCount);

        rt.Clock.TimeScale = 1f;
        rt.RunSeconds(0.3f, 0.02f);
        Assert.True(ps.Object.IsDestroyed);
    }
}
