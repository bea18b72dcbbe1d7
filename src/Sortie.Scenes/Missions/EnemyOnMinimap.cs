using System.Numerics;
using Sortie.Agents.Brain;
using Sortie.Agents.Perception;
using Sortie.Engine;
using Sortie.Game.Combat;

namespace Sortie.Scenes.Missions;

/// <summary>
/// Which enemies the minimap shows: the living ones that are aware of the player (they hunt it, so
/// it should know where they are) and those in the player's sight line: within range, on the
/// player's screen and with nothing solid between them.
/// </summary>
public static class EnemyOnMinimap
{
    public const float SightRange = 45f;

    /// <summary>Half the angle in front of the player that counts as in sight, in degrees (about the screen's width).</summary>
    public const float SightHalfAngle = 45f;

    private static readonly AgentSenses GuardSight = new();

    public static bool IsShown(AgentBrain enemy, AgentTarget player, Vector3 playerForward) =>
        !enemy.IsDead && (enemy.IsAwareOfTarget || InSightLine(enemy.Object, enemy.Senses, player, playerForward));

    /// <summary>A station guard (it counts for nothing, but it shoots).</summary>
    public static bool IsShown(Soldier guard, AgentTarget player, Vector3 playerForward) =>
        !guard.IsDead && (guard.Alertness.IsAware || InSightLine(guard.Object, GuardSight, player, playerForward));

    private static bool InSightLine(SceneObject enemy, AgentSenses sight, AgentTarget player, Vector3 forward)
    {
        var eye = sight.EyePosition(enemy);
        var toEnemy = eye - player.AimPoint;
        toEnemy.Y = 0f;
        float distance = toEnemy.Length();
        if (distance > SightRange) return false;
        forward.Y = 0f;
        if (distance > 0.5f && forward.LengthSquared() > 0f
            && Vector3.Dot(Vector3.Normalize(forward), toEnemy / distance) < MathF.Cos(SightHalfAngle * MathF.PI / 180f)) return false;
        return sight.IsLineClear(enemy, eye, player);
    }
}
