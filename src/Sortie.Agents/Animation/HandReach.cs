using System.Numerics;
using Sortie.Engine;

namespace Sortie.Agents.Animation;

/// <summary>
/// An arm that keeps its hand on the gun: the rig has one joint per arm, so after the clips have
/// posed the joint this bends the arm's shape (upper arm and forearm) to put the hand on
/// <see cref="Grip"/>, for as long as the clip's own pose brings the hand near it (aiming, standing
/// with the rifle); a pose that takes the hand away (a reload's reach for a pouch, a fall) shows as
/// the clip has it. Looks only: the arm's hit box hangs from the joint. Once the body has died the arm
/// lets go and straightens to its rest over <see cref="LimpSeconds"/>, so a corpse holds no rifle.
/// </summary>
public sealed class HandReach : Behaviour
{
    private AgentAnimation? animation;
    private float limp = -1f;
    private Quaternion heldUpper, heldForearm;

    /// <summary>How long a dead arm takes to fall from its last hold to its rest.</summary>
    public const float LimpSeconds = 0.35f;

    /// <summary>The point on the gun the hand holds.</summary>
    public Transform? Grip { get; set; }

    /// <summary>The forearm's object, a child of this one at <see cref="Elbow"/>.</summary>
    public Transform? Forearm { get; set; }

    /// <summary>From the shoulder to the elbow in this arm's space, and from the elbow to the middle of the hand in the forearm's.</summary>
    public Vector3 Elbow { get; set; } = new(0f, -0.3f, 0f);
    public Vector3 Hand { get; set; } = new(0f, -0.27f, 0f);

    /// <summary>The forearm's turn when the hand is off the gun.</summary>
    public Quaternion Rest { get; set; } = Quaternion.Identity;

    /// <summary>The way the elbow points while the hand holds, in the torso's space (down and out).</summary>
    public Vector3 ElbowWay { get; set; } = ElbowWayOf(1f);

    /// <summary>Which way an elbow points, outward and down and a little back, for the arm on <paramref name="side"/> (1 right, -1 left).</summary>
    public static Vector3 ElbowWayOf(float side) => new(side * 0.8f, -1f, -0.3f);

    /// <summary>With the clip's hand up to this far from the grip the hand holds it; from there to <see cref="LetGo"/> it eases back to the clip's pose.</summary>
    public float Holds { get; set; } = 0.55f;
    public float LetGo { get; set; } = 0.8f;

    protected override void Created() => animation = GetComponentInParent<AgentAnimation>();

    protected override void LateTick()
    {
        if (Grip == null || Forearm == null || Transform.Parent is not { } joint) return;
        if (animation is { IsStoppedForGood: true }) { GoLimp(); return; }
        var grip = joint.InverseTransformPoint(Grip.Position);
        var clipHand = Elbow + Vector3.Transform(Hand, Rest);
        float hold = MathUtil.Clamp((LetGo - Vector3.Distance(clipHand, grip)) / (LetGo - Holds), 0f, 1f);
        if (hold <= 0f) { Transform.LocalRotation = Quaternion.Identity; Forearm.LocalRotation = Rest; return; }
        var torso = joint.Parent?.Rotation ?? Quaternion.Identity;
        var elbowWay = Vector3.Transform(Vector3.Transform(ElbowWay, torso), Quaternion.Inverse(joint.Rotation));
        var (upper, fore) = Hold(Vector3.Zero, grip, elbowWay, Elbow, Hand);
        Transform.LocalRotation = Quaternion.Slerp(Quaternion.Identity, upper, hold);
        Forearm.LocalRotation = Quaternion.Slerp(Rest, fore, hold);
    }

    // From the last hold to hanging at rest, eased, then left alone with the fallen body.
    private void GoLimp()
    {
        if (limp >= 1f) return;
        if (limp < 0f) { limp = 0f; heldUpper = Transform.LocalRotation; heldForearm = Forearm!.LocalRotation; }
        limp = MathF.Min(1f, limp + DeltaTime / LimpSeconds);
        float t = limp * limp * (3f - 2f * limp);
        Transform.LocalRotation = Quaternion.Slerp(heldUpper, Quaternion.Identity, t);
        Forearm!.LocalRotation = Quaternion.Slerp(heldForearm, Rest, t);
    }

    /// <summary>
    /// A pose of a two-part arm with its hand on <paramref name="grip"/> (as near as it reaches), in the
    /// shoulder's space: the upper arm's turn from hanging straight down, and the forearm's turn in the
    /// upper arm's space, the elbow bending out toward <paramref name="elbowWay"/>.
    /// </summary>
    public static (Quaternion Upper, Quaternion Forearm) Hold(Vector3 shoulder, Vector3 grip, Vector3 elbowWay, Vector3 elbow, Vector3 hand)
    {
        float upperLength = elbow.Length(), foreLength = hand.Length();
        var to = grip - shoulder;
        var way = MathUtil.SafeNormalize(to);
        float d = MathUtil.Clamp(to.Length(), MathF.Abs(upperLength - foreLength) + 1e-3f, (upperLength + foreLength) * 0.999f);
        float cos = MathUtil.Clamp((upperLength * upperLength + d * d - foreLength * foreLength) / (2f * upperLength * d), -1f, 1f);
        var side = MathUtil.SafeNormalize(elbowWay - way * Vector3.Dot(elbowWay, way));
        float angle = MathF.Acos(cos);
        var upperWay = way * MathF.Cos(angle) + side * MathF.Sin(angle);
        var upper = Turn(Vector3.Normalize(elbow), upperWay);
        var elbowAt = shoulder + upperWay * upperLength;
        var reach = shoulder + way * d;
        var forearm = Turn(Vector3.Normalize(Vector3.Transform(hand, upper)), MathUtil.SafeNormalize(reach - elbowAt)) * upper;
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
