using Sortie.Engine;

namespace Sortie.Game.Objectives;

/// <summary>Removes its effect object 10 s after its first frame.</summary>
#pragma warning disable CS8981 // the game's own lower-case name
public sealed class destroy : Behaviour
{
    public const float Lifetime = 10f;

    protected override void Started() => Object.Destroy(Lifetime);
}
