using Sortie.Engine;

namespace Sortie.Agents.Tests.Fixtures;

/// <summary>Stands in for the player's damage handler: records every "Damage" message, the whole record when it comes as one.</summary>
public sealed class DamageRecorder : Behaviour
{
    public List<float> Received { get; } = new();
    public List<DamageInfo> Records { get; } = new();
    public float Total => Received.Sum();

    public void Damage(float amount) => Received.Add(amount);

    public void Damage(DamageInfo hit)
    {
        Records.Add(hit);
        Received.Add(hit.Amount);
    }
}
