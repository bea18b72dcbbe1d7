using Sortie.Engine;
using Sortie.Fps.Timing;

namespace Sortie.Game.Combat;

/// <summary>Removes a thrown grenade's object 3.5 s after it starts, through the framework's delayed removal.</summary>
public sealed class GrenadeDestroyer_ : Behaviour
{
    public float destroyTimer = 3.5f;

    protected override void Started() => FpsTimer.RemoveAfter(Object, 3.5f);
}
