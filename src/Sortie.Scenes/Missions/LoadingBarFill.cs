using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Game.Mission;

namespace Sortie.Scenes.Missions;

/// <summary>Fills the mission's loading bar from the mission controller's running load.</summary>
internal sealed class LoadingBarFill : Behaviour
{
    private Image? bar;

    protected override void Started() => bar = GetComponent<Image>();

    protected override void LateTick()
    {
        if (bar != null && LevelManagerScript.instance?.asyncLoadLevel is { } load) bar.FillAmount = load.Progress;
    }
}
