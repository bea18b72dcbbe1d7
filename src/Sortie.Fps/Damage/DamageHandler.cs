using Sortie.Engine;
using Sortie.Engine.Audio;

namespace Sortie.Fps.Damage;

/// <summary>
/// Health of anything that can be hurt and killed: the player, a simple enemy, a crate. Receives the
/// "Damage" message (<see cref="Damage(float)"/>) and the framework's hits (<see cref="TakeDamage"/>);
/// when the health reaches 0 it dies once (<see cref="Die"/>, which subclasses replace).
/// </summary>
public class DamageHandler : Behaviour, IDamageable
{
    private bool dead;

    public float MaxHealth = 100f;
    public float CurrentHealth = 100f;

    /// <summary>Health starts at <see cref="MaxHealth"/> when false; a scene may set a lower start.</summary>
    public bool KeepStartHealth;

    /// <summary>Played once at the death on <see cref="Source"/> (the object's own audio source when not set).</summary>
    public AudioClip? DeathSound;
    public AudioSource? Source;

    public bool IsDead => dead;

    /// <summary>The last hit received (its roles), for listeners and for <see cref="Die"/>.</summary>
    public DamageInfo LastHit { get; private set; }

    public event Action<DamageInfo>? Damaged;
    public event Action? Died;

    protected override void Created()
    {
        if (!KeepStartHealth) CurrentHealth = MaxHealth;
        Source ??= GetComponent<AudioSource>();
    }

    /// <summary>Receiver of the named "Damage" message as a bare float: an anonymous hit of that amount.</summary>
    public void Damage(float amount) => TakeDamage(DamageInfo.Anonymous(Object, amount));

    /// <summary>Receiver of the named "Damage" message carrying the whole record (its roles kept).</summary>
    public void Damage(DamageInfo hit) => TakeDamage(hit);

    /// <summary>Lowers the health by the hit's amount and dies once when it is used up.</summary>
    public virtual void TakeDamage(in DamageInfo hit)
    {
        if (dead || hit.Amount <= 0f || float.IsNaN(hit.Amount)) return;
        CurrentHealth = MathF.Max(0f, CurrentHealth - hit.Amount);
        LastHit = hit;
        Damaged?.Invoke(hit);
        if (CurrentHealth <= 0f) Kill();
    }

    /// <summary>Raises the health, never above the maximum; the dead stay dead.</summary>
    public void Heal(float amount)
    {
        if (dead || amount <= 0f) return;
        CurrentHealth = MathF.Min(MaxHealth, CurrentHealth + amount);
    }

    /// <summary>Kills at once, whatever the health; the death runs only the first time.</summary>
    public void Kill()
    {
        if (dead) return;
        dead = true;
        CurrentHealth = MathF.Min(CurrentHealth, 0f);
        Die();
        Died?.Invoke();
    }

    /// <summary>The death: by default the death sound. Runs once; subclasses replace it.</summary>
    protected virtual void Die() => PlayDeathSound();

    /// <summary>Plays the death sound on the handler's audio source when both are set.</summary>
    protected virtual void PlayDeathSound()
    {
        if (Source != null && DeathSound != null) Source.PlayOneShot(DeathSound);
    }
}
