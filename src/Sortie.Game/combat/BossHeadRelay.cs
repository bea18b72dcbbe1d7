using Sortie.Engine;
using Sortie.Fps.Damage;

namespace Sortie.Game.Combat;

/// <summary>The boss's head: the "Damage" message it receives goes to the boss's health above it, the record's roles kept.</summary>
public sealed class BossHeadRelay : Behaviour
{
    public float Multiplier = 1f;

    public void Damage(float amount) => GetComponentInParent<DamageHandler>()?.Damage(amount * Multiplier);

    public void Damage(DamageInfo hit) =>
        GetComponentInParent<DamageHandler>()?.TakeDamage(hit with { Amount = hit.Amount * Multiplier, Part = BodyPart.Head });
}
