namespace Sortie.Engine.Audio.Synth;

/// <summary>
/// A tiny xorshift generator: the same seed gives the same sounds on every machine and runtime
/// version, which <see cref="System.Random"/> does not promise.
/// </summary>
public struct SynthRandom
{
    private uint state;

    public SynthRandom(int seed)
    {
        // Spread nearby seeds apart; the state must never be 0.
        uint s = (uint)seed * 0x9E3779B9u + 0x6D2B79F5u;
        s ^= s >> 16; s *= 0x85EBCA6Bu; s ^= s >> 13;
        state = s == 0 ? 1u : s;
    }

    public uint NextUInt()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Value() => (NextUInt() >> 8) * (1f / (1 << 24));

    /// <summary>Uniform in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>Integer in [0, count).</summary>
    public int Index(int count) => (int)(NextUInt() % (uint)count);
}
