namespace Sortie.Engine.Audio.Synth;

/// <summary>
/// A quick linear attack, then an exponential fall with time constant <paramref name="Decay"/>
/// (the level is 1/e after that many seconds): the natural shape of hits, shots and plucks.
/// </summary>
public sealed record ExponentialEnvelope(float Decay, float Attack = 0.002f) : IEnvelope
{
    /// <summary>About -60 dB.</summary>
    public float Length => Attack + Decay * 6.9f;

    public float Level(float t)
    {
        if (t < 0f) return 0f;
        if (t < Attack) return t / Attack;
        return MathF.Exp(-(t - Attack) / Decay);
    }
}
