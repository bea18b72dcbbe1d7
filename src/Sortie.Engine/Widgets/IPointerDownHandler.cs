namespace Sortie.Engine.Widgets;

/// <summary>Told when the pointer is pressed over the widget (or a child without its own handler).</summary>
public interface IPointerDownHandler
{
    void PointerPressed(PointerEvent e);
}
