using Sortie.Engine;

namespace Sortie.Agents.Health;

/// <summary>
/// A body part's collider target: the "Damage" named message that a bullet sends to the part's
/// object is multiplied by <see cref="Multiplier"/> and passed to the agent's health.
/// </summary>
public sealed class HitBox : Behaviour
{
    public BodyPart Part { get; set; } = BodyPart.Torso;
    public float Multiplier { get; set; } = 1f;

    /// <summary>The agent's health; found in the parents when not set.</summary>
    public AgentHealth? Health { get; set; }

    protected override void Created() => Health ??= FindHealth();

    /// <summary>Received as the "Damage" named message.</summary>
    public void Damage(float amount)
    {
        Health ??= FindHealth();
        Health?.ApplyDamage(amount * Multiplier, this);
    }

    private AgentHealth? FindHealth()
    {
        for (var o = Object; o != null; o = o.Parent)
            if (o.GetComponent<AgentHealth>() is { } h) return h;
        return null;
    }
}
