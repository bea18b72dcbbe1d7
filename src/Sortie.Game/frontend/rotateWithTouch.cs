using Sortie.Engine;
using Sortie.Engine.Widgets;

namespace Sortie.Game.Frontend;

/// <summary>Turns its object about the world's up axis while the pointer drags over it.</summary>
public sealed class rotateWithTouch : Behaviour, IDragHandler
{
    /// <summary>Degrees per unit of the "Mouse X" axis while dragging.</summary>
    public float rotSpeed = 60f;

    void IDragHandler.DragBegan(PointerEvent e) { }

    void IDragHandler.Dragged(PointerEvent e) => DragTurn.Apply(Transform, Runtime.Input.GetAxis(DragTurn.PointerAxis), rotSpeed);

    void IDragHandler.DragEnded(PointerEvent e) { }
}
