using Sortie.Engine;

namespace Sortie.Game.Mission;

/// <summary>Shown by the opening's last event: brings back the player and the HUD and retires the flying camera.</summary>
public sealed class OpeningHandOver : Behaviour
{
    public SceneObject[] Shown = Array.Empty<SceneObject>();
    public SceneObject? Opening;

    protected override void Activated()
    {
        foreach (var o in Shown) o.SetActive(true);
        Opening?.SetActive(false);
    }
}
