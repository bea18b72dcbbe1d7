using Sortie.Engine;

namespace Sortie.Fps.Timing;

/// <summary>Removes its object (through <see cref="FpsDestroy"/>) <see cref="Seconds"/> of game time after it starts.</summary>
public sealed class DelayedRemoval : Behaviour
{
    private TimerHandle? pending;

    public float Seconds = 3f;

    protected override void Activated() => pending = FpsTimer.RemoveAfter(Object, Seconds);

    protected override void Deactivated() => pending?.Cancel();
}
