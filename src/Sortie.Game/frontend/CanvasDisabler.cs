using Sortie.Engine;

namespace Sortie.Game.Frontend;

/// <summary>Hides a given canvas object on request.</summary>
public sealed class CanvasDisabler : Behaviour
{
    public SceneObject? canvas;

    public void DisableCanvs()
    {
        if (canvas is { IsDestroyed: false }) canvas.SetActive(false);
    }
}
