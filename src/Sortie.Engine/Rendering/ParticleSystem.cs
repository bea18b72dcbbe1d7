using System.Numerics;

namespace Sortie.Engine.Rendering;

/// <summary>
/// Bursts and continuous streams of short-lived billboards (or small meshes) for flashes, sparks,
/// blood, smoke and explosions. Particles are born at the object, fly out within
/// <see cref="SpreadAngle"/> of its forward, fall with <see cref="Gravity"/> and change size and colour
/// over their life. Simulated in Tick on the scaled clock with the runtime's random source, so a
/// seeded run repeats exactly.
/// </summary>
public partial class ParticleSystem : RenderComponent
{
    private Particle[] particles = new Particle[64];
    private int count;
    private float emitDebt;
    private float playedFor;

    public bool PlayOnStart { get; set; } = true;
    /// <summary>Keep emitting after <see cref="Duration"/>; otherwise stop then.</summary>
    public bool Looping { get; set; } = true;
    public float Duration { get; set; } = 1f;
    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;
    /// <summary>Particles emitted at once by <see cref="Play"/>.</summary>
    public int BurstCount { get; set; }
    public int MaxParticles { get; set; } = 500;

    public FloatRange Lifetime { get; set; } = new(0.5f, 1f);
    public FloatRange StartSpeed { get; set; } = new(1f, 2f);
    /// <summary>Half-angle in degrees of the cone around the forward that particles fly in; 180 is every direction.</summary>
    public float SpreadAngle { get; set; } = 25f;
    /// <summary>Particles are born anywhere within this radius of the object.</summary>
    public float EmitRadius { get; set; }
    /// <summary>World acceleration (e.g. (0, -9.81, 0)).</summary>
    public Vector3 Gravity { get; set; }
    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }
    public FloatRange StartSize { get; set; } = new(0.2f);
    /// <summary>Size at the end of life as a multiple of the start size.</summary>
    public float EndSizeScale { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public FloatRange StartRotation { get; set; } = new(0f);

    /// <summary>Drawn as camera-facing pictures (null: a soft round dot) unless a mesh is set.</summary>
    public Picture? Picture { get; set; }
    public bool Additive { get; set; }
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }

    /// <summary>Destroy the object once it has stopped and its last particle has died.</summary>
    public bool DestroyWhenDone { get; set; }

    public bool IsPlaying { get; private set; }
    public bool IsAlive => IsPlaying || count > 0;
    public int ParticleCount => count;
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public float SizeAt(in Particle p) => p.StartSize * (1f + (EndSizeScale - 1f) * p.Life01);
    public Color ColorAt(in Particle p) => Color.Lerp(StartColor, EndColor, p.Life01);

    /// <summary>Starts emitting from the beginning (and emits the burst).</summary>
    public void Play()
    {
        IsPlaying = true;
        playedFor = 0f;
        emitDebt = 0f;
        if (BurstCount > 0) Emit(BurstCount);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) Clear();
    }

    public void Clear() => count = 0;

    protected internal override void Started()
    {
        if (PlayOnStart) Play();
    }

    protected internal override void Tick()
    {
        float dt = DeltaTime;
        if (IsPlaying) EmitOverTime(dt);
        Simulate(dt);
        if (DestroyWhenDone && !IsAlive) Object.Destroy();
    }

    private void EmitOverTime(float dt)
    {
        float span = Looping ? dt : MathF.Min(dt, MathF.Max(Duration - playedFor, 0f));
        emitDebt += span * EmissionRate;
        int n = (int)emitDebt;
        emitDebt -= n;
        if (n > 0) Emit(n);
        playedFor += dt;
        if (!Looping && playedFor >= Duration) IsPlaying = false;
    }

    protected override void OnCopied()
    {
        particles = new Particle[64];
        count = 0;
        IsPlaying = false;
    }
}
