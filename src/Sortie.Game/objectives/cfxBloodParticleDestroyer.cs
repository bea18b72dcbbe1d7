using Sortie.Engine;

namespace Sortie.Game.Objectives;

/// <summary>Removes its blood effect 0.5 s after its first frame.</summary>
public sealed class cfxBloodParticleDestroyer : Behaviour
{
    public const float Lifetime = 0.5f;

    protected override void Started() => Object.Destroy(Lifetime);
}
