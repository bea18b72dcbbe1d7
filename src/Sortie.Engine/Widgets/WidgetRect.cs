using System.Numerics;

namespace Sortie.Engine.Widgets;

/// <summary>
/// The rectangle of a widget object inside its parent's rectangle, in canvas units with y up.
/// Anchors (0..1 of the parent) fix the corners the widget follows; <see cref="SizeDelta"/> adds to
/// the span between them; <see cref="AnchoredPosition"/> moves the <see cref="Pivot"/> away from its
/// anchor point. A widget object without one fills its parent.
/// </summary>
public class WidgetRect : Behaviour
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = Half;
    public Vector2 AnchorMax { get; set; } = Half;
    /// <summary>The point of the rectangle (0..1) that sits at the anchored position and that scale and rotation turn about.</summary>
    public Vector2 Pivot { get; set; } = Half;
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Fills the parent, less the given margins in canvas units.</summary>
    public WidgetRect Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        var offsetMin = new Vector2(left, bottom);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = offsetMin + SizeDelta * Pivot;
        return this;
    }

    /// <summary>Sets anchors and pivot to a preset; size and position keep their values.</summary>
    public WidgetRect Anchor(AnchorPreset preset)
    {
        (AnchorMin, AnchorMax, Pivot) = AnchorPresets.Of(preset);
        return this;
    }

    /// <summary>Sets anchors and pivot to a preset, then the offset from the anchor and the size (the added span on stretched axes).</summary>
    public WidgetRect Anchor(AnchorPreset preset, Vector2 position, Vector2 size)
    {
        Anchor(preset);
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>A fixed rectangle whose lower-left corner is (x, y) from the parent's lower-left corner.</summary>
    public WidgetRect SetRect(float x, float y, float width, float height)
    {
        AnchorMin = AnchorMax = Pivot = Vector2.Zero;
        AnchoredPosition = new Vector2(x, y);
        SizeDelta = new Vector2(width, height);
        return this;
    }

    /// <summary>The rectangle inside a parent rectangle, before the object's own scale and rotation.</summary>
    public LayoutRect Resolve(LayoutRect parent)
    {
        var anchorLow = parent.PointAt(AnchorMin);
        var anchorHigh = parent.PointAt(AnchorMax);
        var size = Vector2.Max(anchorHigh - anchorLow + SizeDelta, Vector2.Zero);
        var pivotPoint = anchorLow + (anchorHigh - anchorLow) * Pivot + AnchoredPosition;
        return new LayoutRect(pivotPoint - size * Pivot, size);
    }

    /// <summary>The laid-out rectangle in canvas units (before scale and rotation); empty when not under an active canvas.</summary>
    public LayoutRect RectInCanvas => WidgetLayout.TryLocate(Object, out var node) ? node.Layout : default;

    /// <summary>The drawn rectangle in window pixels (y down, scale applied); empty when not under an active canvas.</summary>
    public PixelRect RectInPixels => WidgetLayout.TryLocate(Object, out var node) ? node.Rect : default;
}
