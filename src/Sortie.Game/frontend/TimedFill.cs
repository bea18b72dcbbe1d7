using Sortie.Engine;
using Sortie.Engine.Widgets;

namespace Sortie.Game.Frontend;

/// <summary>Fills an image from 0 to 1 over <see cref="seconds"/> of game time after activation (the start-up bar).</summary>
public sealed class TimedFill : Behaviour
{
    public Image? bar;
    public float seconds = 3f;
    private float startedAt;

    protected override void Activated()
    {
        startedAt = Clock.Time;
        if (bar != null) bar.FillAmount = 0f;
    }

    protected override void Tick()
    {
        if (bar != null) bar.FillAmount = seconds > 0f ? (Clock.Time - startedAt) / seconds : 1f;
    }
}
