using Sortie.Engine;
using Sortie.Engine.Widgets;

namespace Sortie.Game.Mission;

/// <summary>Fills the mission's loading bar from the mission controller's running load.</summary>
public sealed class LoadingBarFill : Behaviour
{
    private Image? bar;

    protected override void Started() => bar = GetComponent<Image>();

    protected override void LateTick()
    {
        if (bar != null && LevelManagerScript.instance?.asyncLoadLevel is { } load) bar.FillAmount = load.Progress;
    }
}
