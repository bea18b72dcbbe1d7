using Sortie.Agents.Perception;
using Sortie.Engine;

namespace Sortie.Game.Combat;

/// <summary>
/// The "!" over an enemy's head, shown while the enemy is taking the player in (its reaction time),
/// so the player sees who is about to fire. On the enemy's root; <see cref="marker"/> is the sign.
/// </summary>
public sealed class AwarenessMarker : Behaviour
{
    public SceneObject? marker;
    private Awareness? awareness;

    protected override void Started() => awareness = AwareEnemies.Of(Object);

    protected override void LateTick()
    {
        if (marker == null || marker.IsDestroyed) return;
        bool show = awareness is { IsNoticing: true } && !IsDead();
        if (marker.ActiveSelf != show) marker.SetActive(show);
    }

    private bool IsDead() =>
        Object.GetComponent<Sortie.Agents.Brain.AgentBrain>()?.IsDead
        ?? Object.GetComponent<Fps.Damage.DamageHandler>()?.IsDead ?? false;
}
