using System.Numerics;

namespace Sortie.Engine.Rendering;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    /// <summary>Degrees clockwise on screen (billboards) or about the velocity (meshes).</summary>
    public float Rotation;

    /// <summary>0 when born, 1 at the end of its life.</summary>
    public readonly float Life01 => Lifetime > 0f ? MathUtil.Clamp01(Age / Lifetime) : 1f;
}
