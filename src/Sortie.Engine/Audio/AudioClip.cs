namespace Sortie.Engine.Audio;

/// <summary>
/// A sound held in memory: interleaved float samples, mono or stereo, at its own sample rate.
/// Immutable once made, so any number of voices can read it at once.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Highest sample rate a clip may have; anything above is surely a broken file.</summary>
    public const int MaxSampleRate = 768_000;

    private AudioClip(string name, float[] data, int channels, int sampleRate)
    {
        Name = name;
        Data = data;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>1 (mono) or 2 (stereo, interleaved left then right).</summary>
    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Frames: one sample per channel.</summary>
    public int FrameCount => Data.Length / Channels;

    /// <summary>Length in seconds at the clip's own rate.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The interleaved samples.</summary>
    public ReadOnlySpan<float> Samples => Data;

    internal float[] Data { get; }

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
        var data = samples.ToArray();
        for (int i = 0; i < data.Length; i++)
            if (!float.IsFinite(data[i])) data[i] = 0f;
        return new AudioClip(name, data, channels, sampleRate);
    }

    /// <summary>Makes a clip from interleaved samples (copied).</summary>
    public static AudioClip FromSamples(string name, float[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        return FromSamples(name, samples.AsSpan(), channels, sampleRate);
    }

    public override string ToString() => $"{Name} ({Channels} ch, {SampleRate} Hz, {Length:0.###} s)";
}
