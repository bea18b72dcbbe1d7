using System.Numerics;

namespace Sortie.Engine.Input;

/// <summary>
/// One frame of input, written by the backend (or a test) before the frame runs: pointer, keys,
/// named axes and named virtual buttons. Edges (pressed, released) and the pointer's movement
/// last exactly one frame.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = (int)Key.Grave + 1;
    private readonly bool[] down = new bool[KeyCount];
    private readonly bool[] pressed = new bool[KeyCount];
    private readonly bool[] released = new bool[KeyCount];
    private readonly bool[] pointerDown = new bool[3];
    private readonly bool[] pointerPressed = new bool[3];
    private readonly bool[] pointerReleased = new bool[3];
    private readonly Dictionary<string, float> axes = new();
    private readonly Dictionary<string, (bool down, bool pressed, bool released)> buttons = new();

    /// <summary>Pointer position in window pixels, origin top left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement this frame in pixels (also while the cursor is captured).</summary>
    public Vector2 PointerDelta { get; private set; }

    public float ScrollDelta { get; set; }

    /// <summary>Set by the game to capture the mouse for free look; the backend honours it.</summary>
    public bool CursorLocked { get; set; }

    /// <summary>The first gamepad this frame, and as it was the frame before (for its edges).</summary>
    public GamepadState Gamepad { get; private set; } = GamepadState.Disconnected;
    public GamepadState PreviousGamepad { get; private set; } = GamepadState.Disconnected;

    /// <summary>The backend (or a test) writes the pad before a frame; it stays until written again.</summary>
    public void SetGamepad(GamepadState state) => Gamepad = state;

    /// <summary>The pad's button went down this frame.</summary>
    public bool WasPressed(GamepadButtons button) => Gamepad.WasPressed(button, PreviousGamepad);

    /// <summary>Characters typed this frame.</summary>
    public string TypedText { get; set; } = "";

    public bool IsDown(Key key) => down[(int)key];
    public bool WasPressed(Key key) => pressed[(int)key];
    public bool WasReleased(Key key) => released[(int)key];

    public bool IsDown(PointerButton b) => pointerDown[(int)b];
    public bool WasPressed(PointerButton b) => pointerPressed[(int)b];
    public bool WasReleased(PointerButton b) => pointerReleased[(int)b];

    /// <summary>A named axis ("Horizontal", "Vertical", "Mouse X", "Mouse Y"); 0 when never set.</summary>
    public float GetAxis(string name) => axes.TryGetValue(name, out var v) ? v : 0f;
    public void SetAxis(string name, float value) => axes[name] = value;

    public bool GetButton(string name) => buttons.TryGetValue(name, out var b) && b.down;
    public bool GetButtonDown(string name) => buttons.TryGetValue(name, out var b) && b.pressed;
    public bool GetButtonUp(string name) => buttons.TryGetValue(name, out var b) && b.released;

    /// <summary>Sets a virtual button's state; a change makes this frame's edge.</summary>
    public void SetButton(string name, bool isDown)
    {
        buttons.TryGetValue(name, out var b);
        buttons[name] = (isDown, b.pressed || (isDown && !b.down), b.released || (!isDown && b.down));
    }

    public void SetKey(Key key, bool isDown)
    {
        int i = (int)key;
        if (isDown && !down[i]) pressed[i] = true;
        if (!isDown && down[i]) released[i] = true;
        down[i] = isDown;
    }

    /// <summary>Presses and releases a key within one frame (a test's tap).</summary>
    public void TapKey(Key key) { SetKey(key, true); SetKey(key, false); }

    public void SetPointerButton(PointerButton button, bool isDown)
    {
        int i = (int)button;
        if (isDown && !pointerDown[i]) pointerPressed[i] = true;
        if (!isDown && pointerDown[i]) pointerReleased[i] = true;
        pointerDown[i] = isDown;
    }

    /// <summary>Moves the pointer; the movement adds to this frame's delta.</summary>
    public void MovePointer(Vector2 position)
    {
        PointerDelta += position - PointerPosition;
        PointerPosition = position;
    }

    /// <summary>Adds movement without moving the position (a captured mouse).</summary>
    public void AddPointerDelta(Vector2 delta) => PointerDelta += delta;

    /// <summary>Clears this frame's edges and movement; the runtime calls it after each frame.</summary>
    public void EndFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
        Array.Clear(pointerPressed);
        Array.Clear(pointerReleased);
        PointerDelta = Vector2.Zero;
        ScrollDelta = 0f;
        PreviousGamepad = Gamepad;
        TypedText = "";
        foreach (var name in buttons.Keys.ToArray())
        {
            var b = buttons[name];
            buttons[name] = (b.down, false, false);
        }
    }
}
