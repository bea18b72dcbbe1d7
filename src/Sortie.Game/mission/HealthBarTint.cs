using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;

namespace Sortie.Game.Mission;

/// <summary>Colours the health bar by how full it is: <see cref="Full"/>, <see cref="Low"/> below half, <see cref="Critical"/> below a quarter.</summary>
public sealed class HealthBarTint : Behaviour
{
    public Color Full = Color.Green, Low = Color.Yellow, Critical = Color.Red;
    private Image? bar;

    protected override void Started() => bar = GetComponent<Image>();

    protected override void LateTick()
    {
        if (bar == null) return;
        float f = bar.FillAmount;
        bar.Color = f < 0.25f ? Critical : f < 0.5f ? Low : Full;
    }
}
