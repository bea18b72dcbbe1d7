/*
 * Streams samples to disk as they arrive, keeping only a running byte count. The constructor
 * writes a header for zero data bytes, each Write appends converted samples, and Dispose writes
 * the header again with the final sizes. Until Dispose runs, the header still describes an empty
 * recording.
 */
using System.Buffers.Binary;

namespace Sortie.Desktop.Audio;

/// <summary>Writes interleaved float samples into a 16-bit PCM WAV file; the header's sizes are filled in on close.</summary>
public sealed class WavWriter : IDisposable
{
    private const int HeaderBytes = 44;
    private readonly FileStream file;
    private readonly int channels;
    private readonly int sampleRate;
    private readonly byte[] buffer = new byte[8192];
    private long dataBytes;

    public WavWriter(string path, int sampleRate, int channels)
    {
        this.sampleRate = sampleRate;
        this.channels = channels;
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        file = new FileStream(path, FileMode.Create, FileAccess.ReadWrite, FileShare.Read);
        WriteHeader();
    }

    /// <summary>
    /// A frame is one 2-byte sample per channel: 192000 bytes of stereo are 48000 frames.
    /// </summary>
    public long FramesWritten => dataBytes / (2 * channels);

    public void Write(ReadOnlySpan<float> interleaved)
    {
        while (!interleaved.IsEmpty)
        {
            // The 8192-byte buffer takes 4096 samples a pass, so 10000 samples go out as 4096,
            // 4096 and 1808.
            int n = Math.Min(interleaved.Length, buffer.Length / 2);
            for (int i = 0; i < n; i++)
            {
                float s = Math.Clamp(interleaved[i], -1f, 1f);
                BinaryPrimitives.WriteInt16LittleEndian(buffer.AsSpan(i * 2), (short)MathF.Round(s * 32767f));
            }
            file.Write(buffer, 0, n * 2);
            dataBytes += n * 2;
            interleaved = interleaved[n..];
        }
    }

    private void WriteHeader()
    {
        Span<byte> h = stackalloc byte[HeaderBytes];
        "RIFF"u8.CopyTo(h);
        // This size counts what follows its own field: the 44 header bytes less the first 8, plus
        // the data. The cap keeps larger sizes from wrapping round.
        BinaryPrimitives.WriteUInt32LittleEndian(h[4..], (uint)Math.Min(36 + dataBytes, uint.MaxValue));
        "WAVEfmt "u8.CopyTo(h[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(h[20..], 1); // PCM
        BinaryPrimitives.WriteUInt16LittleEndian(h[22..], (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(h[24..], (uint)sampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(h[28..], (uint)(sampleRate * channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(h[32..], (ushort)(channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[40..], (uint)Math.Min(dataBytes, uint.MaxValue));
        file.Position = 0;
        file.Write(h);
        // Returns to the end of the data, so the next Write appends instead of overwriting
        // samples.
        file.Position = HeaderBytes + dataBytes;
    }

    public void Dispose()
    {
        WriteHeader();
        file.Dispose();
    }
}
