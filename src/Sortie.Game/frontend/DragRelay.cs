using Sortie.Engine;
using Sortie.Engine.Widgets;

namespace Sortie.Game.Frontend;

/// <summary>
/// Hands the drags a widget receives to the drag handlers of a 3D object behind it, so a drag on
/// the menu's free background turns the model there.
/// </summary>
public sealed class DragRelay : Behaviour, IDragHandler
{
    public SceneObject? target;

    public void DragBegan(PointerEvent e) => Relay(h => h.DragBegan(e));
    public void Dragged(PointerEvent e) => Relay(h => h.Dragged(e));
    public void DragEnded(PointerEvent e) => Relay(h => h.DragEnded(e));

    private void Relay(Action<IDragHandler> call)
    {
        if (target is not { IsDestroyed: false, ActiveInHierarchy: true }) return;
        foreach (var handler in target.GetComponents<IDragHandler>())
            if (handler is Behaviour { IsActiveAndEnabled: true }) call(handler);
    }
}
