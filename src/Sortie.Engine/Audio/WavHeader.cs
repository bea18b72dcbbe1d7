using System.Buffers.Binary;

namespace Sortie.Engine.Audio;

/// <summary>
/// Writes the RIFF header of a WAV file: "fmt ", for float also the extension size and a "fact"
/// chunk as non-PCM formats require, and the head of the "data" chunk.
/// </summary>
internal static class WavHeader
{
    public const int MaxSize = 58;
    public const ushort PcmTag = 1;
    public const ushort FloatTag = 3;
    public const ushort ExtensibleTag = 0xFFFE;

    public static int BytesPerSample(WavSampleFormat format) => format == WavSampleFormat.Pcm16 ? 2 : 4;

    public static int SizeFor(WavSampleFormat format) => format == WavSampleFormat.Pcm16 ? 44 : MaxSize;

    /// <summary>Fills the first <see cref="SizeFor"/> bytes of <paramref name="header"/> for <paramref name="frames"/> frames.</summary>
    public static void Fill(Span<byte> header, WavSampleFormat format, int channels, int sampleRate, long frames)
    {
        bool pcm = format == WavSampleFormat.Pcm16;
        int bytesPerSample = BytesPerSample(format), blockAlign = channels * bytesPerSample, size = SizeFor(format);
        uint data = (uint)Math.Min(frames * blockAlign, uint.MaxValue - size);
        "RIFF"u8.CopyTo(header);
        Put32(header, 4, data + (uint)size - 8);
        "WAVE"u8.CopyTo(header[8..]);
        "fmt "u8.CopyTo(header[12..]);
        Put32(header, 16, pcm ? 16u : 18u);
        Put16(header, 20, pcm ? PcmTag : FloatTag);
        Put16(header, 22, channels);
        Put32(header, 24, (uint)sampleRate);
        Put32(header, 28, (uint)(sampleRate * blockAlign));
        Put16(header, 32, blockAlign);
        Put16(header, 34, bytesPerSample * 8);
        int at = 36;
        if (!pcm)
        {
            Put16(header, 36, 0); // no further format bytes
            "fact"u8.CopyTo(header[38..]);
            Put32(header, 42, 4);
            Put32(header, 46, (uint)(data / blockAlign));
            at = 50;
        }
        "data"u8.CopyTo(header[at..]);
        Put32(header, at + 4, data);
    }

    /// <summary>Encodes samples into <paramref name="bytes"/>, which holds exactly their encoded size.</summary>
    public static void Encode(ReadOnlySpan<float> samples, Span<byte> bytes, WavSampleFormat format)
    {
        if (format == WavSampleFormat.Float32)
        {
            for (int i = 0; i < samples.Length; i++)
                BinaryPrimitives.WriteSingleLittleEndian(bytes[(i * 4)..], samples[i]);
            return;
        }
        // The same scale as reading (1/32768), so a round trip is exact to half a step; +1 saturates.
        for (int i = 0; i < samples.Length; i++)
        {
            float s = Math.Clamp(MathF.Round(samples[i] * 32768f), short.MinValue, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(bytes[(i * 2)..], (short)s);
        }
    }

    private static void Put16(Span<byte> b, int at, int v) => BinaryPrimitives.WriteUInt16LittleEndian(b[at..], (ushort)v);
    private static void Put32(Span<byte> b, int at, uint v) => BinaryPrimitives.WriteUInt32LittleEndian(b[at..], v);
}
