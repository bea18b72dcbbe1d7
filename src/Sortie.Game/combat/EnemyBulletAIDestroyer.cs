using Sortie.Engine;

namespace Sortie.Game.Combat;

/// <summary>On the agents' bullet template: a bullet lives 0.5 s.</summary>
public sealed class EnemyBulletAIDestroyer : Behaviour
{
    public const float Lifetime = 0.5f;

    protected override void Started() => Object.Destroy(Lifetime);
}
