using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Animation;

namespace Sortie.Agents.Animation;

/// <summary>
/// The seven clips a soldier made of separate limbs needs, made procedurally for a given rig:
/// Idle, Walk and Run (legs and arms swing in opposition), Aim (arms raised forward), Shoot (a recoil
/// kick from the aim), Throw (the right arm swings over, sending "ThrowRelease" at the release) and
/// Fall (the root tips over onto its back, sending "FallDone" at the end). Walk and Run send
/// "FootStep" at each footfall and roll the hips toward the swinging leg; so do the side steps
/// <see cref="Strafe"/> makes, which are not among the seven. Angles follow the
/// engine's Euler convention: negative X swings a hanging limb forward, positive X leans the torso forward.
/// </summary>
public static partial class HumanoidClips
{
    public const string FootStep = "FootStep";
    public const string ThrowRelease = "ThrowRelease";
    public const string FallDone = "FallDone";

    /// <summary>All seven, in the order Idle, Walk, Run, Aim, Shoot, Throw, Fall.</summary>
    public static IReadOnlyList<AnimationClip> All(HumanoidRig rig, HumanoidTuning? tuning = null)
    {
        var t = tuning ?? HumanoidTuning.Default;
        return [Idle(rig, t), Walk(rig, t), Run(rig, t), Aim(rig, t), Shoot(rig, t), Throw(rig, t), Fall(rig, t)];
    }

    /// <summary>Standing: a slow breath in the torso, the head looking about a little, arms hanging slightly out.</summary>
    public static AnimationClip Idle(HumanoidRig rig, HumanoidTuning? tuning = null)
    {
        float l = (tuning ?? HumanoidTuning.Default).IdleLength;
        return new ClipBuilder("Idle", l, loop: true)
            .Turn(rig.Torso, (0, X(0)), (l / 2, X(2.5f)), (l, X(0)))
            .Turn(rig.Head, (0, Y(0)), (l / 4, Y(5)), (l * 3 / 4, Y(-5)), (l, Y(0)))
            .Turn(rig.ArmL, (0, Z(-4)), (l / 2, Z(-6)), (l, Z(-4)))
            .Turn(rig.ArmR, (0, Z(4)), (l / 2, Z(6)), (l, Z(4)))
            .Build();
    }

    public static AnimationClip Walk(HumanoidRig rig, HumanoidTuning? tuning = null)
    {
        var t = tuning ?? HumanoidTuning.Default;
        return Stride("Walk", rig, t.WalkLength, t.WalkSwing, t.WalkSwing * t.ArmSwingShare, lean: 0f);
    }

    public static AnimationClip Run(HumanoidRig rig, HumanoidTuning? tuning = null)
    {
        var t = tuning ?? HumanoidTuning.Default;
        return Stride("Run", rig, t.RunLength, t.RunSwing, t.RunSwing * t.ArmSwingShare, t.RunLean);
    }

    /// <summary>
    /// Side steps, facing ahead: the leading leg reaches out to the side, the other closes up to it,
    /// each lifting a little as it moves; the hips roll onto the planted leg.
    /// </summary>
    public static AnimationClip Strafe(HumanoidRig rig, bool toRight, HumanoidTuning? tuning = null)
    {
        var t = tuning ?? HumanoidTuning.Default;
        float l = t.StrafeLength, h = l / 2, reach = t.StrafeReach;
        // Positive Z swings a hanging leg out to the right; a step left is the mirror image.
        float side = toRight ? 1f : -1f;
        string? lead = toRight ? rig.LegR : rig.LegL, trail = toRight ? rig.LegL : rig.LegR;
        return new ClipBuilder(toRight ? "StrafeRight" : "StrafeLeft", l, loop: true)
            .Turn(lead, (0, Z(reach * side)), (h, Z(2 * side)), (h * 1.5f, new(-10, 0, 9 * side)), (l, Z(reach * side)))
            .Turn(trail, (0, Z(-6 * side)), (h * 0.5f, new(-10, 0, 2 * side)), (h, Z(8 * side)), (l, Z(-6 * side)))
            .Turn(rig.Hips, (0, Z(3 * side)), (h, Z(-2 * side)), (l, Z(3 * side)))
            .Turn(rig.Torso, (0, Z(-2 * side)), (h, Z(1 * side)), (l, Z(-2 * side)))
            .Turn(rig.ArmL, (0, Z(-6)), (h, Z(-9)), (l, Z(-6)))
            .Turn(rig.ArmR, (0, Z(6)), (h, Z(9)), (l, Z(6)))
            .Event(0, FootStep)
            .Event(h, FootStep)
            .Build();
    }

    /// <summary>A stride: the left leg forward at the start, the right one half way; each arm swings with the opposite leg.</summary>
    private static AnimationClip Stride(string name, HumanoidRig rig, float l, float leg, float arm, float lean)
    {
        float h = l / 2;
        return new ClipBuilder(name, l, loop: true)
            .Turn(rig.LegL, (0, X(-leg)), (h, X(leg)), (l, X(-leg)))
            .Turn(rig.LegR, (0, X(leg)), (h, X(-leg)), (l, X(leg)))
            .Turn(rig.ArmL, (0, X(arm)), (h, X(-arm)), (l, X(arm)))
            .Turn(rig.ArmR, (0, X(-arm)), (h, X(arm)), (l, X(-arm)))
            .Turn(rig.Hips, (0, Z(-3)), (h, Z(3)), (l, Z(-3)))
            .Turn(rig.Torso, (0, new(lean, -5, 0)), (h, new(lean, 5, 0)), (l, new(lean, -5, 0)))
            .Event(0, FootStep)
            .Event(h, FootStep)
            .Build();
    }

    // Every curve eases between its keys, so limbs slow at the ends of a swing as real ones do.
    private static ClipBuilder Turn(this ClipBuilder b, string? path, params (float time, Vector3 euler)[] keys) =>
        path == null ? b : b.Rotate(path, Interpolation.Ease, keys);

    private static ClipBuilder Turn(this ClipBuilder b, string? path, Interpolation mode, params (float time, Vector3 euler)[] keys) =>
        path == null ? b : b.Rotate(path, mode, keys);

    private static Vector3 X(float degrees) => new(degrees, 0, 0);
    private static Vector3 Y(float degrees) => new(0, degrees, 0);
    private static Vector3 Z(float degrees) => new(0, 0, degrees);
}
