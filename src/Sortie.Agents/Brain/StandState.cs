namespace Sortie.Agents.Brain;

/// <summary>Stands where it is: before the first frame, and for a custom behaviour that was not set.</summary>
public sealed class StandState : IAgentState
{
    public static readonly StandState Instance = new();
    public AgentStateId Id => AgentStateId.Idle;
    public void Enter(AgentBrain brain) { brain.StopMoving(); brain.HoldFire(); }
    public void Tick(AgentBrain brain, float deltaTime) { }
}
