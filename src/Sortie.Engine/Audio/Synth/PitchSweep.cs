namespace Sortie.Engine.Audio.Synth;

/// <summary>
/// A frequency that glides from <paramref name="From"/> to <paramref name="To"/> hertz over
/// <paramref name="Seconds"/> (evenly in musical pitch, so an octave takes as long high as low),
/// then stays at <paramref name="To"/>.
/// </summary>
public readonly record struct PitchSweep(float From, float To, float Seconds)
{
    public static PitchSweep Constant(float hz) => new(hz, hz, 0f);

    public float At(float t)
    {
        if (t >= Seconds) return To;
        if (t <= 0f || From == To) return From;
        float along = t / Seconds;
        if (From <= 0f || To <= 0f) return From + (To - From) * along; // no musical glide through 0 Hz
        return From * MathF.Pow(To / From, along);
    }

    /// <summary>The same sweep with both ends scaled (a random detune).</summary>
    public PitchSweep Times(float factor) => this with { From = From * factor, To = To * factor };
}
