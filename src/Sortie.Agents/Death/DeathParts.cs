/*
 * Gathers an agent's aim, animation and gun components lazily, searching the agent and also its
 * body when that hangs elsewhere.
 */
using Sortie.Agents.Animation;
using Sortie.Agents.Combat;
using Sortie.Engine;

namespace Sortie.Agents.Death;

/// <summary>The components an agent's body death switches off: aiming, animation and gun.</summary>
internal static class DeathParts
{
    public static IEnumerable<Behaviour> SwitchedOff(SceneObject agent, SceneObject? body)
    {
        // A body under the agent is already reached by the agent's own search, so a second root
        // would yield its components twice.
        foreach (var root in body == null || IsUnder(body, agent) ? new[] { agent } : new[] { agent, body })
        {
            foreach (var aim in root.GetComponentsInChildren<AgentAim>(true)) yield return aim;
            foreach (var anim in root.GetComponentsInChildren<AgentAnimation>(true)) yield return anim;
            foreach (var gun in root.GetComponentsInChildren<AgentGun>(true)) yield return gun;
        }
    }

    private static bool IsUnder(SceneObject child, SceneObject root)
    {
        for (var o = child; o != null; o = o.Parent) if (o == root) return true;
        return false;
    }
}
