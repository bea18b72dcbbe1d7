namespace Sortie.Agents.Brain;

/// <summary>The last state: nothing more happens.</summary>
public sealed class DeadState : IAgentState
{
    public static readonly DeadState Instance = new();
    public AgentStateId Id => AgentStateId.Dead;
    public void Tick(AgentBrain brain, float deltaTime) { }
}
