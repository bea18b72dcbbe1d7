using Sortie.Engine;

namespace Sortie.Game.Combat;

/// <summary>Removes a thrown grenade's object 3.5 s after it starts.</summary>
public sealed class GrenadeDestroyer : Behaviour
{
    protected override void Started() => Object.Destroy(3.5f);
}
