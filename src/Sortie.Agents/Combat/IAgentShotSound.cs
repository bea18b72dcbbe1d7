namespace Sortie.Agents.Combat;

/// <summary>
/// The game's sound for each shot of a gun that has a shot clip, played in place of the clip: after
/// the shot's bullets are spawned, before the firing animation and the muzzle flash. Found on the agent's object.
/// </summary>
public interface IAgentShotSound
{
    void PlayShotSound(AgentGun gun);
}
