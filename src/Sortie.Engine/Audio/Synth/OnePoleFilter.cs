namespace Sortie.Engine.Audio.Synth;

/// <summary>
/// The simplest filter: one pole, 6 dB per octave. Low-pass smooths (dull thumps, distant
/// rumbles); high-pass keeps only the edges (cracks, hiss).
/// </summary>
public struct OnePoleFilter
{
    private readonly float coefficient;
    private readonly bool highPass;
    private float low;

    private OnePoleFilter(float cutoffHz, int sampleRate, bool highPass)
    {
        float cutoff = Math.Clamp(cutoffHz, 1f, sampleRate * 0.49f);
        coefficient = 1f - MathF.Exp(-2f * MathF.PI * cutoff / sampleRate);
        this.highPass = highPass;
        low = 0f;
    }

    public static OnePoleFilter LowPass(float cutoffHz, int sampleRate) => new(cutoffHz, sampleRate, false);
    public static OnePoleFilter HighPass(float cutoffHz, int sampleRate) => new(cutoffHz, sampleRate, true);

    public float Process(float x)
    {
        low += coefficient * (x - low);
        return highPass ? x - low : low;
    }
}
