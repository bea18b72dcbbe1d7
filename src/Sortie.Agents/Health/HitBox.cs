using Sortie.Engine;

namespace Sortie.Agents.Health;

/// <summary>
/// A body part's collider target: the "Damage" named message that a bullet sends to the part's
/// object is multiplied by <see cref="Multiplier"/>, marked with the part, and passed to the agent's health.
/// </summary>
public sealed class HitBox : Behaviour
{
    public BodyPart Part { get; set; } = BodyPart.Torso;
    public float Multiplier { get; set; } = 1f;

    /// <summary>The agent's health; found in the parents when not set.</summary>
    public AgentHealth? Health { get; set; }

    protected override void Created() => Health ??= FindHealth();

    /// <summary>Received as the "Damage" named message carrying the hit's record.</summary>
    public void Damage(DamageInfo hit)
    {
        Health ??= FindHealth();
        Health?.ApplyDamage(hit with { Amount = hit.Amount * Multiplier, Part = Part }, this);
    }

    /// <summary>Received as the "Damage" named message carrying a bare amount.</summary>
    public void Damage(float amount) => Damage(DamageInfo.Anonymous(Object, amount));

    private AgentHealth? FindHealth()
    {
        for (var o = Object; o != null; o = o.Parent)
            if (o.GetComponent<AgentHealth>() is { } h) return h;
        return null;
    }
}
