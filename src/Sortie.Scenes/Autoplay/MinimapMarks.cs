using System.Numerics;
using Sortie.Agents.Health;
using Sortie.Engine;

namespace Sortie.Scenes.Autoplay;

/// <summary>
/// The enemies the minimap marks for a player who has lost the fight's thread: when few are left
/// and none has been seen for a while, the last ones are shown. The scripted player reads enemy
/// places from here and from its own eyes only.
/// </summary>
public static class MinimapMarks
{
    public const int FewLeft = 3;
    public const float UnseenFor = 20f;

    /// <summary>The marked enemies' places (none unless the rule above holds).</summary>
    public static IReadOnlyList<Vector3> Enemies(float now, float lastSighting)
    {
        if (now - MathF.Max(lastSighting, 0f) < UnseenFor) return Array.Empty<Vector3>();
        var living = Component.FindObjectsOfType<AgentHealth>().Where(a => !a.IsDead && a.IsActiveAndEnabled).ToList();
        if (living.Count == 0 || living.Count > FewLeft) return Array.Empty<Vector3>();
        return living.Select(a => a.Transform.Position).ToList();
    }
}
