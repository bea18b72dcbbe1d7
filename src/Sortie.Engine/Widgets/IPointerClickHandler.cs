namespace Sortie.Engine.Widgets;

/// <summary>Told when a press and its release both land on the widget and the pointer did not drag in between.</summary>
public interface IPointerClickHandler
{
    void PointerClicked(PointerEvent e);
}
