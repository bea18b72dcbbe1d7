namespace Sortie.Engine.Audio;

/// <summary>How samples are stored in a WAV file.</summary>
public enum WavSampleFormat
{
    /// <summary>32-bit IEEE float, lossless for the mixer's samples.</summary>
    Float32,
    /// <summary>16-bit signed integer PCM, readable everywhere.</summary>
    Pcm16,
}
