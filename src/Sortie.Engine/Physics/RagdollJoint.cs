using System.Numerics;

namespace Sortie.Engine.Physics;

/// <summary>
/// How one limb hangs on its parent in a <see cref="Ragdoll"/>: a world anchor, an axis (the swing
/// and twist axis of a ball joint, the turning axis of a hinge) and its limits in degrees.
/// </summary>
public readonly record struct RagdollJoint(
    Body Parent,
    Body Limb,
    Vector3 Anchor,
    Vector3 Axis,
    RagdollJointKind Kind = RagdollJointKind.Ball,
    float ConeDegrees = 60f,
    float MinDegrees = -45f,
    float MaxDegrees = 45f);

public enum RagdollJointKind
{
    /// <summary>Swings within a cone about the axis and twists about it between Min and Max.</summary>
    Ball,
    /// <summary>Turns about the axis between Min and Max (elbows, knees).</summary>
    Hinge,
}
