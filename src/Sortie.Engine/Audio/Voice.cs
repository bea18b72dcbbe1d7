namespace Sortie.Engine.Audio;

/// <summary>
/// One clip being played for a source: the main clip or a one-shot. Pooled by the mixer, so a
/// voice is reused after it ends; the owner's handle to it is cleared when it is freed.
/// </summary>
internal sealed class Voice
{
    /// <summary>Fractional bits of <see cref="Position"/>: 32.32 fixed point keeps stepping exact.</summary>
    public const int FractionBits = 32;
    public const long One = 1L << FractionBits;

    public AudioClip Clip = null!;
    public AudioSource Owner = null!;
    public bool IsOneShot;
    public float VolumeScale = 1f;

    /// <summary>Place in the clip, in frames, 32.32 fixed point.</summary>
    public long Position;

    /// <summary>Order of starting, to find the oldest when a voice must be stolen.</summary>
    public long StartStamp;

    /// <summary>Gains applied at the end of the last block; the next block ramps from these.</summary>
    public StereoGain Gain;

    public bool InUse;

    public long EndPosition => (long)Clip.FrameCount << FractionBits;

    public double Seconds => (double)Position / One / Clip.SampleRate;

    public void Begin(AudioSource owner, AudioClip clip, bool oneShot, float volumeScale, long stamp)
    {
        Owner = owner;
        Clip = clip;
        IsOneShot = oneShot;
        VolumeScale = volumeScale;
        Position = 0;
        StartStamp = stamp;
        InUse = true;
    }

    public void Clear()
    {
        Owner = null!;
        Clip = null!;
        InUse = false;
        Gain = default;
    }

    /// <summary>Frames of the clip per output frame for this pitch at the mixer's rate, in fixed point.</summary>
    public long StepFor(float pitch, int outputRate) =>
        Math.Max(1L, (long)((double)pitch * Clip.SampleRate / outputRate * One));
}

/// <summary>Left and right gain of a voice.</summary>
internal readonly record struct StereoGain(float Left, float Right)
{
    public bool IsSilent => Left <= 0f && Right <= 0f;
    public float Loudest => MathF.Max(Left, Right);
    public static StereoGain operator *(StereoGain g, float s) => new(g.Left * s, g.Right * s);
}
