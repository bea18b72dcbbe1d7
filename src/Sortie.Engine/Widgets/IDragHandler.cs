namespace Sortie.Engine.Widgets;

/// <summary>
/// Told when a press on the widget (or, over no widget, on a 3D object the world picker names) moves
/// beyond the drag threshold, then every frame it moves, then when it is released.
/// </summary>
public interface IDragHandler
{
    void DragBegan(PointerEvent e);
    void Dragged(PointerEvent e);
    void DragEnded(PointerEvent e);
}
