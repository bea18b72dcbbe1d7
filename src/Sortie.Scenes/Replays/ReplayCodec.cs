/*
 * Turns a Replay into the bytes of a file and back. Write serialises the body to memory first,
 * because its length and checksum go in the header ahead of the packed data; Read checks the
 * header, unpacks, compares both values and then parses. WriteBody and ReadBody must agree field
 * by field, since the body holds no names or tags. Both walk the frames in order, each frame
 * leaning on the one before, so a frame cannot be decoded by itself. ReplayFrameCodec handles the
 * input and command within a frame.
 */
using System.IO.Compression;
using System.Text;
using Sortie.Engine;
using Sortie.Fps.Input;

namespace Sortie.Scenes.Replays;

/// <summary>
/// The replay file: "SORTIERP", a format byte, the body's length and CRC-32, then the body
/// deflated. In the body a frame carries only what changed since the frame before (its flags say
/// which), so a held key or a still mouse costs a byte a frame.
/// </summary>
public static class ReplayCodec
{
    /// <summary>
    /// Read accepts this value and no other, so a change to the body's layout needs a new number.
    /// </summary>
    public const byte Format = 1;
    private static readonly byte[] Magic = "SORTIERP"u8.ToArray();

    /// <summary>
    /// These bits are stored in the file, so their values are part of the format. DeltaTime, Input
    /// and Command mean "as in the frame before"; Focused and NoCommand state a fact about the
    /// frame itself.
    /// </summary>
    [Flags]
    private enum Same : byte { None = 0, DeltaTime = 1, Input = 2, Command = 4, Focused = 8, NoCommand = 16 }

    public static byte[] Write(Replay replay)
    {
        var body = new MemoryStream();
        // Disposing the writer flushes it before the bytes are taken; leaveOpen keeps the stream
        // usable afterwards.
        using (var w = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true)) WriteBody(w, replay);
        byte[] plain = body.ToArray();
        var file = new MemoryStream();
        file.Write(Magic);
        file.WriteByte(Format);
        using (var w = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true)) { w.Write(plain.Length); w.Write(Crc32.Of(plain)); }
        // The deflate stream must be closed before ToArray, as its last block is written on
        // disposal.
        using (var deflate = new DeflateStream(file, CompressionLevel.Optimal, leaveOpen: true)) deflate.Write(plain);
        return file.ToArray();
    }

    /// <summary>The replay in the bytes; a <see cref="ReplayFormatException"/> says what is wrong with them.</summary>
    public static Replay Read(byte[] bytes)
    {
        // The 9 is the format byte, the 4-byte length and the 4-byte CRC; with 8 bytes of magic
        // the header takes 17.
        if (bytes.Length < Magic.Length + 9 || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            throw new ReplayFormatException("this is not a Sortie replay file");
        byte format = bytes[Magic.Length];
        if (format != Format) throw new ReplayFormatException($"the replay file has format {format}; this game reads format {Format}");
        int length = BitConverter.ToInt32(bytes, Magic.Length + 1);
        uint crc = BitConverter.ToUInt32(bytes, Magic.Length + 5);
        byte[] plain;
        try
        {
            using var deflate = new DeflateStream(new MemoryStream(bytes, Magic.Length + 9, bytes.Length - Magic.Length - 9), CompressionMode.Decompress);
            var body = new MemoryStream();
            deflate.CopyTo(body);
            plain = body.ToArray();
        }
        catch (InvalidDataException) { throw Damaged("it cannot be unpacked"); }
        // Both values describe the unpacked body, so this check has to follow the inflating.
        if (plain.Length != length || Crc32.Of(plain) != crc) throw Damaged("its contents do not match its checksum");
        try
        {
            using var r = new BinaryReader(new MemoryStream(plain), Encoding.UTF8);
            return ReadBody(r);
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or ArgumentException or FormatException or OverflowException)
        {
            // A FormatException carries its own reason, such as those thrown in ReadBody; the
            // other kinds get a general one.
            throw Damaged(e is FormatException ? e.Message : "it ends too soon");
        }
    }

    private static ReplayFormatException Damaged(string why) => new($"the replay file is damaged: {why}");

    private static void WriteBody(BinaryWriter w, Replay r)
    {
        w.Write(r.Version); w.Write(r.Environment); w.Write(r.Level); w.Write(r.Seed);
        w.Write(r.Profile.Count);
        foreach (var v in r.Profile) { w.Write(v.Key); w.Write(v.Text != null); if (v.Text != null) w.Write(v.Text); else w.Write(v.Number); }
        // Null is stored as an empty string and ReadBody turns empty back into null, so an empty
        // name also returns as null.
        w.Write(r.WeaponOne ?? ""); w.Write(r.WeaponTwo ?? "");
        w.Write(r.ScreenWidth); w.Write(r.ScreenHeight);
        w.Write(r.Start.Time); w.Write(r.Start.UnscaledTime); w.Write(r.Start.FrameCount); w.Write(r.Start.PhysicsDebt); w.Write(r.Start.TimeScale);
        w.Write(r.Frames.Count);
        ReplayFrame? before = null;
        byte[]? inputBefore = null;
        foreach (var f in r.Frames)
        {
            // Comparing encoded bytes compares the contents of the key and axis arrays, not their
            // references.
            byte[] input = ReplayFrameCodec.InputBytes(f.Input);
            var same = Same.None;
            if (before is { } b && b.DeltaTime.Equals(f.DeltaTime)) same |= Same.DeltaTime;
            if (inputBefore != null && input.AsSpan().SequenceEqual(inputBefore)) same |= Same.Input;
            // The comparison reaches back one frame only: after a frame without a command, the
            // next command is written in full.
            if (f.Command == null) same |= Same.NoCommand;
            else if (before is { Command: { } c } && c.Equals(f.Command.Value)) same |= Same.Command;
            if (f.Focused) same |= Same.Focused;
            // A frame with the same length, input and command and with focus gives 1 + 2 + 4 + 8 =
            // 15, and that byte is all it takes.
            w.Write((byte)same);
            if (!same.HasFlag(Same.DeltaTime)) w.Write(f.DeltaTime);
            if (!same.HasFlag(Same.Input)) w.Write(input);
            if (!same.HasFlag(Same.Command) && f.Command is { } command) ReplayFrameCodec.WriteCommand(w, command);
            before = f;
            inputBefore = input;
        }
        w.Write(r.Checkpoints.Count);
        foreach (var c in r.Checkpoints) { w.Write(c.Frame); w.Write(c.Hash); }
    }

    private static Replay ReadBody(BinaryReader r)
    {
        string version = r.ReadString();
        int environment = r.ReadInt32(), level = r.ReadInt32(), seed = r.ReadInt32();
        if (environment is < 1 or > 3 || level is < 1 or > 10) throw new FormatException("no such mission");
        var profile = new ReplayProfileValue[Count(r)];
        for (int i = 0; i < profile.Length; i++)
        {
            string key = r.ReadString();
            profile[i] = r.ReadBoolean() ? new ReplayProfileValue(key, 0, r.ReadString()) : new ReplayProfileValue(key, r.ReadInt32(), null);
        }
        string one = r.ReadString(), two = r.ReadString();
        int width = r.ReadInt32(), height = r.ReadInt32();
        var start = new ClockState(r.ReadSingle(), r.ReadSingle(), r.ReadInt32(), r.ReadSingle(), r.ReadSingle());
        var frames = new ReplayFrame[Count(r)];
        ReplayFrame before = default;
        for (int i = 0; i < frames.Length; i++)
        {
            var same = (Same)r.ReadByte();
            // The first frame has nothing before it, so its flag is ignored and the value is read.
            float dt = same.HasFlag(Same.DeltaTime) && i > 0 ? before.DeltaTime : r.ReadSingle();
            if (!float.IsFinite(dt) || dt < 0f) throw new FormatException("a frame of no length");
            var input = same.HasFlag(Same.Input) && i > 0 ? before.Input : ReplayFrameCodec.ReadInput(r);
            // NoCommand wins over Command, and a repeat is honoured only if the frame before had a
            // command to repeat.
            PlayerCommand? command = same.HasFlag(Same.NoCommand) ? null
                : same.HasFlag(Same.Command) && before.Command != null ? before.Command : ReplayFrameCodec.ReadCommand(r);
            frames[i] = before = new ReplayFrame(dt, same.HasFlag(Same.Focused), input, command);
        }
        var checkpoints = new ReplayCheckpoint[Count(r)];
        for (int i = 0; i < checkpoints.Length; i++) checkpoints[i] = new ReplayCheckpoint(r.ReadInt32(), r.ReadUInt64());
        // Leftover bytes mean the fields were not read as they were written, so the replay is
        // refused.
        if (r.BaseStream.Position != r.BaseStream.Length) throw new FormatException("bytes after the end");
        return new Replay
        {
            Version = version, Environment = environment, Level = level, Seed = seed, Profile = profile,
            WeaponOne = one.Length == 0 ? null : one, WeaponTwo = two.Length == 0 ? null : two,
            ScreenWidth = width, ScreenHeight = height, Start = start, Frames = frames, Checkpoints = checkpoints,
        };
    }

    /// <summary>
    /// Reads a list's length and checks it before an array is allocated. Each item takes at least
    /// one byte, so with 100 bytes left a count of 101 is refused, as is a negative one.
    /// </summary>
    private static int Count(BinaryReader r)
    {
        int n = r.ReadInt32();
        return n >= 0 && n <= r.BaseStream.Length - r.BaseStream.Position ? n : throw new FormatException("a count past the end");
    }
}
