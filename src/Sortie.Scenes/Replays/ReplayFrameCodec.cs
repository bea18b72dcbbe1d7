/*
 * Encodes one frame's InputFrame and PlayerCommand as untagged binary, for ReplayCodec to place in
 * the body. Input is returned as a byte array because the caller compares it with the previous
 * frame's before deciding to write it; a command goes straight to the writer. Each reader must
 * take fields in exactly the order and width its writer used.
 */
using System.Numerics;
using Sortie.Engine.Input;
using Sortie.Fps.Input;

namespace Sortie.Scenes.Replays;

/// <summary>One frame's backend input and player command in the replay file's body (see <see cref="ReplayCodec"/>).</summary>
internal static class ReplayFrameCodec
{
    public static byte[] InputBytes(in InputFrame f)
    {
        var s = new MemoryStream();
        using var w = new BinaryWriter(s);
        WriteBits(w, f.KeysDown); WriteBits(w, f.KeysPressed); WriteBits(w, f.KeysReleased);
        // One byte is kept for each pointer mask, so bits above the lowest eight are dropped.
        w.Write((byte)f.PointerDown); w.Write((byte)f.PointerPressed); w.Write((byte)f.PointerReleased);
        Write(w, f.PointerPosition); Write(w, f.PointerDelta); w.Write(f.Scroll);
        var g = f.Gamepad;
        w.Write(g.Connected); w.Write(g.Name); Write(w, g.LeftStick); Write(w, g.RightStick);
        w.Write(g.LeftTrigger); w.Write(g.RightTrigger); w.Write((int)g.Buttons);
        w.Write((byte)f.Axes.Length);
        foreach (var (name, value) in f.Axes) { w.Write(name); w.Write(value); }
        // The return value is computed before the using disposes the writer, hence the explicit
        // flush.
        w.Flush();
        return s.ToArray();
    }

    public static InputFrame ReadInput(BinaryReader r)
    {
        ulong[] down = ReadBits(r), pressed = ReadBits(r), released = ReadBits(r);
        ulong pDown = r.ReadByte(), pPressed = r.ReadByte(), pReleased = r.ReadByte();
        Vector2 position = ReadVector(r), delta = ReadVector(r);
        float scroll = r.ReadSingle();
        // C# evaluates arguments left to right, so their order here is the order of the reads.
        var pad = new GamepadState(r.ReadBoolean(), r.ReadString(), ReadVector(r), ReadVector(r), r.ReadSingle(), r.ReadSingle(), (GamepadButtons)r.ReadInt32());
        var axes = new (string, float)[r.ReadByte()];
        for (int i = 0; i < axes.Length; i++) axes[i] = (r.ReadString(), r.ReadSingle());
        return new InputFrame(down, pressed, released, pDown, pPressed, pReleased, position, delta, scroll, pad, axes);
    }

    public static void WriteCommand(BinaryWriter w, in PlayerCommand c)
    {
        Write(w, c.Move); Write(w, c.Look); w.Write(c.ScopeZoom); w.Write((byte)c.WeaponSlot);
        // The position in this list is the flag's index in ReadCommand, from Fire at 0 to Pause at
        // 13. The 14 flags fit the 16 bits written; a new one must be added in both methods.
        bool[] flags = [c.Fire, c.FirePressed, c.Aim, c.Crouch, c.Jump, c.Run, c.Plant, c.Reload, c.Grenade, c.NextWeapon, c.PrevWeapon, c.PickWeapon, c.Detonate, c.Pause];
        w.Write((ushort)InputFrame.Bits(flags)[0]);
    }

    public static PlayerCommand ReadCommand(BinaryReader r)
    {
        var c = new PlayerCommand { Move = ReadVector(r), Look = ReadVector(r), ScopeZoom = r.ReadSingle(), WeaponSlot = r.ReadByte() };
        var f = new bool[14];
        InputFrame.Unpack([r.ReadUInt16()], f);
        (c.Fire, c.FirePressed, c.Aim, c.Crouch, c.Jump, c.Run, c.Plant) = (f[0], f[1], f[2], f[3], f[4], f[5], f[6]);
        (c.Reload, c.Grenade, c.NextWeapon, c.PrevWeapon, c.PickWeapon, c.Detonate, c.Pause) = (f[7], f[8], f[9], f[10], f[11], f[12], f[13]);
        return c;
    }

    /// <summary>
    /// The count is a single byte, so an array may hold at most 255 words.
    /// </summary>
    private static void WriteBits(BinaryWriter w, ulong[] bits) { w.Write((byte)bits.Length); foreach (var b in bits) w.Write(b); }

    private static ulong[] ReadBits(BinaryReader r)
    {
        var bits = new ulong[r.ReadByte()];
        for (int i = 0; i < bits.Length; i++) bits[i] = r.ReadUInt64();
        return bits;
    }

    private static void Write(BinaryWriter w, Vector2 v) { w.Write(v.X); w.Write(v.Y); }
    private static Vector2 ReadVector(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle());
}
