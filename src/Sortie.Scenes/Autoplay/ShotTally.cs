using Sortie.Agents.Health;
using Sortie.Engine;
using Sortie.Fps.Damage;
using Sortie.Fps.Weapons;

namespace Sortie.Scenes.Autoplay;

/// <summary>
/// Counts the player's shots and the shots that hurt an enemy (a shot of many pellets counts once).
/// The player's bullets deal their damage during the shot, so damage heard since the last shot
/// belongs to the shot that follows it. Enemies that appear later are taken in by <see cref="Watch"/>.
/// </summary>
public sealed class ShotTally
{
    private readonly HashSet<object> watched = new(ReferenceEqualityComparer.Instance);
    private bool hurtSinceLastShot;

    public ShotTally(WeaponHandler weapons)
    {
        weapons.WeaponAttacked += _ =>
        {
            Shots++;
            if (hurtSinceLastShot) Hits++;
            hurtSinceLastShot = false;
        };
    }

    public int Shots { get; private set; }
    public int Hits { get; private set; }

    /// <summary>Listens to every enemy in the scene not yet listened to; call once a frame.</summary>
    public void Watch()
    {
        foreach (var agent in Component.FindObjectsOfType<AgentHealth>())
            if (watched.Add(agent)) agent.Damaged += (_, _) => hurtSinceLastShot = true;
        foreach (var handler in Component.FindObjectsOfType<DamageHandler>())
            if (handler is not PlayerDamageHandler && watched.Add(handler)) handler.Damaged += _ => hurtSinceLastShot = true;
    }
}
