using System.Numerics;
using Sortie.Engine;

namespace Sortie.Agents.Perception;

/// <summary>A level with nothing in it: every line is clear, there is no cover.</summary>
public sealed class EmptyAgentWorld : IAgentWorld
{
    public static readonly EmptyAgentWorld Instance = new();

    public bool LineCast(Vector3 from, Vector3 to, int layerMask, SceneObject? ignore, out AgentHit hit)
    {
        hit = default;
        return false;
    }

    public void StaticBoundsNear(Vector3 centre, float radius, List<AgentBounds> into) { }
}
