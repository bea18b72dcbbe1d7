namespace Sortie.Engine.Widgets;

/// <summary>Told when the pointer comes over the widget and when it leaves it.</summary>
public interface IPointerHoverHandler
{
    void PointerEntered(PointerEvent e);
    void PointerExited(PointerEvent e);
}
