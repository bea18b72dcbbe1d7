/*
 * Fills and steps the particles array, whose first count slots are the live ones. Tick runs
 * EmitOverTime, which calls Emit, before Simulate, so a particle born there is aged and moved in
 * the same tick. Emit appends at the end and Simulate closes gaps from the end, which keeps the
 * live slots contiguous for the Particles span.
 */
using System.Numerics;

namespace Sortie.Engine.Rendering;

public partial class ParticleSystem
{
    /// <summary>Emits particles at once (at most up to <see cref="MaxParticles"/> alive).</summary>
    public void Emit(int n)
    {
        var random = Runtime.Random;
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (int i = 0; i < n && count < MaxParticles; i++)
        {
            // Doubles up to the cap, by default 64, 128, 256, 500; the loop test has count below
            // MaxParticles, so growing makes room.
            if (count == particles.Length) Array.Resize(ref particles, Math.Min(particles.Length * 2, Math.Max(MaxParticles, 1)));
            var direction = Vector3.Transform(ConeDirection(random), rotation);
            particles[count++] = new Particle
            {
                Position = origin + (EmitRadius > 0f ? InsideSphere(random) * EmitRadius : Vector3.Zero),
                Velocity = direction * StartSpeed.Pick(random),
                Lifetime = MathF.Max(Lifetime.Pick(random), 1e-4f),
                StartSize = StartSize.Pick(random),
                Rotation = StartRotation.Pick(random),
            };
        }
    }

    /// <summary>A unit vector within the spread cone around +Z, uniform over the cone's cap.</summary>
    private Vector3 ConeDirection(GameRandom random)
    {
        float cosMax = MathF.Cos(MathUtil.Clamp(SpreadAngle, 0f, 180f) * MathUtil.Deg2Rad);
        // A cap's area is proportional to 1 - cos, so picking cos evenly avoids crowding at the
        // axis.
        float cos = 1f - random.Value() * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float phi = random.Value() * MathF.Tau;
        return new Vector3(sin * MathF.Cos(phi), sin * MathF.Sin(phi), cos);
    }

    private static Vector3 InsideSphere(GameRandom random)
    {
        while (true)
        {
            var p = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    /// <summary>Ages, moves and removes particles; dead ones are replaced by the last (order is not kept).</summary>
    private void Simulate(float dt)
    {
        if (dt <= 0f) return;
        // Drag 2 with dt 0.1 keeps 0.8 of the velocity; the floor at zero stops a long step from
        // reversing it.
        float keep = MathF.Max(0f, 1f - Drag * dt);
        var gravity = Gravity * dt;
        int i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // i stays put so that the particle moved into this slot is still aged this tick.
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * keep;
            p.Position += p.Velocity * dt;
            i++;
        }
    }
}
