using System.Diagnostics;
using Raylib_cs;
using Sortie.Engine.Audio;

namespace Sortie.Desktop.Audio;

/// <summary>
/// Streams the engine's mixer to the sound device: one float stereo stream fed on the main thread
/// each frame. Its sub-buffers are long enough that 20 fps does not starve it. With no device the
/// game runs silent but the mixer is still pulled at real-time pace, so playing sources advance
/// (and a recording still gets every sample).
/// </summary>
public sealed unsafe class AudioOutput : IDisposable
{
    /// <summary>Frames per sub-buffer (two are queued): about 70 ms at 44.1 kHz.</summary>
    public const int BufferFrames = 3072;
    private const int Channels = 2;
    private const double MaxCatchUpSeconds = 0.25;

    private readonly float[] block = new float[BufferFrames * Channels];
    private readonly Stopwatch clock = new();
    private readonly WavWriter? recorder;
    private AudioStream stream;
    private double framesOwed;

    public AudioOutput(WavWriter? recorder) { this.recorder = recorder; }

    public bool HasDevice { get; private set; }
    public int SampleRate { get; private set; } = 44100;

    /// <summary>Opens the device (call once after the window); says in the log when it runs silent.</summary>
    public void Open(int sampleRate, Action<string> log)
    {
        SampleRate = sampleRate;
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            stream = Raylib.LoadAudioStream((uint)sampleRate, 32, Channels);
            HasDevice = Raylib.IsAudioStreamValid(stream);
            if (HasDevice) Raylib.PlayAudioStream(stream);
        }
        if (!HasDevice) log("audio: no sound device; the game runs silent");
        clock.Start();
    }

    /// <summary>Pulls from the mixer what the device (or, without one, the clock) has room for.</summary>
    public void Feed(Mixer mixer)
    {
        if (HasDevice)
        {
            while (Raylib.IsAudioStreamProcessed(stream))
            {
                Pull(mixer, BufferFrames);
                fixed (float* p = block) Raylib.UpdateAudioStream(stream, p, BufferFrames);
            }
            return;
        }
        double elapsed = clock.Elapsed.TotalSeconds;
        clock.Restart();
        framesOwed = Math.Min(framesOwed + elapsed * SampleRate, MaxCatchUpSeconds * SampleRate);
        while (framesOwed >= 1.0)
        {
            int n = (int)Math.Min(framesOwed, BufferFrames);
            Pull(mixer, n);
            framesOwed -= n;
        }
    }

    private void Pull(Mixer mixer, int frames)
    {
        var span = block.AsSpan(0, frames * Channels);
        mixer.Mix(span);
        recorder?.Write(span);
    }

    public void Dispose()
    {
        if (HasDevice)
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
        }
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
        recorder?.Dispose();
    }
}
