namespace Sortie.Engine.Widgets;

/// <summary>
/// An on/off widget: a click flips <see cref="IsOn"/>, the <see cref="CheckMark"/> image shows while
/// it is on, and in a <see cref="Group"/> turning one on turns the others off.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private Image? checkMark;
    private ToggleGroup? group;

    public WidgetEvent<bool> ValueChanged { get; } = new();

    public Image? CheckMark { get => checkMark; set { checkMark = value; ShowCheckMark(); } }

    public bool IsOn { get => isOn; set => Set(value, notify: true); }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            if (IsActiveAndEnabled) group?.Unregister(this);
            group = value;
            if (IsActiveAndEnabled) group?.Register(this);
        }
    }

    public void SetIsOnWithoutNotify(bool on) => Set(on, notify: false);

    protected internal override void Activated()
    {
        base.Activated();
        group?.Register(this);
        ShowCheckMark();
    }

    protected internal override void Deactivated()
    {
        group?.Unregister(this);
        base.Deactivated();
    }

    void IPointerClickHandler.PointerClicked(PointerEvent e)
    {
        if (!Interactable) return;
        if (isOn && group is { AllowSwitchOff: false }) return; // a radio choice stays chosen
        IsOn = !isOn;
    }

    private void Set(bool on, bool notify)
    {
        if (isOn == on) return;
        isOn = on;
        ShowCheckMark();
        if (on && group != null) group.TurnOffOthers(this);
        if (notify) ValueChanged.Invoke(on, this, nameof(ValueChanged));
    }

    private void ShowCheckMark()
    {
        if (checkMark != null && !checkMark.IsDestroyed) checkMark.Enabled = isOn;
    }
}
