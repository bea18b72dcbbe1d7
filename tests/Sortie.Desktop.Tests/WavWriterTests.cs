/*
 * Records a few samples with WavWriter and reads the file back byte by byte, checking the header
 * fields and the conversion from float to 16-bit.
 */
using System.Buffers.Binary;
using Sortie.Desktop.Audio;

namespace Sortie.Desktop.Tests;

public class WavWriterTests
{
    [Fact]
    public void A_recording_is_a_16_bit_stereo_PCM_file_with_its_sizes_filled_in()
    {
        string path = Path.Combine(Path.GetTempPath(), $"sortie-wav-{Guid.NewGuid():N}.wav");
        try
        {
            using (var wav = new WavWriter(path, 44100, 2))
            {
                wav.Write([0f, 1f, -1f, 0.5f]);
                // Six samples over two calls make three stereo frames.
                wav.Write([2f, -3f]);
                Assert.Equal(3, wav.FramesWritten);
            }
            // Read only after the writer is disposed, when the sizes must be in the header.
            var b = File.ReadAllBytes(path);
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b, 0, 4));
            // 36 header bytes follow this field, plus 6 samples of 2 bytes.
            Assert.Equal(36 + 12, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(4)));
            Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(b, 8, 8));
            Assert.Equal((1, 2, 44100, 44100 * 4, 4, 16), (
                BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(20)), BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)),
                BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)), BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(28)),
                BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(32)), BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34))));
            Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40)));
            var samples = Enumerable.Range(0, 6).Select(i => BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + i * 2))).ToArray();
            // Samples scale by 32767, so 0.5 gives 16383.5, rounded to 16384; 2 and -3 are clamped
            // to full scale.
            Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767, -32767 }, samples);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
