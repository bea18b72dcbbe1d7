using System.Numerics;
using Sortie.Engine;

namespace Sortie.Agents.Animation;

/// <summary>
/// A forearm that bends at its elbow so the hand stays on the gun: the rig has one joint per arm, so
/// after the clips have posed the upper arm this turns the forearm toward <see cref="Grip"/>, and back
/// to its rest bend when the grip is out of reach (a reload, a throw, a swing). Looks only: the arm's
/// hit box hangs from the joint. It holds still once the body has died.
/// </summary>
public sealed class HandReach : Behaviour
{
    private AgentAnimation? animation;

    /// <summary>The point on the gun the hand holds.</summary>
    public Transform? Grip { get; set; }

    /// <summary>From the elbow to the middle of the hand, in the forearm's space.</summary>
    public Vector3 Hand { get; set; } = new(0f, -0.27f, 0f);

    /// <summary>The forearm's turn when the hand is off the gun.</summary>
    public Quaternion Rest { get; set; } = Quaternion.Identity;

    /// <summary>Up to this far from the elbow the hand takes the grip; from there to <see cref="LetGo"/> it eases back to rest.</summary>
    public float Holds { get; set; } = 0.45f;
    public float LetGo { get; set; } = 0.65f;

    protected override void Created() => animation = GetComponentInParent<AgentAnimation>();

    protected override void LateTick()
    {
        if (Grip == null || Transform.Parent is not { } arm || animation is { IsStoppedForGood: true }) return;
        var rest = arm.Rotation * Rest;
        var toGrip = Grip.Position - Transform.Position;
        float distance = toGrip.Length();
        float hold = MathUtil.Clamp((LetGo - distance) / (LetGo - Holds), 0f, 1f);
        if (hold <= 0f || distance < 1e-4f) { Transform.LocalRotation = Rest; return; }
        var handWay = Vector3.Normalize(Vector3.Transform(Hand, rest));
        var reach = Turn(handWay, toGrip / distance) * rest;
        Transform.Rotation = Quaternion.Slerp(rest, reach, hold);
    }

    /// <summary>
    /// A still pose of a two-part arm with its hand on <paramref name="grip"/>: the upper arm's turn from
    /// hanging straight down, and the forearm's turn in the upper arm's space, the elbow bending out
    /// toward <paramref name="elbowWay"/>. For figures that are not animated.
    /// </summary>
    public static (Quaternion Upper, Quaternion Forearm) Hold(Vector3 shoulder, Vector3 grip, Vector3 elbowWay, Vector3 elbow, Vector3 hand)
    {
        float upperLength = elbow.Length(), foreLength = hand.Length();
        var to = grip - shoulder;
        var way = Vector3.Normalize(to);
        float d = MathUtil.Clamp(to.Length(), MathF.Abs(upperLength - foreLength) + 1e-3f, (upperLength + foreLength) * 0.999f);
        float cos = MathUtil.Clamp((upperLength * upperLength + d * d - foreLength * foreLength) / (2f * upperLength * d), -1f, 1f);
        var side = Vector3.Normalize(elbowWay - way * Vector3.Dot(elbowWay, way));
        float angle = MathF.Acos(cos);
        var upperWay = way * MathF.Cos(angle) + side * MathF.Sin(angle);
        var upper = Turn(Vector3.Normalize(elbow), upperWay);
        var elbowAt = shoulder + upperWay * upperLength;
        var forearm = Turn(Vector3.Normalize(Vector3.Transform(hand, upper)), Vector3.Normalize(grip - elbowAt)) * upper;
        return (upper, Quaternion.Inverse(upper) * forearm);
    }

    // The shortest turn that takes one unit direction onto another.
    private static Quaternion Turn(Vector3 from, Vector3 to)
    {
        float dot = Vector3.Dot(from, to);
        if (dot > 0.99999f) return Quaternion.Identity;
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-10f) axis = MathF.Abs(from.X) < 0.9f ? Vector3.Cross(from, Vector3.UnitX) : Vector3.Cross(from, Vector3.UnitY);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(MathUtil.Clamp(dot, -1f, 1f)));
    }
}
