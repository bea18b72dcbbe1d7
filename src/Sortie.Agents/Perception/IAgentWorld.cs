using System.Numerics;
using Sortie.Engine;

namespace Sortie.Agents.Perception;

/// <summary>
/// The queries agents make of the level: line casts for sight and bullets, and the static
/// geometry near a point for finding cover. Triggers are never hit.
/// </summary>
public interface IAgentWorld
{
    /// <summary>
    /// The first collider on <paramref name="layerMask"/> between two points, skipping colliders
    /// on <paramref name="ignore"/> and its descendants.
    /// </summary>
    bool LineCast(Vector3 from, Vector3 to, int layerMask, SceneObject? ignore, out AgentHit hit);

    /// <summary>Adds the world bounds of static colliders that overlap a sphere.</summary>
    void StaticBoundsNear(Vector3 centre, float radius, List<AgentBounds> into);
}
