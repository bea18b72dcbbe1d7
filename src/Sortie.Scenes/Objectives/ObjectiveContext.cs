using Sortie.Agents.Building;
using Sortie.Engine;
using Sortie.Game.Mission;

namespace Sortie.Scenes.Objectives;

/// <summary>What the objective builders take from the mission scene.</summary>
public sealed record ObjectiveContext
{
    /// <summary>The player's root (tagged "Player").</summary>
    public required SceneObject Player { get; init; }

    /// <summary>The player's component whose flag shakes the camera at the blast.</summary>
    public PlayerManager? PlayerManager { get; init; }

    /// <summary>The screen a door zone shows 5 s after its door opens (the mission-complete screen).</summary>
    public SceneObject? CompleteScreen { get; init; }

    /// <summary>A generator's agent before its template is made (looks, gun); unchanged when empty.</summary>
    public Func<AgentSettings, AgentSettings>? StyleAgent { get; init; }

    /// <summary>Last touches on a generator's template once made (shot clip and the like).</summary>
    public Action<BuiltAgent>? FinishAgent { get; init; }
}
