namespace Sortie.Engine.Audio;

/// <summary>Reads and writes WAV files: 16-bit PCM or 32-bit float, mono or stereo.</summary>
public static class WavFile
{
    /// <summary>
    /// Reads a whole WAV file into a clip. A malformed, truncated or unsupported file throws an
    /// <see cref="InvalidDataException"/> whose message says what is wrong.
    /// </summary>
    public static AudioClip Read(Stream stream, string name = "wav")
    {
        ArgumentNullException.ThrowIfNull(stream);
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return new WavReader(copy.ToArray()).Read(name);
    }

    /// <summary>Reads a WAV file from disk; the clip is named after the file.</summary>
    public static AudioClip Read(string path)
    {
        using var stream = File.OpenRead(path);
        return Read(stream, Path.GetFileNameWithoutExtension(path));
    }

    /// <summary>Writes a clip at its own channel count and sample rate.</summary>
    public static void Write(Stream stream, AudioClip clip, WavSampleFormat format = WavSampleFormat.Float32)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Write(stream, clip.ToSamples(), clip.Channels, clip.SampleRate, format);
    }

    /// <summary>Writes interleaved samples as a WAV file.</summary>
    public static void Write(Stream stream, ReadOnlySpan<float> samples, int channels, int sampleRate,
        WavSampleFormat format = WavSampleFormat.Float32)
    {
        ArgumentNullException.ThrowIfNull(stream);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "mono (1) or stereo (2)");
        if (sampleRate is <= 0 or > AudioClip.MaxSampleRate) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "not a sample rate");
        if (samples.Length % channels != 0) throw new ArgumentException("the samples do not make whole frames", nameof(samples));
        Span<byte> header = stackalloc byte[WavHeader.SizeFor(format)];
        WavHeader.Fill(header, format, channels, sampleRate, samples.Length / channels);
        stream.Write(header);
        WriteSamples(stream, samples, format);
    }

    internal static void WriteSamples(Stream stream, ReadOnlySpan<float> samples, WavSampleFormat format)
    {
        const int chunk = 4096;
        int bytesPerSample = WavHeader.BytesPerSample(format);
        Span<byte> bytes = stackalloc byte[chunk * 4];
        for (int start = 0; start < samples.Length; start += chunk)
        {
            var part = samples.Slice(start, Math.Min(chunk, samples.Length - start));
            var encoded = bytes[..(part.Length * bytesPerSample)];
            WavHeader.Encode(part, encoded, format);
            stream.Write(encoded);
        }
    }
}
