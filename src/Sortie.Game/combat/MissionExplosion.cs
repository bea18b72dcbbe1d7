using Sortie.Fps.Weapons;
using Sortie.Game.Mission;

namespace Sortie.Game.Combat;

/// <summary>
/// A framework blast that sounds like the mission: the mission controller's explosion sound instead
/// of its own, and a noise the enemies hear.
/// </summary>
public sealed class MissionExplosion : Explosion
{
    protected override void PlaySound()
    {
        Sortie.Agents.Perception.AgentNoise.Explosion(Transform.Position);
        if (Source != null && Source.PlayOnActivate) return;
        LevelManagerScript.instance?.PlayExplosionSoundEffect();
    }
}
