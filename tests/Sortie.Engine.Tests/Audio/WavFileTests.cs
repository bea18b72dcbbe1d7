/*
 * These tests write clips to WAV bytes in memory and read them back, so no disk is touched. Good
 * files must come back with the same shape and samples. Damaged ones are made by cutting a valid
 * file short or by overwriting header fields at fixed offsets, and must raise InvalidDataException
 * with a telling message. One file is assembled by hand to cover header forms that the writer's
 * plain output is used to build.
 */
using System.Buffers.Binary;
using Sortie.Engine.Audio;

namespace Sortie.Engine.Tests.Audio;

public class WavFileTests
{
    private static byte[] Bytes(AudioClip clip, WavSampleFormat format = WavSampleFormat.Pcm16)
    {
        using var stream = new MemoryStream();
        WavFile.Write(stream, clip, format);
        return stream.ToArray();
    }

    private static AudioClip ReadBytes(byte[] bytes) => WavFile.Read(new MemoryStream(bytes), "test");

    /// <summary>
    /// Rounding to 16 bits may move a sample by at most half a step, 0.5 / 32768, while float
    /// samples must return exactly.
    /// </summary>
    [Theory]
    [InlineData(WavSampleFormat.Pcm16, 1, 22050, 0.5f / 32768)]
    [InlineData(WavSampleFormat.Pcm16, 2, 44100, 0.5f / 32768)]
    [InlineData(WavSampleFormat.Float32, 1, 48000, 0f)]
    [InlineData(WavSampleFormat.Float32, 2, 8000, 0f)]
    public void A_clip_survives_a_round_trip_through_a_wav_file(WavSampleFormat format, int channels, int rate, float tolerance)
    {
        var original = Signal.Sine(300, 0.05f, rate, amplitude: 0.9f, channels: channels);
        var back = ReadBytes(Bytes(original, format));

        Assert.Equal((channels, rate, original.FrameCount), (back.Channels, back.SampleRate, back.FrameCount));
        for (int i = 0; i < original.SampleCount; i++)
            Assert.True(MathF.Abs(original.Sample(i) - back.Sample(i)) <= tolerance, $"sample {i}");
    }

    [Fact]
    public void Every_truncation_of_a_wav_file_is_rejected_with_a_clear_message()
    {
        // A clip of 0.001 s has 44 frames, so the file is a 44-byte header plus 88 bytes of data,
        // and trying all 132 shorter lengths stays cheap.
        var whole = Bytes(Signal.Sine(300, 0.001f));
        for (int length = 0; length < whole.Length; length++)
        {
            var cut = whole[..length];
            var error = Assert.Throws<InvalidDataException>(() => ReadBytes(cut));
            Assert.StartsWith("not a readable WAV file: ", error.Message);
        }
    }

    /// <summary>
    /// The offsets fit the 44-byte header of a mono 16-bit file: format tag at 20, channels at 22,
    /// rate at 24, block size at 32, bits at 34, data chunk name at 36 and data size at 40. Rows
    /// that change bits or channels also set a matching block size, such as 6 * 2 = 12, so that the
    /// intended fault is reported and not a block size mismatch.
    /// </summary>
    public static TheoryData<string, Action<byte[]>, string> Malformed => new()
    {
        { "no RIFF", b => b[0] = (byte)'X', "RIFF/WAVE" },
        { "8-bit", b => { Put16(b, 34, 8); Put16(b, 32, 1); }, "not supported" },
        { "24-bit", b => { Put16(b, 34, 24); Put16(b, 32, 3); }, "not supported" },
        { "A-law", b => Put16(b, 20, 6), "not supported" },
        { "6 channels", b => { Put16(b, 22, 6); Put16(b, 32, 12); }, "6 channels" },
        { "zero rate", b => Put32(b, 24, 0), "sample rate 0" },
        { "wrong block size", b => Put16(b, 32, 7), "block size 7" },
        { "data claims more", b => Put32(b, 40, 1_000_000), "claims 1000000 bytes" },
        { "no data chunk", b => b[36] = (byte)'D', "no 'data' chunk" },
        { "no fmt chunk", b => b[12] = (byte)'F', "'data' chunk comes before any 'fmt '" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_wav_file_is_rejected_with_a_message_naming_the_fault(string fault, Action<byte[]> spoil, string message)
    {
        // The bytes are built anew for each row because the spoiling action changes them in place.
        var bytes = Bytes(Signal.Sine(300, 0.01f));
        spoil(bytes);
        var error = Assert.Throws<InvalidDataException>(() => ReadBytes(bytes));
        Assert.True(error.Message.Contains(message), $"{fault}: {error.Message}");
    }

    [Fact]
    public void Extensible_headers_and_unknown_chunks_of_odd_size_are_read()
    {
        var plain = Bytes(Signal.Sine(300, 0.01f, channels: 2), WavSampleFormat.Float32);
        using var file = new MemoryStream();
        file.Write(plain, 0, 12);
        // The size field says 3 although 4 bytes follow; a reader that did not skip the padding
        // would look for the next chunk one byte early.
        file.Write("LIST"u8); file.Write(BitConverter.GetBytes(3)); file.Write("abc\0"u8); // odd size, padded
        var fmt = new byte[40];
        plain.AsSpan(20, 16).CopyTo(fmt);
        // The tag 0xFFFE marks an extensible header, whose 22 extra bytes bring it to 16 + 2 + 22
        // = 40. The real format then stands at offset 24.
        Put16(fmt, 0, 0xFFFE); Put16(fmt, 16, 22); Put16(fmt, 24, 3); // sub-format: float
        file.Write("fmt "u8); file.Write(BitConverter.GetBytes(40)); file.Write(fmt);
        // The plain float file has an 18-byte format chunk body starting at 20, so its remaining
        // chunks begin at 38.
        file.Write(plain, 38, plain.Length - 38); // the "fact" and "data" chunks

        var clip = ReadBytes(file.ToArray());
        Assert.Equal((2, 441), (clip.Channels, clip.FrameCount));
        Assert.Equal(Signal.Sine(300, 0.01f, channels: 2).ToSamples(), clip.ToSamples());
    }

    private static void Put16(byte[] b, int at, int v) => BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(at), (ushort)v);
    private static void Put32(byte[] b, int at, uint v) => BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(at), v);
}
