namespace Sortie.Agents.Death;

/// <summary>Step 2 of an agent's death: the game drops the agent's gun. Found on the agent's object.</summary>
public interface IAgentGunDrop
{
    void DropGun(AgentDeath death);
}

/// <summary>Step 3 of an agent's death: the game plays its death sound. Found on the agent's object.</summary>
public interface IAgentDeathSound
{
    void PlayDeathSound(AgentDeath death);
}

/// <summary>
/// Called during the brain's end (only when the agent has a brain that is switched on), after the
/// "OnAIDeath" message and the body's removal are set, before the agent's object is destroyed.
/// </summary>
public interface IAgentDeathNotice
{
    void AgentDied(AgentDeath death);
}
