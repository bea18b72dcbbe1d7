using Sortie.Agents.Brain;
using Sortie.Engine;

namespace Sortie.Game.Combat;

/// <summary>
/// Which enemies of the running mission are aware of the player: agents fighting it, guards and
/// script bosses past their reaction time. For the HUD (a map marks them) and for tests.
/// </summary>
public static class AwareEnemies
{
    /// <summary>Adds every living, aware enemy's object to <paramref name="into"/>.</summary>
    public static void Collect(List<SceneObject> into)
    {
        foreach (var brain in Component.FindObjectsOfType<AgentBrain>())
            if (brain.IsAwareOfTarget) into.Add(brain.Object);
        foreach (var soldier in Component.FindObjectsOfType<Soldier>())
            if (!soldier.IsDead && soldier.Alertness.IsAware) into.Add(soldier.Object);
        foreach (var boss in Component.FindObjectsOfType<BossAIScript>())
            if (!boss.IsDead && boss.Alertness.IsAware) into.Add(boss.Object);
    }

    /// <summary>The awareness of one enemy object (an agent, a guard or a script boss), or null for anything else.</summary>
    public static Agents.Perception.Awareness? Of(SceneObject enemy) =>
        enemy.GetComponent<AgentBrain>()?.Awareness
        ?? enemy.GetComponent<Soldier>()?.Alertness.Awareness
        ?? enemy.GetComponent<BossAIScript>()?.Alertness.Awareness;
}
