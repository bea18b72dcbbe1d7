using Sortie.Engine.Audio;

namespace Sortie.Engine.Tests.Audio;

/// <summary>Measurements on rendered samples, and simple test clips.</summary>
internal static class Signal
{
    public static float[] Channel(float[] interleaved, int channel)
    {
        var mono = new float[interleaved.Length / 2];
        for (int i = 0; i < mono.Length; i++) mono[i] = interleaved[i * 2 + channel];
        return mono;
    }

    public static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var x in s) sum += x * x;
        return s.Length == 0 ? 0f : (float)Math.Sqrt(sum / s.Length);
    }

    public static float Peak(ReadOnlySpan<float> s)
    {
        float peak = 0;
        foreach (var x in s) peak = MathF.Max(peak, MathF.Abs(x));
        return peak;
    }

    /// <summary>Sign changes; a run of exact zeros does not count as a change.</summary>
    public static int ZeroCrossings(ReadOnlySpan<float> s)
    {
        int count = 0, sign = 0;
        foreach (var x in s)
        {
            int now = x > 0 ? 1 : x < 0 ? -1 : 0;
            if (now != 0 && sign != 0 && now != sign) count++;
            if (now != 0) sign = now;
        }
        return count;
    }

    /// <summary>Amplitude of one frequency (Goertzel): about 0.5 for a sine of amplitude 0.5.</summary>
    public static float Amplitude(ReadOnlySpan<float> s, float hz, int rate)
    {
        double w = 2 * Math.PI * hz / rate, coeff = 2 * Math.Cos(w), s1 = 0, s2 = 0;
        foreach (var x in s) { double s0 = x + coeff * s1 - s2; s2 = s1; s1 = s0; }
        double power = s1 * s1 + s2 * s2 - coeff * s1 * s2;
        return (float)(2 * Math.Sqrt(Math.Max(0, power)) / s.Length);
    }

    /// <summary>Largest jump between neighbouring samples: a click or a gap shows up here.</summary>
    public static float MaxStep(ReadOnlySpan<float> s)
    {
        float max = 0;
        for (int i = 1; i < s.Length; i++) max = MathF.Max(max, MathF.Abs(s[i] - s[i - 1]));
        return max;
    }

    /// <summary>Index after the last sample louder than <paramref name="floor"/>.</summary>
    public static int SoundingLength(ReadOnlySpan<float> s, float floor = 1e-4f)
    {
        for (int i = s.Length - 1; i >= 0; i--) if (MathF.Abs(s[i]) > floor) return i + 1;
        return 0;
    }

    public static AudioClip Sine(float hz, float seconds, int rate = 44100, float amplitude = 0.5f, int channels = 1, float phase = 0f)
    {
        int frames = (int)Math.Round(seconds * rate);
        var data = new float[frames * channels];
        for (int i = 0; i < frames; i++)
            for (int c = 0; c < channels; c++)
                data[i * channels + c] = amplitude * MathF.Sin(2 * MathF.PI * hz * i / rate + phase);
        return AudioClip.FromSamples($"sine {hz}", data, channels, rate);
    }

    /// <summary>A mono ramp from 0 up to <paramref name="top"/>: each sample tells where in the clip it is.</summary>
    public static AudioClip Ramp(float seconds, float top = 0.5f, int rate = 44100)
    {
        int frames = (int)Math.Round(seconds * rate);
        var data = new float[frames];
        for (int i = 0; i < frames; i++) data[i] = top * i / frames;
        return AudioClip.FromSamples("ramp", data, 1, rate);
    }
}
