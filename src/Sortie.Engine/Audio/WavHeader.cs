using System.Buffers.Binary;

namespace Sortie.Engine.Audio;

/// <summary>Writes the RIFF header of a WAV file: a "fmt " chunk and the head of the "data" chunk.</summary>
internal static class WavHeader
{
    public const int Size = 44;
    public const ushort PcmTag = 1;
    public const ushort FloatTag = 3;
    public const ushort ExtensibleTag = 0xFFFE;

    public static int BytesPerSample(WavSampleFormat format) => format == WavSampleFormat.Pcm16 ? 2 : 4;

    /// <summary>Fills <paramref name="header"/> (44 bytes) for <paramref name="dataBytes"/> bytes of samples.</summary>
    public static void Fill(Span<byte> header, WavSampleFormat format, int channels, int sampleRate, long dataBytes)
    {
        int bytesPerSample = BytesPerSample(format);
        int blockAlign = channels * bytesPerSample;
        uint data = (uint)Math.Min(dataBytes, uint.MaxValue - Size);
        "RIFF"u8.CopyTo(header);
        BinaryPrimitives.WriteUInt32LittleEndian(header[4..], data + Size - 8);
        "WAVE"u8.CopyTo(header[8..]);
        "fmt "u8.CopyTo(header[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(header[20..], format == WavSampleFormat.Pcm16 ? PcmTag : FloatTag);
        BinaryPrimitives.WriteUInt16LittleEndian(header[22..], (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(header[24..], (uint)sampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(header[28..], (uint)(sampleRate * blockAlign));
        BinaryPrimitives.WriteUInt16LittleEndian(header[32..], (ushort)blockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(header[34..], (ushort)(bytesPerSample * 8));
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[40..], data);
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
}
