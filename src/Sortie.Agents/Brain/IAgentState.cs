namespace Sortie.Agents.Brain;

/// <summary>
/// One state of an agent's brain, or a custom idle or combat behaviour set by code. Enter runs
/// when the brain switches to it, Tick every frame while it is current, Exit when it is left.
/// </summary>
public interface IAgentState
{
    AgentStateId Id { get; }
    void Enter(AgentBrain brain) { }
    void Tick(AgentBrain brain, float deltaTime);
    void Exit(AgentBrain brain) { }
}
