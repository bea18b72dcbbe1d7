using Sortie.Engine.Rendering;

namespace Sortie.Engine.Widgets;

/// <summary>
/// What buttons, toggles and sliders share: the interactable flag, the pressed and hover states, and
/// the tint they lay over a target image (by default the image on the same object).
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerHoverHandler
{
    private bool interactable = true;
    private Image? targetGraphic;
    private Color normalColor = Color.White;
    private Color hoverColor = new(0.96f, 0.96f, 0.96f);
    private Color pressedColor = new(0.78f, 0.78f, 0.78f);
    private Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool Interactable { get => interactable; set { interactable = value; RefreshTint(); } }
    public Image? TargetGraphic { get => targetGraphic; set { targetGraphic = value; RefreshTint(); } }
    public Color NormalColor { get => normalColor; set { normalColor = value; RefreshTint(); } }
    public Color HoverColor { get => hoverColor; set { hoverColor = value; RefreshTint(); } }
    public Color PressedColor { get => pressedColor; set { pressedColor = value; RefreshTint(); } }
    public Color DisabledColor { get => disabledColor; set { disabledColor = value; RefreshTint(); } }

    /// <summary>Held down by the pointer (or a hot key) since a press while interactable.</summary>
    public bool IsPressed { get; private set; }
    public bool IsHovered { get; private set; }

    /// <summary>The colour for the state now: disabled, pressed, hovered or normal.</summary>
    public Color CurrentTint =>
        !interactable ? disabledColor : IsPressed ? pressedColor : IsHovered ? hoverColor : normalColor;

    protected internal override void Activated() => RefreshTint();

    protected internal override void Deactivated()
    {
        IsPressed = false;
        IsHovered = false;
        RefreshTint();
    }

    /// <summary>A press arrived while interactable.</summary>
    protected virtual void OnPressed(PointerEvent e) { }

    /// <summary>A press that was taken ends (whether or not the widget is still interactable).</summary>
    protected virtual void OnReleased(PointerEvent e) { }

    internal void BeginPress(PointerEvent? e)
    {
        if (!interactable || IsPressed) return;
        IsPressed = true;
        RefreshTint();
        OnPressed(e ?? Idle);
    }

    internal void EndPress(PointerEvent? e)
    {
        if (!IsPressed) return;
        IsPressed = false;
        RefreshTint();
        OnReleased(e ?? Idle);
    }

    void IPointerDownHandler.PointerPressed(PointerEvent e) => BeginPress(e);
    void IPointerUpHandler.PointerReleased(PointerEvent e) => EndPress(e);
    void IPointerHoverHandler.PointerEntered(PointerEvent e) { IsHovered = true; RefreshTint(); }
    void IPointerHoverHandler.PointerExited(PointerEvent e) { IsHovered = false; RefreshTint(); }

    /// <summary>The event handed to press hooks when a hot key, not the pointer, presses.</summary>
    private static readonly PointerEvent Idle = new();

    private void RefreshTint()
    {
        if (ObjectOrNull == null || IsDestroyed) return;
        var graphic = targetGraphic ?? GetComponent<Image>();
        if (graphic != null) graphic.Tint = CurrentTint;
    }
}
