using System.Numerics;

namespace Sortie.Engine.Input;

/// <summary>
/// One frame of backend input as a value: keys and pointer buttons as bit sets (held, went down,
/// went up), the pointer, the wheel, the first gamepad and the named axes. Written by
/// <see cref="InputState.Capture"/>, played back by <see cref="InputState.Apply"/>.
/// </summary>
public readonly record struct InputFrame(
    ulong[] KeysDown, ulong[] KeysPressed, ulong[] KeysReleased,
    ulong PointerDown, ulong PointerPressed, ulong PointerReleased,
    Vector2 PointerPosition, Vector2 PointerDelta, float Scroll,
    GamepadState Gamepad, (string Name, float Value)[] Axes)
{
    public static ulong[] Bits(bool[] flags)
    {
        var bits = new ulong[(flags.Length + 63) / 64];
        for (int i = 0; i < flags.Length; i++) if (flags[i]) bits[i / 64] |= 1UL << (i % 64);
        return bits;
    }

    public static void Unpack(ulong[] bits, bool[] flags)
    {
        for (int i = 0; i < flags.Length; i++) flags[i] = i / 64 < bits.Length && (bits[i / 64] & (1UL << (i % 64))) != 0;
    }

    /// <summary>Up to 64 flags (the pointer's buttons) as one word, with no array between.</summary>
    public static ulong Word(bool[] flags)
    {
        ulong word = 0;
        for (int i = 0; i < flags.Length && i < 64; i++) if (flags[i]) word |= 1UL << i;
        return word;
    }

    public static void Unpack(ulong word, bool[] flags)
    {
        for (int i = 0; i < flags.Length; i++) flags[i] = i < 64 && (word & (1UL << i)) != 0;
    }
}
