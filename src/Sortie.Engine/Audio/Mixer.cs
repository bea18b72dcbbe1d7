namespace Sortie.Engine.Audio;

/// <summary>Mixes every playing source into a stereo float buffer when the backend (or a test) asks.</summary>
public sealed class Mixer
{
    private readonly GameRuntime runtime;

    internal Mixer(GameRuntime runtime) { this.runtime = runtime; }

    public int SampleRate => 44100;

    /// <summary>Fills interleaved stereo frames.</summary>
    public void Mix(Span<float> interleavedStereo) { _ = runtime; interleavedStereo.Clear(); }
}
