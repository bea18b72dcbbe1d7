using Sortie.Agents.Health;
using Sortie.Engine;
using Sortie.Fps.Damage;

namespace Sortie.Game.Combat;

/// <summary>Whether a collider belongs to an enemy that has died, an agent or a scripted enemy alike.</summary>
public static class DeadBody
{
    /// <summary>True when the nearest health above <paramref name="part"/> is used up.</summary>
    public static bool Owns(SceneObject part)
    {
        if (part.GetComponent<HitBox>() is { Health: { } agent }) return agent.IsDead;
        for (var o = part; o != null; o = o.Parent)
        {
            if (o.GetComponent<AgentHealth>() is { } health) return health.IsDead;
            if (o.GetComponent<IDamageable>() is { } handler) return handler.IsDead;
        }
        return false;
    }
}
