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
    private readonly bool[] consumed = new bool[KeyCount];
    private readonly bool[] pointerConsumed = new bool[3];
    private readonly Dictionary<string, float> axes = new();
    private readonly Dictionary<string, (bool down, bool pressed, bool released)> buttons = new();
    private readonly List<string> buttonNames = new();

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

    /// <summary>Held (whoever took it: a button that consumed its key still sees it held).</summary>
    public bool IsDown(Key key) => down[(int)key];
    /// <summary>Held, and not taken by a listener above (see <see cref="Consume(Key)"/>): what the game beneath may act on.</summary>
    public bool IsDownUnconsumed(Key key) => down[(int)key] && !consumed[(int)key];
    /// <summary>Went down this frame, and not taken by a listener above.</summary>
    public bool WasPressed(Key key) => pressed[(int)key] && !consumed[(int)key];
    /// <summary>Went up this frame (also for a consumed key: its taker needs the release).</summary>
    public bool WasReleased(Key key) => released[(int)key];

    /// <summary>Whether any key went down or up this frame.</summary>
    public bool AnyKeyPressedOrReleased => pressed.AsSpan().Contains(true) || released.AsSpan().Contains(true);

    public bool IsDown(PointerButton b) => pointerDown[(int)b];
    public bool IsDownUnconsumed(PointerButton b) => pointerDown[(int)b] && !pointerConsumed[(int)b];
    public bool WasPressed(PointerButton b) => pointerPressed[(int)b] && !pointerConsumed[(int)b];
    public bool WasReleased(PointerButton b) => pointerReleased[(int)b];

    /// <summary>
    /// Takes a key for the listener that calls it: until the key is released, later readers see no
    /// press and <see cref="IsDownUnconsumed(Key)"/> false. Listeners read from the top down (host panels, dialogs' widgets, then
    /// the game), so one press reaches one listener only.
    /// </summary>
    public void Consume(Key key) => consumed[(int)key] |= down[(int)key] || pressed[(int)key];

    /// <summary>Consumes the key if it went down this frame and nobody took it yet; true when it did.</summary>
    public bool TryConsume(Key key)
    {
        if (!WasPressed(key)) return false;
        Consume(key);
        return true;
    }

    public void Consume(PointerButton b) => pointerConsumed[(int)b] |= pointerDown[(int)b] || pointerPressed[(int)b];

    public bool TryConsume(PointerButton b)
    {
        if (!WasPressed(b)) return false;
        Consume(b);
        return true;
    }

    /// <summary>Everything of this frame is taken (a host panel over the game): held keys and buttons stay taken until released, movement and the wheel are dropped.</summary>
    public void ConsumeAll()
    {
        for (int i = 0; i < KeyCount; i++) Consume((Key)i);
        for (int i = 0; i < 3; i++) Consume((PointerButton)i);
        PointerDelta = Vector2.Zero;
        ScrollDelta = 0f;
        TypedText = "";
    }

    /// <summary>A named axis ("Horizontal", "Vertical", "Mouse X", "Mouse Y"); 0 when never set.</summary>
    public float GetAxis(string name) => axes.TryGetValue(name, out var v) ? v : 0f;
    public void SetAxis(string name, float value) => axes[name] = value;

    public bool GetButton(string name) => buttons.TryGetValue(name, out var b) && b.down;
    public bool GetButtonDown(string name) => buttons.TryGetValue(name, out var b) && b.pressed;
    public bool GetButtonUp(string name) => buttons.TryGetValue(name, out var b) && b.released;

    /// <summary>Sets a virtual button's state; a change makes this frame's edge.</summary>
    public void SetButton(string name, bool isDown)
    {
        if (!buttons.TryGetValue(name, out var b)) buttonNames.Add(name);
        buttons[name] = (isDown, b.pressed || (isDown && !b.down), b.released || (!isDown && b.down));
    }

    public void SetKey(Key key, bool isDown)
    {
        int i = (int)key;
        if (isDown && !down[i]) pressed[i] = true;
        if (!isDown && down[i]) released[i] = true;
        if (!isDown) consumed[i] = false; // the next press is a new event
        down[i] = isDown;
    }

    /// <summary>Presses and releases a key within one frame (a test's tap).</summary>
    public void TapKey(Key key) { SetKey(key, true); SetKey(key, false); }

    public void SetPointerButton(PointerButton button, bool isDown)
    {
        int i = (int)button;
        if (isDown && !pointerDown[i]) pointerPressed[i] = true;
        if (!isDown && pointerDown[i]) pointerReleased[i] = true;
        if (!isDown) pointerConsumed[i] = false;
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

    /// <summary>What the backend wrote for this frame (keys, buttons, pointer, wheel, pad, axes), for a recording.</summary>
    public InputFrame Capture()
    {
        var axisValues = new (string, float)[axes.Count];
        int n = 0;
        foreach (var (name, value) in axes) axisValues[n++] = (name, value);
        Array.Sort(axisValues, (a, b) => string.CompareOrdinal(a.Item1, b.Item1));
        return new InputFrame(InputFrame.Bits(down), InputFrame.Bits(pressed), InputFrame.Bits(released),
            InputFrame.Word(pointerDown), InputFrame.Word(pointerPressed), InputFrame.Word(pointerReleased),
            PointerPosition, PointerDelta, ScrollDelta, Gamepad, axisValues);
    }

    /// <summary>Writes a recorded frame's input as the backend would have (a replay, before the frame runs).</summary>
    public void Apply(in InputFrame frame)
    {
        InputFrame.Unpack(frame.KeysDown, down);
        InputFrame.Unpack(frame.KeysPressed, pressed);
        InputFrame.Unpack(frame.KeysReleased, released);
        InputFrame.Unpack(frame.PointerDown, pointerDown);
        InputFrame.Unpack(frame.PointerPressed, pointerPressed);
        InputFrame.Unpack(frame.PointerReleased, pointerReleased);
        for (int i = 0; i < KeyCount; i++) if (!down[i]) consumed[i] = false;
        for (int i = 0; i < 3; i++) if (!pointerDown[i]) pointerConsumed[i] = false;
        PointerPosition = frame.PointerPosition;
        PointerDelta = frame.PointerDelta;
        ScrollDelta = frame.Scroll;
        Gamepad = frame.Gamepad;
        foreach (var (name, value) in frame.Axes) axes[name] = value;
    }

    /// <summary>Clears this frame's edges and movement; the runtime calls it after each frame.</summary>
    public void EndFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
        Array.Clear(pointerPressed);
        Array.Clear(pointerReleased);
        for (int i = 0; i < KeyCount; i++) consumed[i] &= down[i];
        for (int i = 0; i < 3; i++) pointerConsumed[i] &= pointerDown[i];
        PointerDelta = Vector2.Zero;
        ScrollDelta = 0f;
        PreviousGamepad = Gamepad;
        TypedText = "";
        foreach (var name in buttonNames)
        {
            var b = buttons[name];
            buttons[name] = (b.down, false, false);
        }
    }
}
