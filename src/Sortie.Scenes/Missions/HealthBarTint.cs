using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Scenes.Ui;

namespace Sortie.Scenes.Missions;

/// <summary>Colours the health bar by how full it is: green, amber below half, red below a quarter.</summary>
internal sealed class HealthBarTint : Behaviour
{
    private Image? bar;

    protected override void Started() => bar = GetComponent<Image>();

    protected override void LateTick()
    {
        if (bar == null) return;
        float f = bar.FillAmount;
        bar.Color = f < 0.25f ? MenuTheme.Danger : f < 0.5f ? MenuTheme.Accent : MenuTheme.Good;
    }
}
