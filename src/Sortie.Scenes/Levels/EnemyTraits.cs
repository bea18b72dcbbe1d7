namespace Sortie.Scenes.Levels;

/// <summary>What an enemy marker (or the agent a generator spawns) is: kind, AI type, idle order and patrol route.</summary>
public sealed record EnemyTraits(EnemyKind Kind, AgentType Type, IdleOrder Idle)
{
    /// <summary>The cells a patrol walks in a loop, starting where the enemy stands; empty unless it patrols.</summary>
    public IReadOnlyList<CellPos> Route { get; init; } = Array.Empty<CellPos>();
}
