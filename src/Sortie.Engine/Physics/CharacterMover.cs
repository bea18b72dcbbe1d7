using System.Numerics;

namespace Sortie.Engine.Physics;

/// <summary>
/// Moves its object as an upright capsule by collide-and-slide against static geometry (and
/// kinematic bodies, unless told not to): it slides along walls and into creases, steps up ledges
/// no higher than <see cref="StepHeight"/>, snaps down small steps, pushes itself out of an overlap
/// and never passes through a wall, however far one move goes. The object's position is the bottom
/// of the capsule (the feet). Triggers, dynamic bodies and the object's own colliders are ignored;
/// give the object a kinematic <see cref="Body"/> and a collider to be seen by rays and to push props.
/// Called by the framework's player and by agents, usually once per frame from Tick.
/// </summary>
public sealed class CharacterMover : Behaviour
{
    private float radius = 0.4f, height = 1.8f, stepHeight = 0.3f, skin = 0.01f, maxSlope = 45f;

    public float Radius { get => radius; set => radius = MathF.Max(value, 0.01f); }
    /// <summary>The whole height of the capsule, caps included (at least twice the radius).</summary>
    public float Height { get => height; set => height = MathF.Max(value, 0.02f); }
    public float StepHeight { get => stepHeight; set => stepHeight = MathF.Max(value, 0f); }
    /// <summary>The gap kept between the capsule and what it touches.</summary>
    public float Skin { get => skin; set => skin = Math.Clamp(value, 1e-4f, 0.1f); }
    /// <summary>The steepest ground (degrees from level) that counts as floor.</summary>
    public float MaxSlope { get => maxSlope; set => maxSlope = Math.Clamp(value, 0f, 89f); }
    /// <summary>Layers the capsule collides with.</summary>
    public int CollisionMask { get; set; } = ~0;
    public bool CollideWithKinematic { get; set; } = true;

    public bool IsGrounded { get; private set; }
    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;
    /// <summary>Where the capsule last touched the ground.</summary>
    public Vector3 GroundPoint { get; private set; }
    /// <summary>What the last <see cref="Move"/> touched.</summary>
    public CollisionFlags Flags { get; private set; }
    /// <summary>The displacement the last move actually made.</summary>
    public Vector3 LastMove { get; private set; }

    /// <summary>The capsule's centre in world space.</summary>
    public Vector3 WorldCenter => Transform.Position + new Vector3(0f, HalfHeight, 0f);

    internal float HalfHeight => MathF.Max(height, 2f * radius) * 0.5f;
    internal float HalfLength => MathF.Max(HalfHeight - radius, 0f);
    internal float WalkableY => MathF.Cos(maxSlope * MathUtil.Deg2Rad);

    /// <summary>Moves by <paramref name="displacement"/> (world metres) as far as geometry allows.</summary>
    public CollisionFlags Move(Vector3 displacement)
    {
        if (!float.IsFinite(displacement.X) || !float.IsFinite(displacement.Y) || !float.IsFinite(displacement.Z))
        {
            Runtime.Log.Write($"{Name}: CharacterMover.Move ignored a displacement that is not a number ({displacement})");
            return CollisionFlags.None;
        }
        var start = Transform.Position;
        var result = new CollideAndSlide(this, Runtime.Physics).Run(start, displacement, IsGrounded ? GroundPoint : null);
        Transform.Position = result.Position;
        IsGrounded = result.Grounded;
        GroundNormal = result.GroundNormal;
        GroundPoint = result.GroundPoint;
        Flags = result.Flags;
        LastMove = result.Position - start;
        return result.Flags;
    }
}
