using Sortie.Agents.Perception;
using Sortie.Engine;

namespace Sortie.Game.Mission;

/// <summary>
/// While the tutorial screen covers the view, the player is no target: no enemy sees, hears or
/// fights them, so the mission begins for the enemies when the player presses START. On the player's root.
/// </summary>
public sealed class EnemiesWaitForTutorial : Behaviour
{
    private AgentTarget? target;

    protected override void Started() => target = GetComponent<AgentTarget>();

    protected override void Tick()
    {
        if (target == null || target.IsDestroyed) return;
        bool covered = LevelManagerScript.instance?.tutorialScreen is { IsDestroyed: false, ActiveInHierarchy: true };
        if (target.Enabled == covered) target.Enabled = !covered;
    }
}
