using Sortie.Engine;

namespace Sortie.Fps.Damage;

/// <summary>How a hit reaches its target: by the named message, through damage handlers, or both.</summary>
public enum DamageDelivery
{
    Message,
    Handlers,
    Both,
}

/// <summary>Something that takes damage through the framework's entry point (<see cref="Combat.Damage"/>).</summary>
public interface IDamageable
{
    bool IsDead { get; }
    void TakeDamage(in DamageInfo hit);
}
