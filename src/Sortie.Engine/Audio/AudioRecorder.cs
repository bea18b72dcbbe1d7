namespace Sortie.Engine.Audio;

/// <summary>
/// Writes mixed audio into a WAV file as it comes. The header is brought up to date after every
/// append, so a recording cut short (the game closed, a crash) is still a valid file.
/// </summary>
public sealed class AudioRecorder : IDisposable
{
    private const int BlockFrames = 1024;

    private readonly Stream output;
    private readonly bool leaveOpen;
    private readonly long start;
    private readonly byte[] header;

    /// <summary>Starts a stereo recording at <paramref name="sampleRate"/> into a seekable stream.</summary>
    public AudioRecorder(Stream output, int sampleRate, WavSampleFormat format = WavSampleFormat.Float32, bool leaveOpen = false)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (!output.CanSeek || !output.CanWrite) throw new ArgumentException("a recording needs a writable, seekable stream", nameof(output));
        if (sampleRate is <= 0 or > AudioClip.MaxSampleRate) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "not a sample rate");
        this.output = output;
        this.leaveOpen = leaveOpen;
        SampleRate = sampleRate;
        Format = format;
        header = new byte[WavHeader.SizeFor(format)];
        start = output.Position;
        WriteHeader();
    }

    public int SampleRate { get; }
    public WavSampleFormat Format { get; }
    public long FramesWritten { get; private set; }
    public double Seconds => (double)FramesWritten / SampleRate;

    /// <summary>Appends interleaved stereo frames (what <see cref="Mixer.Mix"/> produced).</summary>
    public void Append(ReadOnlySpan<float> interleavedStereo)
    {
        int frames = interleavedStereo.Length / 2;
        WavFile.WriteSamples(output, interleavedStereo[..(frames * 2)], Format);
        FramesWritten += frames;
        WriteHeader();
    }

    private void WriteHeader()
    {
        WavHeader.Fill(header, Format, 2, SampleRate, FramesWritten);
        output.Position = start;
        output.Write(header);
        output.Position = start + header.Length + FramesWritten * 2 * WavHeader.BytesPerSample(Format);
        output.Flush();
    }

    public void Dispose()
    {
        if (!leaveOpen) output.Dispose();
    }

    /// <summary>
    /// Records <paramref name="seconds"/> of the mixer's output. With <paramref name="stepGame"/> the
    /// game runs a frame of <paramref name="frameTime"/> before each frame's worth of audio, as the
    /// desktop's loop does; without it only the mixer runs.
    /// </summary>
    public static void Record(Mixer mixer, Stream output, float seconds, bool stepGame = false, float frameTime = 1f / 60f)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        using var recorder = new AudioRecorder(output, mixer.SampleRate, leaveOpen: true);
        long total = (long)Math.Round(Math.Max(0f, seconds) * (double)mixer.SampleRate);
        double framesPerStep = stepGame ? Math.Max(1.0, frameTime * (double)mixer.SampleRate) : BlockFrames;
        var buffer = new float[(int)Math.Ceiling(framesPerStep) * 2];
        double owed = 0;
        while (recorder.FramesWritten < total)
        {
            if (stepGame) mixer.Runtime.Step(frameTime);
            owed += framesPerStep;
            int frames = (int)Math.Min(Math.Floor(owed), total - recorder.FramesWritten);
            owed -= frames;
            var block = buffer.AsSpan(0, frames * 2);
            mixer.Mix(block);
            recorder.Append(block);
        }
    }

    /// <summary>Records into a WAV file at <paramref name="path"/> (created or replaced).</summary>
    public static void Record(Mixer mixer, string path, float seconds, bool stepGame = false, float frameTime = 1f / 60f)
    {
        using var file = File.Create(path);
        Record(mixer, file, seconds, stepGame, frameTime);
    }
}
