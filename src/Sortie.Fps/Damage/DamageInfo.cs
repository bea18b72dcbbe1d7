using System.Numerics;
using Sortie.Engine;

namespace Sortie.Fps.Damage;

/// <summary>
/// One hit, with every role named: the <see cref="Target"/> that is hurt, the <see cref="Inflictor"/>
/// that did it (a bullet, a blast, a blade; may be empty), the <see cref="Attacker"/> who is to blame
/// (the shooter; may be empty), the <see cref="Amount"/> and where it landed.
/// </summary>
public readonly record struct DamageInfo(
    SceneObject Target,
    SceneObject? Inflictor,
    SceneObject? Attacker,
    float Amount,
    Vector3 Point = default,
    Vector3 Direction = default);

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
