namespace Sortie.Engine.Audio.Synth;

/// <summary>
/// A mono buffer that sounds are built in at load time: render tones into it, filter, layer other
/// buffers, normalise, then turn it into a clip. Each operation returns the buffer, so a recipe
/// reads as one chain.
/// </summary>
public sealed class SynthBuffer
{
    public SynthBuffer(float seconds, int sampleRate = 44100)
    {
        if (sampleRate is <= 0 or > AudioClip.MaxSampleRate) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (!(seconds >= 0f) || seconds > 600f) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "0 to 600 seconds");
        SampleRate = sampleRate;
        Samples = new float[(int)MathF.Ceiling(seconds * sampleRate)];
    }

    public int SampleRate { get; }
    public float[] Samples { get; }
    public int Length => Samples.Length;
    public float Seconds => (float)Length / SampleRate;

    /// <summary>A buffer exactly as long as the tone.</summary>
    public static SynthBuffer Render(Tone tone, int seed = 1, int sampleRate = 44100) =>
        new SynthBuffer(tone.Seconds, sampleRate).Add(tone, 0f, seed);

    /// <summary>
    /// Adds a tone starting <paramref name="at"/> seconds in. With <paramref name="wrap"/> what runs
    /// past the end continues from the start, so a loop's last notes ring into its first.
    /// </summary>
    public SynthBuffer Add(Tone tone, float at = 0f, int seed = 1, bool wrap = false)
    {
        var osc = new Oscillator(tone.Shape, seed);
        int start = (int)MathF.Round(at * SampleRate);
        int count = (int)MathF.Ceiling(tone.Seconds * SampleRate);
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / SampleRate;
            float sample = osc.Next(tone.Pitch.At(t), SampleRate) * tone.Envelope.Level(t) * tone.Gain;
            if (!Put(start + i, sample, wrap)) break;
        }
        return this;
    }

    /// <summary>Adds another buffer (same rate expected) at <paramref name="at"/> seconds, scaled.</summary>
    public SynthBuffer Mix(SynthBuffer other, float at = 0f, float gain = 1f, bool wrap = false)
    {
        int start = (int)MathF.Round(at * SampleRate);
        for (int i = 0; i < other.Length; i++)
            if (!Put(start + i, other.Samples[i] * gain, wrap)) break;
        return this;
    }

    private bool Put(int index, float sample, bool wrap)
    {
        if (Length == 0) return false;
        if (wrap) index = ((index % Length) + Length) % Length;
        else if (index >= Length) return false;
        if (index >= 0) Samples[index] += sample;
        return true;
    }

    public SynthBuffer LowPass(float cutoffHz) => Filter(OnePoleFilter.LowPass(cutoffHz, SampleRate));
    public SynthBuffer HighPass(float cutoffHz) => Filter(OnePoleFilter.HighPass(cutoffHz, SampleRate));

    public SynthBuffer Filter(OnePoleFilter filter)
    {
        for (int i = 0; i < Length; i++) Samples[i] = filter.Process(Samples[i]);
        return this;
    }

    public SynthBuffer Scale(float gain)
    {
        for (int i = 0; i < Length; i++) Samples[i] *= gain;
        return this;
    }

    /// <summary>Scales so the loudest sample is <paramref name="peak"/>; silence stays silence.</summary>
    public SynthBuffer Normalize(float peak = 0.9f)
    {
        float loudest = 0f;
        foreach (var s in Samples) loudest = MathF.Max(loudest, MathF.Abs(s));
        return loudest > 0f ? Scale(peak / loudest) : this;
    }

    /// <summary>Fades the last <paramref name="seconds"/> to silence, so the end never clicks.</summary>
    public SynthBuffer FadeOut(float seconds)
    {
        int count = Math.Min(Length, (int)(seconds * SampleRate));
        for (int i = 0; i < count; i++) Samples[Length - 1 - i] *= (float)i / count;
        return this;
    }

    public AudioClip ToClip(string name) => AudioClip.FromSamples(name, Samples, 1, SampleRate);
}
