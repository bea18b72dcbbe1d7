using System.Numerics;
using Sortie.Agents.Brain;
using Sortie.Agents.Perception;

namespace Sortie.Scenes.Missions;

/// <summary>
/// Which enemies the minimap shows. One predicate, so that it can follow the agents' own
/// awareness once they have one; today it is an enemy in the player's sight line: alive, within
/// range, in front of the player and with nothing solid between them.
/// </summary>
public static class EnemyOnMinimap
{
    public const float SightRange = 45f;

    /// <summary>Half the angle in front of the player that counts as in sight, in degrees (about the screen's width).</summary>
    public const float SightHalfAngle = 45f;

    public static bool IsShown(AgentBrain enemy, AgentTarget player, Vector3 playerForward) =>
        !enemy.IsDead && InSightLine(enemy, player, playerForward);

    private static bool InSightLine(AgentBrain enemy, AgentTarget player, Vector3 forward)
    {
        var eye = enemy.Senses.EyePosition(enemy.Object);
        var toEnemy = eye - player.AimPoint;
        toEnemy.Y = 0f;
        float distance = toEnemy.Length();
        if (distance > SightRange) return false;
        forward.Y = 0f;
        if (distance > 0.5f && forward.LengthSquared() > 0f
            && Vector3.Dot(Vector3.Normalize(forward), toEnemy / distance) < MathF.Cos(SightHalfAngle * MathF.PI / 180f)) return false;
        return enemy.Senses.IsLineClear(enemy.Object, eye, player);
    }
}
