using System.Numerics;

namespace Sortie.Agents.Perception;

/// <summary>An axis-aligned box in world space (the footprint of a piece of static geometry).</summary>
public readonly record struct AgentBounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Centre => (Min + Max) * 0.5f;
    public Vector3 Extents => (Max - Min) * 0.5f;

    public bool Contains(Vector3 p, float margin = 0f) =>
        p.X >= Min.X - margin && p.X <= Max.X + margin && p.Y >= Min.Y - margin && p.Y <= Max.Y + margin &&
        p.Z >= Min.Z - margin && p.Z <= Max.Z + margin;
}
