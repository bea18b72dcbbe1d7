namespace Sortie.Engine.Audio;

/// <summary>
/// Keeps the mix inside [-1, 1]: samples below the knee pass untouched, louder ones bend smoothly
/// (tanh) towards full scale instead of clipping hard.
/// </summary>
internal static class SoftLimiter
{
    public const float Knee = 0.8f;
    private const float Headroom = 1f - Knee;

    /// <summary>Scales every sample by <paramref name="gain"/> and limits it.</summary>
    public static void Apply(Span<float> samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i] * gain;
            float size = MathF.Abs(x);
            if (size > Knee) x = MathF.CopySign(Knee + Headroom * MathF.Tanh((size - Knee) / Headroom), x);
            samples[i] = x;
        }
    }
}
