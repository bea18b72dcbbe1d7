using Sortie.Engine;

namespace Sortie.Game.Armoury;

/// <summary>
/// Shows a scene object (the store's preview stage, which lives outside the widget tree) exactly
/// while this panel is shown, so its camera never draws over the rest of the menu.
/// </summary>
public sealed class StoreStageLink : Behaviour
{
    public SceneObject? stage;

    protected override void Activated() => stage?.SetActive(true);

    protected override void Deactivated()
    {
        if (stage is { IsDestroyed: false }) stage.SetActive(false);
    }
}
