/*
 * Turns the bytes of a WAV file into an AudioClip by walking its chunks in file order. Read checks
 * the RIFF and WAVE tags, passes a format chunk to ReadFormat, which validates it and keeps the
 * layout in fields, and passes the first data chunk to ReadData, which decodes with those fields
 * and ends the walk. The format must therefore come before the data; chunks with other ids are
 * skipped. Each failed check throws the exception that Bad builds.
 */
using System.Buffers.Binary;

namespace Sortie.Engine.Audio;

/// <summary>
/// Parses a whole WAV file held in memory. Every read is bounds-checked, so a truncated or lying
/// file ends in an <see cref="InvalidDataException"/> that says what is wrong, never a crash.
/// </summary>
internal sealed class WavReader
{
    private readonly byte[] file;
    private ushort formatTag;
    private int channels;
    private int sampleRate;
    private int bitsPerSample;
    private bool haveFormat;

    public WavReader(byte[] file) { this.file = file; }

    public AudioClip Read(string name)
    {
        if (file.Length < 12) throw Bad($"the file is {file.Length} bytes, too short for a RIFF header");
        if (!file.AsSpan(0, 4).SequenceEqual("RIFF"u8) || !file.AsSpan(8, 4).SequenceEqual("WAVE"u8))
            throw Bad("it does not start with a RIFF/WAVE header");
        int at = 12;
        while (at + 8 <= file.Length)
        {
            var id = file.AsSpan(at, 4);
            // Held as a long because a 32-bit size can exceed int.MaxValue; the check below bounds
            // it by the bytes left, which makes the later casts to int exact.
            long size = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 4));
            int body = at + 8;
            if (size > file.Length - body)
                throw Bad($"chunk '{ChunkName(id)}' claims {size} bytes but only {file.Length - body} remain (truncated file?)");
            if (id.SequenceEqual("fmt "u8)) ReadFormat(file.AsSpan(body, (int)size));
            else if (id.SequenceEqual("data"u8)) return ReadData(name, file.AsSpan(body, (int)size));
            // Chunks are padded to an even length: at 12 with size 5, the next starts at 12 + 8 +
            // 5 + 1 = 26. If the final pad byte is absent, the loop condition simply ends the
            // walk.
            at = body + (int)size + (int)(size & 1);
        }
        throw Bad(haveFormat ? "it has no 'data' chunk" : "it has no 'fmt ' chunk");
    }

    private void ReadFormat(ReadOnlySpan<byte> fmt)
    {
        if (fmt.Length < 16) throw Bad($"its 'fmt ' chunk is {fmt.Length} bytes, at least 16 are needed");
        formatTag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        // Capped so a huge rate cannot turn negative in the cast; the range check below then
        // rejects it.
        sampleRate = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]), int.MaxValue);
        int blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt[12..]);
        bitsPerSample = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        if (formatTag == WavHeader.ExtensibleTag)
        {
            if (fmt.Length < 26) throw Bad("its extensible 'fmt ' chunk is too short to name a sub-format");
            // The extensible tag only points to a sub-format, whose first two bytes, at offset 24,
            // hold the real tag.
            formatTag = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
        }
        bool supported = (formatTag == WavHeader.PcmTag && bitsPerSample == 16) || (formatTag == WavHeader.FloatTag && bitsPerSample == 32);
        if (!supported) throw Bad($"format {formatTag} with {bitsPerSample}-bit samples is not supported (16-bit PCM or 32-bit float only)");
        if (channels is not (1 or 2)) throw Bad($"it has {channels} channels; only mono and stereo are supported");
        if (sampleRate is <= 0 or > AudioClip.MaxSampleRate) throw Bad($"its sample rate {sampleRate} Hz is not valid");
        if (blockAlign != channels * bitsPerSample / 8) throw Bad($"its block size {blockAlign} does not match {channels} channels of {bitsPerSample} bits");
        // Set only after every check has passed, so ReadData never divides by zero channels or
        // zero bytes per sample.
        haveFormat = true;
    }

    private AudioClip ReadData(string name, ReadOnlySpan<byte> data)
    {
        if (!haveFormat) throw Bad("its 'data' chunk comes before any 'fmt ' chunk");
        int bytesPerSample = bitsPerSample / 8;
        // For 16-bit stereo, 10 bytes give 10 / 4 = 2 frames, so 4 samples are read.
        int frames = data.Length / (bytesPerSample * channels); // a trailing partial frame is dropped
        var samples = new float[frames * channels];
        for (int i = 0; i < samples.Length; i++)
        {
            // 16-bit values map to -1 up to 32767/32768, matching the scale in WavHeader.Encode;
            // floats are taken as stored, without clamping.
            samples[i] = bytesPerSample == 2
                ? BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]) / 32768f
                : BinaryPrimitives.ReadSingleLittleEndian(data[(i * 4)..]);
        }
        return AudioClip.FromSamples(name, samples, channels, sampleRate);
    }

    private static string ChunkName(ReadOnlySpan<byte> id)
    {
        Span<char> chars = stackalloc char[4];
        for (int i = 0; i < 4; i++) chars[i] = id[i] is >= 32 and < 127 ? (char)id[i] : '?';
        return new string(chars);
    }

    private static InvalidDataException Bad(string why) => new($"not a readable WAV file: {why}");
}
