using Sortie.Engine.Input;
using Sortie.Engine.Rendering;

namespace Sortie.Engine.Widgets;

/// <summary>
/// A pressable widget. <see cref="PointerDown"/> and <see cref="PointerUp"/> bracket a press (a fire
/// button holds between them); <see cref="Clicked"/> follows a release on the button that did not drag.
/// A <see cref="HotKey"/> presses it from the keyboard (key down presses, key up releases and clicks)
/// and is shown as a small hint in a corner of the button.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    private bool hotKeyHeld;

    public WidgetEvent Clicked { get; } = new();
    public WidgetEvent PointerDown { get; } = new();
    public WidgetEvent PointerUp { get; } = new();

    public Key? HotKey { get; set; }
    /// <summary>True: the hot key is only shown on the button; the key itself is read elsewhere (the player's command).</summary>
    public bool HotKeyIsHint { get; set; }
    /// <summary>The corner of the button the hot key hint sits in.</summary>
    public TextAlign HotKeyHintCorner { get; set; } = TextAlign.UpperRight;
    /// <summary>Hint text size in canvas units.</summary>
    public float HotKeyHintSize { get; set; } = 14f;
    public Color HotKeyHintColor { get; set; } = new(1f, 1f, 1f, 0.8f);

    /// <summary>The hint drawn on the button, such as "[F]"; null without a hot key.</summary>
    public string? HotKeyHint => HotKey is { } key && key != Key.None ? $"[{KeyNames.Short(key)}]" : null;

    /// <summary>Clicks the button as a player would, when it is active and interactable.</summary>
    public void Click()
    {
        if (IsActiveAndEnabled && Interactable) Clicked.Invoke(this, nameof(Clicked));
    }

    protected override void OnPressed(PointerEvent e) => PointerDown.Invoke(this, nameof(PointerDown));
    protected override void OnReleased(PointerEvent e) => PointerUp.Invoke(this, nameof(PointerUp));

    void IPointerClickHandler.PointerClicked(PointerEvent e) => Click();

    protected internal override void Deactivated()
    {
        hotKeyHeld = false;
        base.Deactivated();
    }

    /// <summary>Holds the button down as its key would (a held action of the player's command); <see cref="LetGo"/> lets it up, which clicks.</summary>
    public void HoldDown()
    {
        if (IsActiveAndEnabled && Interactable && !hotKeyHeld) HotKeyPressed();
    }

    public void LetGo() => HotKeyReleased();

    /// <summary>The pointer system calls these when the hot key goes down and up this frame.</summary>
    internal void HotKeyPressed()
    {
        hotKeyHeld = true;
        BeginPress(null);
    }

    internal void HotKeyReleased()
    {
        if (!hotKeyHeld) return; // the key went down before the button was there
        hotKeyHeld = false;
        bool wasPressed = IsPressed;
        EndPress(null);
        if (wasPressed) Click();
    }
}
