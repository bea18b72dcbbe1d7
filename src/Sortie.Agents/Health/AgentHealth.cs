using Sortie.Engine;

namespace Sortie.Agents.Health;

/// <summary>
/// An agent's health and shields. Damage comes through its hit boxes (or the "Damage" message on
/// the agent's own object); shields absorb it first. When health reaches 0 or below the agent's
/// death runs, once: later damage, and damage while this component is switched off, does nothing.
/// </summary>
public sealed class AgentHealth : Behaviour
{
    public float Health { get; set; } = 100f;
    public float Shields { get; set; }

    /// <summary>True from the moment damage used the health up.</summary>
    public bool IsDead { get; private set; }

    /// <summary>The last hit that reached the health (after shields), with its roles.</summary>
    public DamageInfo? LastHit { get; private set; }

    /// <summary>After shields, with the hit box it came through (null: the agent's object itself).</summary>
    public event Action<DamageInfo, HitBox?>? Damaged;

    // A copy's listeners are its own parts, which subscribe when they are created.
    protected override void OnCopied()
    {
        Damaged = null;
        LastHit = null;
    }

    /// <summary>The "Damage" named message sent to the agent's own object, as a record.</summary>
    public void Damage(DamageInfo hit) => ApplyDamage(hit, null);

    /// <summary>The "Damage" named message sent to the agent's own object, as a bare amount.</summary>
    public void Damage(float amount) => ApplyDamage(DamageInfo.Anonymous(Object, amount), null);

    /// <summary>The one damage entry point: hit boxes call it with their multiplied, part-marked record.</summary>
    public void ApplyDamage(in DamageInfo hit, HitBox? through)
    {
        if (IsDead || !IsActiveAndEnabled) return;
        if (!float.IsFinite(hit.Amount) || hit.Amount < 0f)
        {
            Log.Line($"{Name}: damage {hit.Amount} ignored (not a finite positive amount)");
            return;
        }
        var taken = hit with { Amount = AbsorbByShields(hit.Amount) };
        Health -= taken.Amount;
        LastHit = taken;
        Damaged?.Invoke(taken, through);
        if (Health <= 0f) Die();
    }

    private float AbsorbByShields(float amount)
    {
        float absorbed = MathF.Min(Shields, amount);
        Shields -= absorbed;
        return amount - absorbed;
    }

    private void Die()
    {
        IsDead = true;
        var death = GetComponent<Death.AgentDeath>();
        if (death != null) death.Run();
        else Enabled = false;
    }
}
