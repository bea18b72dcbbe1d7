using Sortie.Fps.Events;

namespace Sortie.Fps.Damage;

/// <summary>
/// The player's health: 100 at the start; the death starts the hub's Dead activity, which stops
/// attacking, reloading and weapon changes.
/// </summary>
public class PlayerDamageHandler : DamageHandler
{
    private PlayerEventHub? hub;

    public PlayerDamageHandler()
    {
        MaxHealth = 100f;
        CurrentHealth = 100f;
    }

    protected PlayerEventHub? Hub => hub ??= GetComponentInParent<PlayerEventHub>();

    protected override void Die()
    {
        base.Die();
        var h = Hub;
        if (h == null) return;
        h.Attack.Stop();
        h.Reload.Stop();
        h.Zoom.Stop();
        h.Dead.Start();
    }
}
