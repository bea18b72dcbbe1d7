using Sortie.Engine;

namespace Sortie.Agents.Perception;

/// <summary>The level queries agents use in the running game; set by the scene (or a test).</summary>
public static class AgentWorld
{
    private static readonly RuntimeStatic<IAgentWorld> current = new();

    /// <summary>The world set for this game, else the engine's physics of the running game.</summary>
    public static IAgentWorld Current
    {
        get => current.Value ??= new PhysicsAgentWorld(GameRuntime.Current.Physics);
        set => current.Value = value;
    }
}
