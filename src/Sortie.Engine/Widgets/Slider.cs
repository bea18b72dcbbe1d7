/*
 * Keeps a number within two bounds and ties it to the pointer and to the anchors of two
 * rectangles. Presses and drags become a fraction in SetFromPointer and pass through
 * NormalizedValue to Set, the one place that stores the value. Set moves the anchors before it
 * raises ValueChanged. New bounds or rounding go through Rebound, which applies the same rules to
 * the value already held and reports it if it moves.
 */
using System.Numerics;

namespace Sortie.Engine.Widgets;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by pressing and dragging
/// across the slider's rectangle. The fill rectangle spans from the start to the value and the
/// handle rectangle sits at the value (their anchors along the slider's axis are set here).
/// </summary>
public class Slider : Selectable, IDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float current;
    private bool wholeNumbers;

    public WidgetEvent<float> ValueChanged { get; } = new();
    /// <summary>
    /// Assigning these or Direction moves no anchors by itself; that happens on activation, or on
    /// the next change of value or bounds.
    /// </summary>
    public WidgetRect? FillRect { get; set; }
    public WidgetRect? HandleRect { get; set; }
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float MinValue { get => minValue; set { minValue = value; Rebound(); } }
    public float MaxValue { get => maxValue; set { maxValue = value; Rebound(); } }
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; Rebound(); } }

    /// <summary>The value, kept between the bounds (and whole when asked).</summary>
    public float Value { get => current; set => Set(value, true); }

    /// <summary>The value as 0..1 of the way from the minimum to the maximum.</summary>
    public float NormalizedValue
    {
        get => MathUtil.InverseLerp(minValue, maxValue, current);
        set => Set(float.Lerp(minValue, maxValue, MathUtil.Clamp01(value)), true);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    protected internal override void Activated()
    {
        base.Activated();
        UpdateVisuals();
    }

    protected override void OnPressed(PointerEvent e) => SetFromPointer(e.Position);

    void IDragHandler.DragBegan(PointerEvent e) { }
    /// <summary>
    /// IsPressed stays false when the press came while the slider was not interactable, so such a
    /// drag leaves the value alone.
    /// </summary>
    void IDragHandler.Dragged(PointerEvent e) { if (IsPressed) SetFromPointer(e.Position); }
    void IDragHandler.DragEnded(PointerEvent e) { }

    private void SetFromPointer(Vector2 pixel)
    {
        if (!WidgetLayout.TryLocate(Object, out var node)) return;
        var r = node.Rect;
        // Window pixels run downward, so BottomToTop measures from the lower edge: with r.Y 100,
        // height 200 and pixel.Y 150 it gives (300 - 150) / 200 = 0.75.
        float t = Direction switch
        {
            SliderDirection.LeftToRight => (pixel.X - r.X) / r.Width,
            SliderDirection.RightToLeft => (r.Right - pixel.X) / r.Width,
            SliderDirection.BottomToTop => (r.Bottom - pixel.Y) / r.Height,
            _ => (pixel.Y - r.Y) / r.Height,
        };
        // A rectangle of zero size divides by zero, and the value then stays as it was. Beyond the
        // edges t leaves 0..1 and the setter clamps it.
        if (float.IsFinite(t)) NormalizedValue = t;
    }

    private void Set(float v, bool notify)
    {
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        if (float.IsNaN(v)) v = lo;
        if (wholeNumbers) v = MathF.Round(v, MidpointRounding.AwayFromZero);
        // Clamping comes last so that rounding cannot carry the value past a bound: between 0 and
        // 2.5, 2.5 rounds to 3 and comes back to 2.5.
        v = MathUtil.Clamp(v, lo, hi);
        if (v == current) return;
        current = v;
        UpdateVisuals();
        if (notify) ValueChanged.Invoke(v, this, nameof(ValueChanged));
    }

    private void Rebound()
    {
        Set(current, true);
        // Set returns early when the value is unchanged, yet its fraction may differ: 5 goes from
        // 0.5 to 0.25 when the range grows from 0..10 to 0..20.
        UpdateVisuals();
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        bool reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        int axis = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
        if (FillRect != null)
        {
            // A reversed slider grows from the far end: n = 0.25 fills 0.75..1, with the handle at
            // 0.75.
            FillRect.AnchorMin = With(FillRect.AnchorMin, axis, reversed ? 1f - n : 0f);
            FillRect.AnchorMax = With(FillRect.AnchorMax, axis, reversed ? 1f : n);
        }
        if (HandleRect != null)
        {
            float at = reversed ? 1f - n : n;
            HandleRect.AnchorMin = With(HandleRect.AnchorMin, axis, at);
            HandleRect.AnchorMax = With(HandleRect.AnchorMax, axis, at);
        }
    }

    private static Vector2 With(Vector2 v, int axis, float x) => axis == 0 ? new Vector2(x, v.Y) : new Vector2(v.X, x);
}
