using Sortie.Engine;

namespace Sortie.Fps.Damage;

/// <summary>
/// The one damage entry point of the framework. Bullets, blasts and blades call
/// <see cref="Damage"/>; it delivers the hit by the named message (the record, which float receivers
/// take as its amount; no receiver required),
/// to the nearest <see cref="IDamageable"/> on the target or its parents, or both, never twice to
/// the same handler.
/// </summary>
public static class Combat
{
    public const string DefaultMessage = "Damage";

    /// <summary>
    /// Delivers <paramref name="hit"/>; true when a damage handler received it. A receiver of the
    /// standard message on the target itself (the handler, or a hit box relaying to the handler above)
    /// has taken the hit, so the handler is not called a second time.
    /// </summary>
    public static bool Damage(in DamageInfo hit, DamageDelivery delivery = DamageDelivery.Handlers,
        string message = DefaultMessage)
    {
        var target = hit.Target;
        if (target.IsDestroyed || hit.Amount == 0f) return false;
        bool sendMessage = delivery != DamageDelivery.Handlers && !string.IsNullOrEmpty(message);
        bool heard = sendMessage && target.Send(message, hit, requireReceiver: false);
        if (delivery == DamageDelivery.Message) return false;
        var handler = target.GetComponentInParent<IDamageable>();
        if (handler == null) return false;
        if (heard && message == DefaultMessage) return true;
        handler.TakeDamage(hit);
        return true;
    }
}
