using Sortie.Engine;
using Sortie.Fps.Damage;

namespace Sortie.Game.Combat;

/// <summary>A limb of a guard: the "Damage" message it receives goes to the guard's health above it, the record's roles kept.</summary>
public sealed class DamageRelay : Behaviour
{
    public float Multiplier = 1f;
    public BodyPart Part = BodyPart.None;

    public void Damage(float amount) => GetComponentInParent<DamageHandler>()?.Damage(amount * Multiplier);

    public void Damage(DamageInfo hit) =>
        GetComponentInParent<DamageHandler>()?.TakeDamage(hit with { Amount = hit.Amount * Multiplier, Part = Part });
}
