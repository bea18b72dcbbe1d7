namespace Sortie.Agents.Brain;

/// <summary>What an agent does while it has no enemy. The numbers are the ones game code and scene data use.</summary>
public enum IdleBehaviour
{
    Search = 1,
    Patrol = 2,
    Wander = 3,
    MoveToTransform = 4,
    Custom = 5,
}
