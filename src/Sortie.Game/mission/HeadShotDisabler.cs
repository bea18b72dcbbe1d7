using Sortie.Engine;

namespace Sortie.Game.Mission;

/// <summary>Hides its own object when its animation event says so.</summary>
public sealed class HeadShotDisabler : Behaviour
{
    public void HideSign() => Object.SetActive(false);
}
