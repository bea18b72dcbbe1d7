namespace Sortie.Engine.Widgets;

/// <summary>
/// Marks a dialog (or any screen over the game) that takes the player's input while it shows:
/// hot keys reach only the buttons inside the topmost modal layer, and
/// <see cref="PointerSystem.ModalOpen"/> tells the game that something needs the pointer.
/// </summary>
public sealed class ModalLayer : Behaviour
{
    protected internal override void Activated() => Runtime.Pointer.AddModal(this);

    protected internal override void Deactivated() => Runtime.Pointer.RemoveModal(this);

    protected internal override void Destroyed() => Runtime.Pointer.RemoveModal(this);
}
