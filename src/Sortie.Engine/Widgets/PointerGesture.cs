/*
 * Turns Press, Move and Release calls into handler calls sent through PointerDelivery. Press picks
 * the receivers from the widget under the pointer, later calls keep using them wherever the
 * pointer goes, and Release forgets them. The caller sets the event's Position before each call;
 * Describe fills in the press data, because the one event is reused.
 */
using System.Numerics;

namespace Sortie.Engine.Widgets;

/// <summary>
/// One press of the pointer from down to up: who takes the press, the release, the click and the
/// drag. A move beyond the threshold turns the press into a drag, and a drag never clicks.
/// </summary>
internal sealed class PointerGesture
{
    private Vector2 lastPosition;
    private SceneObject? downTarget, upTarget, clickTarget;

    public bool IsPressing { get; private set; }
    public bool IsDragging { get; private set; }
    public SceneObject? PressedWidget { get; private set; }
    public SceneObject? DragTarget { get; private set; }

    public void Press(PointerEvent e, SceneObject? top, Func<Vector2, SceneObject?> pickWorld)
    {
        IsPressing = true;
        IsDragging = false;
        lastPosition = e.Position;
        PressedWidget = top;
        downTarget = PointerDelivery.Nearest<IPointerDownHandler>(top);
        upTarget = PointerDelivery.Nearest<IPointerUpHandler>(top);
        clickTarget = PointerDelivery.Nearest<IPointerClickHandler>(top);
        // The world is asked only when no widget was hit, so a press on a widget without a drag
        // handler does not drag the 3D object behind it.
        DragTarget = PointerDelivery.Nearest<IDragHandler>(top ?? pickWorld(e.Position));
        Describe(e, e.Position, Vector2.Zero);
        PointerDelivery.Send<IPointerDownHandler>(downTarget, e, static (h, ev) => h.PointerPressed(ev), "PointerPressed");
    }

    public void Move(PointerEvent e, float threshold)
    {
        var position = e.Position;
        // Measured in a straight line from the press and strictly greater: with a threshold of 6,
        // a move of exactly 6 pixels is no drag. The first Delta covers the whole way, so (100,
        // 100) to (110, 100) sends (10, 0).
        if (!IsDragging && Vector2.Distance(position, e.PressPosition) > threshold)
        {
            IsDragging = true;
            Describe(e, e.PressPosition, position - e.PressPosition);
            PointerDelivery.Send<IDragHandler>(DragTarget, e, static (h, ev) => h.DragBegan(ev), "DragBegan");
            PointerDelivery.Send<IDragHandler>(DragTarget, e, static (h, ev) => h.Dragged(ev), "Dragged");
        }
        else if (IsDragging && position != lastPosition)
        {
            Describe(e, e.PressPosition, position - lastPosition);
            PointerDelivery.Send<IDragHandler>(DragTarget, e, static (h, ev) => h.Dragged(ev), "Dragged");
        }
        lastPosition = position;
    }

    public void Release(PointerEvent e, SceneObject? top)
    {
        Describe(e, e.PressPosition, Vector2.Zero);
        if (IsDragging) PointerDelivery.Send<IDragHandler>(DragTarget, e, static (h, ev) => h.DragEnded(ev), "DragEnded");
        PointerDelivery.Send<IPointerUpHandler>(upTarget, e, static (h, ev) => h.PointerReleased(ev), "PointerReleased");
        // Compares the nearest click handlers, not the widgets hit, so pressing a button's label
        // and releasing on its image still clicks.
        bool clicked = !IsDragging && clickTarget != null && PointerDelivery.Nearest<IPointerClickHandler>(top) == clickTarget;
        if (clicked) PointerDelivery.Send<IPointerClickHandler>(clickTarget, e, static (h, ev) => h.PointerClicked(ev), "PointerClicked");
        // Cleared last, since the sends above still need the targets and the drag flag.
        IsPressing = IsDragging = false;
        PressedWidget = DragTarget = downTarget = upTarget = clickTarget = null;
    }

    private void Describe(PointerEvent e, Vector2 pressPosition, Vector2 delta)
    {
        e.PressPosition = pressPosition;
        e.PressedWidget = PressedWidget;
        e.Delta = delta;
        e.IsDragging = IsDragging;
    }
}
