namespace Sortie.Engine.Audio.Synth;

/// <summary>
/// Attack, decay, sustain, release: rises to 1 over <paramref name="Attack"/>, falls to
/// <paramref name="Sustain"/> over <paramref name="Decay"/>, holds it for <paramref name="Hold"/>
/// (the note held down), then falls to 0 over <paramref name="Release"/>. Straight segments.
/// </summary>
public sealed record Adsr(float Attack, float Decay, float Sustain, float Hold, float Release) : IEnvelope
{
    public float Length => Attack + Decay + Hold + Release;

    public float Level(float t)
    {
        if (t < 0f) return 0f;
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay) return 1f + (Sustain - 1f) * (t / Decay);
        t -= Decay;
        if (t < Hold) return Sustain;
        t -= Hold;
        return t < Release ? Sustain * (1f - t / Release) : 0f;
    }
}
