using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Widgets;

namespace Sortie.Game.Frontend;

/// <summary>
/// Menus without a mouse: the arrows, Tab (Shift+Tab back; unless <see cref="useTab"/> is off), the gamepad's d-pad or left stick move
/// a visible focus between the buttons, switches and sliders the player can reach; Enter, Space or
/// the pad's A presses the focused one; left and right move a focused slider. The focus shows from
/// the first such key (on the widget under the mouse, if any) and hides again when the mouse moves.
/// </summary>
public sealed class MenuNavigator : Behaviour
{
    private const float StickPush = 0.6f, RepeatSeconds = 0.3f;

    /// <summary>The frame drawn round the focused widget, alone on a canvas in window pixels that is shown only with it.</summary>
    public WidgetRect? marker;
    /// <summary>While it waits for a key, every key is the rebinder's.</summary>
    public KeyRebinder? rebinder;
    /// <summary>False where Tab belongs to something else (a mission's free look).</summary>
    public bool useTab = true;
    private readonly List<FocusTarget> targets = new();
    private Vector2 lastStick;
    private float repeatIn;

    public Selectable? Focused { get; private set; }
    public bool Showing { get; private set; }

    protected override void Tick()
    {
        var input = Runtime.Input;
        if (rebinder is { IsDestroyed: false } r && r.HoldsKeyboard) return;
        if (input.PointerDelta != Vector2.Zero) Showing = false;
        var step = Direction(input);
        bool tab = useTab && input.WasPressed(Key.Tab);
        bool press = input.WasPressed(Key.Enter) || input.WasPressed(GamepadButtons.A) || (Showing && input.WasPressed(Key.Space));
        if (step != Vector2.Zero || tab || press) Navigate(input, step, tab, press);
        ShowMarker();
    }

    private void Navigate(InputState input, Vector2 step, bool tab, bool press)
    {
        FocusTargets.Collect(Runtime, targets);
        var current = targets.FirstOrDefault(t => t.Widget == Focused);
        bool had = Focused != null && current.Widget != null;
        if (!Showing || !had)
        {
            Showing = true;
            Focused = (had ? current : UnderPointer(input) ?? FocusMove.Next(targets, null, false))?.Widget;
            if (!had) return; // the first key only shows where the focus is
        }
        if (press) Press(current.Widget!);
        else if (step.X != 0f && current.Widget is Slider slider) Nudge(slider, step.X);
        else if (tab) Focused = FocusMove.Next(targets, Focused, input.IsDown(Key.LeftShift) || input.IsDown(Key.RightShift))?.Widget ?? Focused;
        else Focused = FocusMove.Toward(targets, current.Centre, step)?.Widget ?? Focused;
    }

    // The first key starts where the mouse last was, else at the first widget in reading order.
    private FocusTarget? UnderPointer(InputState input)
    {
        var p = input.PointerPosition;
        foreach (var t in targets)
            if (t.Rect.Contains(p.X, p.Y)) return t;
        return null;
    }

    protected override void Deactivated()
    {
        Showing = false;
        (marker?.Object.Parent ?? marker?.Object)?.SetActive(false);
    }

    private static void Press(Selectable widget)
    {
        switch (widget)
        {
            case Button b: b.Click(); break;
            case Toggle t: t.IsOn = !t.IsOn; break;
        }
    }

    private static void Nudge(Slider slider, float sign)
    {
        float step = MathF.Max(1f, (slider.MaxValue - slider.MinValue) / 20f);
        slider.Value += MathF.Sign(sign) * step;
    }

    /// <summary>This frame's move: an arrow or d-pad press, or the stick pushed (repeating while held).</summary>
    private Vector2 Direction(InputState input)
    {
        if (input.WasPressed(Key.Up) || input.WasPressed(GamepadButtons.DPadUp)) return new(0, -1);
        if (input.WasPressed(Key.Down) || input.WasPressed(GamepadButtons.DPadDown)) return new(0, 1);
        if (input.WasPressed(Key.Left) || input.WasPressed(GamepadButtons.DPadLeft)) return new(-1, 0);
        if (input.WasPressed(Key.Right) || input.WasPressed(GamepadButtons.DPadRight)) return new(1, 0);
        return StickStep(input.Gamepad.LeftStick);
    }

    private Vector2 StickStep(Vector2 stick)
    {
        var dir = MathF.Abs(stick.X) > MathF.Abs(stick.Y)
            ? (MathF.Abs(stick.X) > StickPush ? new Vector2(MathF.Sign(stick.X), 0) : Vector2.Zero)
            : (MathF.Abs(stick.Y) > StickPush ? new Vector2(0, -MathF.Sign(stick.Y)) : Vector2.Zero);
        repeatIn -= Runtime.Clock.UnscaledDeltaTime;
        bool fresh = dir != lastStick;
        lastStick = dir;
        if (dir == Vector2.Zero || (!fresh && repeatIn > 0f)) return Vector2.Zero;
        repeatIn = RepeatSeconds;
        return dir;
    }

    private void ShowMarker()
    {
        if (marker == null) return;
        var rect = Showing && Focused is { IsActiveAndEnabled: true } f && f.GetComponent<WidgetRect>() is { } w ? w.RectInPixels : default;
        bool visible = rect.Width > 0f;
        var shown = marker.Object.Parent ?? marker.Object;
        if (shown.ActiveSelf != visible) shown.SetActive(visible);
        if (!visible) return;
        marker.Anchor(AnchorPreset.TopLeft, new Vector2(rect.X - 4f, -(rect.Y - 4f)), new Vector2(rect.Width + 8f, rect.Height + 8f));
    }
}
