using Sortie.Engine;

namespace Sortie.Agents.Tests.Fixtures;

/// <summary>Stands in for the player's damage handler: records every "Damage" message.</summary>
public sealed class DamageRecorder : Behaviour
{
    public List<float> Received { get; } = new();
    public float Total => Received.Sum();

    public void Damage(float amount) => Received.Add(amount);
}
