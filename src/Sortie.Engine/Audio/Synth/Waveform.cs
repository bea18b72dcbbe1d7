namespace Sortie.Engine.Audio.Synth;

/// <summary>The shapes an <see cref="Oscillator"/> can make.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
    /// <summary>White noise; its frequency is ignored.</summary>
    Noise,
}
