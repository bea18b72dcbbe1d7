namespace Sortie.Engine.Audio;

/// <summary>
/// A sound held in memory: interleaved samples, mono or stereo, at its own sample rate. Stored as
/// 16-bit steps of a per-clip scale (half the memory of floats, and below hearing), read back as
/// floats. Immutable once made, so any number of voices can read it at once.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Highest sample rate a clip may have; anything above is surely a broken file.</summary>
    public const int MaxSampleRate = 768_000;

    // A clip within full scale keeps power-of-two steps, so values such as 0.5 or 0.125 come back exactly.
    private const float FullScaleStep = 1f / 32768;

    private AudioClip(string name, short[] data, float step, int channels, int sampleRate)
    {
        Name = name;
        Data = data;
        Step = step;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>1 (mono) or 2 (stereo, interleaved left then right).</summary>
    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Frames: one sample per channel.</summary>
    public int FrameCount => Data.Length / Channels;

    /// <summary>Samples, all channels counted.</summary>
    public int SampleCount => Data.Length;

    /// <summary>Length in seconds at the clip's own rate.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The interleaved sample at an index.</summary>
    public float Sample(int index) => Data[index] * Step;

    /// <summary>A copy of the interleaved samples as floats.</summary>
    public float[] ToSamples()
    {
        var samples = new float[Data.Length];
        for (int i = 0; i < samples.Length; i++) samples[i] = Data[i] * Step;
        return samples;
    }

    internal short[] Data { get; }

    /// <summary>The value of one stored step.</summary>
    internal float Step { get; }

    /// <summary>
    /// Makes a clip from interleaved samples (copied). Samples that are not finite become 0, so one
    /// bad value can never poison the whole mix.
    /// </summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip is mono (1) or stereo (2)");
        if (sampleRate is <= 0 or > MaxSampleRate)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"a sample rate is 1 to {MaxSampleRate} Hz");
        if (samples.Length % channels != 0)
            throw new ArgumentException($"{samples.Length} samples do not make whole {channels}-channel frames", nameof(samples));
        float peak = 0f;
        foreach (float s in samples)
            if (float.IsFinite(s)) peak = MathF.Max(peak, MathF.Abs(s));
        float step = peak <= short.MaxValue * FullScaleStep ? FullScaleStep : peak / short.MaxValue;
        float toSteps = 1f / step;
        var data = new short[samples.Length];
        for (int i = 0; i < data.Length; i++)
        {
            float s = samples[i];
            data[i] = float.IsFinite(s) ? (short)Math.Clamp(MathF.Round(s * toSteps), short.MinValue, short.MaxValue) : (short)0;
        }
        return new AudioClip(name, data, step, channels, sampleRate);
    }

    /// <summary>Makes a clip from interleaved samples (copied).</summary>
    public static AudioClip FromSamples(string name, float[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        return FromSamples(name, samples.AsSpan(), channels, sampleRate);
    }

    public override string ToString() => $"{Name} ({Channels} ch, {SampleRate} Hz, {Length:0.###} s)";
}
