namespace Sortie.Engine.Audio.Synth;

/// <summary>
/// Makes one waveform sample at a time at any frequency, which may change every sample (sweeps).
/// The shapes are plain, not band-limited: right for short game sounds made at load time.
/// </summary>
public struct Oscillator
{
    private float phase; // 0 to 1 through one cycle
    private SynthRandom noise;

    public Oscillator(Waveform shape, int seed = 1, float startPhase = 0f)
    {
        Shape = shape;
        phase = startPhase - MathF.Floor(startPhase);
        noise = new SynthRandom(seed);
    }

    public Waveform Shape { get; }

    /// <summary>The current sample, in [-1, 1], then one sample's step at <paramref name="frequency"/>.</summary>
    public float Next(float frequency, int sampleRate)
    {
        float value = Shape switch
        {
            Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
            Waveform.Square => phase < 0.5f ? 1f : -1f,
            Waveform.Saw => 2f * phase - 1f,
            Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
            _ => 2f * noise.Value() - 1f,
        };
        phase += frequency / sampleRate;
        phase -= MathF.Floor(phase);
        return value;
    }
}
