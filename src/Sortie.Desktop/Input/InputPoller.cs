using System.Numerics;
using System.Text;
using Raylib_cs;
using Sortie.Engine;
using Sortie.Engine.Input;

namespace Sortie.Desktop.Input;

/// <summary>
/// Writes one frame of window input into the runtime's input state: keys, pointer (the mouse),
/// wheel, typed text and the axes "Horizontal", "Vertical", "Mouse X" and "Mouse Y". Honours the
/// game's <see cref="InputState.CursorLocked"/>. The mouse movement of the two polls after start and
/// after each capture change is dropped: it is the jump to (or from) the window's centre, which the
/// window library reports a poll late, not a movement.
/// </summary>
public sealed class InputPoller
{
    /// <summary>"Mouse X"/"Mouse Y" per pixel of mouse movement; "Mouse Y" grows upward.</summary>
    public float MouseAxisPerPixel { get; set; } = 0.1f;

    private const int JumpPolls = 2;
    private int dropDeltas = JumpPolls;
    private bool locked;

    public void Poll(GameRuntime runtime) => Poll(runtime.Input, runtime.Screen);

    /// <summary>Polls into a given state; <paramref name="pointerFree"/> lets the mouse go whatever the game wants (a host panel is up).</summary>
    public void Poll(InputState input, ScreenInfo screen, bool pointerFree = false)
    {
        ApplyCursorLock(input.CursorLocked && !pointerFree);
        QueuePresses();
        foreach (var (key, code) in KeyMap.All)
        {
            bool down = Raylib.IsKeyDown(code);
            // Pressed and released within one poll (a quick tap at a low frame rate): the key's state
            // no longer shows it, the library's queue of presses still does.
            if (!down && pressedThisPoll.Contains(code)) input.SetKey(key, true);
            input.SetKey(key, down);
        }
        PollPointer(input, screen);
        input.ScrollDelta += Raylib.GetMouseWheelMove();
        input.TypedText = TypedText();
        input.SetGamepad(GamepadPoller.Read());
        input.SetAxis("Horizontal", Axis(KeyboardKey.D, KeyboardKey.Right) - Axis(KeyboardKey.A, KeyboardKey.Left));
        input.SetAxis("Vertical", Axis(KeyboardKey.W, KeyboardKey.Up) - Axis(KeyboardKey.S, KeyboardKey.Down));
    }

    private readonly HashSet<KeyboardKey> pressedThisPoll = new();

    private void QueuePresses()
    {
        pressedThisPoll.Clear();
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) pressedThisPoll.Add((KeyboardKey)k);
    }

    private void ApplyCursorLock(bool wanted)
    {
        if (wanted == locked) return;
        locked = wanted;
        if (wanted) Raylib.DisableCursor(); else ReleaseCursor();
        dropDeltas = JumpPolls;
    }

    /// <summary>
    /// Lets the mouse go with the pointer at the window's centre. A plain release leaves the window
    /// library taking the spot the hidden pointer drifted to while captured for the last one it
    /// reported (it reports the centre), so a move to exactly that spot was dropped and clicks there
    /// landed at the centre. A second capture and release, from the centre, makes the two agree.
    /// </summary>
    private static void ReleaseCursor()
    {
        Raylib.EnableCursor();
        Raylib.DisableCursor();
        Raylib.EnableCursor();
    }

    private void PollPointer(InputState input, ScreenInfo screen)
    {
        bool jump = dropDeltas > 0;
        var delta = jump ? Vector2.Zero : Raylib.GetMouseDelta();
        if (locked)
        {
            if (jump) MoveWithoutDelta(input, new Vector2(screen.Width * 0.5f, screen.Height * 0.5f));
            input.AddPointerDelta(delta);
        }
        else if (jump) MoveWithoutDelta(input, Raylib.GetMousePosition());
        else input.MovePointer(Raylib.GetMousePosition());
        if (jump) dropDeltas--;
        Button(input, PointerButton.Left, MouseButton.Left);
        Button(input, PointerButton.Right, MouseButton.Right);
        Button(input, PointerButton.Middle, MouseButton.Middle);
        // A free mouse only looks while dragged: a bare move (or the jump to where the window's
        // mouse first is) must not turn a view.
        bool looks = locked || input.IsDown(PointerButton.Left) || input.IsDown(PointerButton.Right);
        if (!looks) delta = Vector2.Zero;
        input.SetAxis("Mouse X", delta.X * MouseAxisPerPixel);
        input.SetAxis("Mouse Y", 0f - delta.Y * MouseAxisPerPixel);
    }

    private static void MoveWithoutDelta(InputState input, Vector2 position)
    {
        var jump = position - input.PointerPosition;
        input.MovePointer(position);
        input.AddPointerDelta(-jump);
    }

    private static void Button(InputState input, PointerButton button, MouseButton code)
    {
        bool down = Raylib.IsMouseButtonDown(code);
        if (!down && Raylib.IsMouseButtonPressed(code)) input.SetPointerButton(button, true);
        input.SetPointerButton(button, down);
    }

    private static float Axis(KeyboardKey a, KeyboardKey b) => Raylib.IsKeyDown(a) || Raylib.IsKeyDown(b) ? 1f : 0f;

    private static string TypedText()
    {
        StringBuilder? text = null;
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (Rune.IsValid(c)) (text ??= new StringBuilder()).Append(char.ConvertFromUtf32(c));
        return text?.ToString() ?? "";
    }
}
