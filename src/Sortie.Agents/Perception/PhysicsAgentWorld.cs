using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Physics;

namespace Sortie.Agents.Perception;

/// <summary>The agents' level queries on the engine's physics: line casts that skip triggers, and static colliders near a point.</summary>
public sealed class PhysicsAgentWorld : IAgentWorld
{
    private readonly PhysicsWorld physics;
    private readonly List<Collider> found = new();

    public PhysicsAgentWorld(PhysicsWorld physics) { this.physics = physics; }

    /// <summary>Layers whose static colliders count as cover (all by default).</summary>
    public int CoverMask { get; set; } = ~0;

    public bool LineCast(Vector3 from, Vector3 to, int layerMask, SceneObject? ignore, out AgentHit hit)
    {
        hit = default;
        if (!physics.Linecast(from, to, out var h, layerMask, QueryTriggers.Skip, ignore)) return false;
        hit = new AgentHit(h.Object, h.Point, h.Normal, h.Distance);
        return true;
    }

    public void StaticBoundsNear(Vector3 centre, float radius, List<AgentBounds> into)
    {
        physics.OverlapSphere(centre, radius, found, CoverMask, QueryTriggers.Skip);
        foreach (var c in found)
        {
            if (c.Body != null) continue;
            var box = c.WorldBox;
            into.Add(new AgentBounds(box.Min, box.Max));
        }
    }
}
