namespace Sortie.Engine.Audio.Synth;

/// <summary>One synthesised note: a waveform at a (sweeping) pitch, shaped by an envelope.</summary>
public sealed record Tone(Waveform Shape, PitchSweep Pitch, IEnvelope Envelope, float Gain = 1f)
{
    public Tone(Waveform shape, float hz, IEnvelope envelope, float gain = 1f)
        : this(shape, PitchSweep.Constant(hz), envelope, gain) { }

    /// <summary>How long the note sounds: its envelope's length.</summary>
    public float Seconds => Envelope.Length;
}
