using Sortie.Engine;

namespace Sortie.Game.Frontend;

/// <summary>An empty component of the mission canvas, kept for the scene set-up.</summary>
public sealed class MainCanvasController : Behaviour
{
    /// <summary>The mission controller; not used by the code.</summary>
    public Behaviour? levelManager;

    public void StopFireAnim() { }
}
