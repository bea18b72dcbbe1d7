namespace Sortie.Engine.Navigation;

/// <summary>
/// How a grid is built. Obstacles are grown by the agent's radius so that a cell centre is
/// walkable only where the agent fits; they are grown by at least half a cell's diagonal so that
/// no walk between walkable cells ever crosses one, however thin. Boxes wholly below the step
/// height over the floor, or wholly above the agent's head, do not block.
/// </summary>
public sealed record NavBuildSettings
{
    public float CellSize { get; init; } = 0.5f;
    public float AgentRadius { get; init; } = 0.4f;
    public float AgentHeight { get; init; } = 1.8f;
    public float StepHeight { get; init; } = 0.4f;

    /// <summary>A grid larger than this is refused (a bad floor would otherwise eat the memory).</summary>
    public int MaxCells { get; init; } = 4_000_000;

    /// <summary>The distance from an obstacle within which a cell centre is blocked.</summary>
    public float Clearance => MathF.Max(AgentRadius, CellSize * 0.7072f);
}
