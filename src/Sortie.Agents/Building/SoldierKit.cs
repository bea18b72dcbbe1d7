using System.Collections.Concurrent;
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Agents.Building;

/// <summary>
/// The shaped low-poly parts of a soldier, one merged mesh per body part with the kit's colours in
/// its vertices: a torso that narrows to the waist under a plate carrier with pouches, belt and
/// pack; a face with brow, nose and goggles under a rounded helmet with a rim and ear cups; rounded
/// tapering sleeves, forearms and gloves; thighs, knee pads, shins and boots; a rifle with stock,
/// magazine, barrel and sight. Each mesh sits in its joint's space as <see cref="BodyPartLayout.Soldier"/>
/// places the joint, inside its hit box. Made once per kit and shared.
/// </summary>
public static partial class SoldierKit
{
    private static readonly ConcurrentDictionary<(KitColours, string), Mesh> made = new();

    /// <summary>Where the elbow sits in an arm's space: the forearm turns about it.</summary>
    public static readonly Vector3 Elbow = new(0f, -0.3f, 0f);

    /// <summary>From the elbow to the middle of the gloved hand, in the forearm's space.</summary>
    public static readonly Vector3 Hand = new(0f, -0.27f, 0.012f);

    /// <summary>The forearm's slight bend at rest when it is a piece of its own.</summary>
    public static readonly Quaternion ForearmRest = MathUtil.Euler(-8f, 0f, 0f);

    /// <summary>The forearm's bend in <see cref="For"/>'s whole arm, and where its hand then sits in the arm's space.</summary>
    public static readonly Quaternion ForearmBend = MathUtil.Euler(-14f, 0f, 0f);
    public static Vector3 BentHand => Elbow + Vector3.Transform(Hand, ForearmBend);

    /// <summary>Where the right hand holds the rifle (the pistol grip) and the left (the magazine well), in the gun's space.</summary>
    public static Vector3 RightGrip => Vector3.Transform(new Vector3(0f, -0.085f, -0.075f), RiflePlace);
    public static Vector3 LeftGrip => Vector3.Transform(new Vector3(0f, -0.045f, 0.06f), RiflePlace);

    /// <summary>The shown rifle's muzzle in the gun's space: its flash goes there.</summary>
    public static Vector3 Muzzle => Vector3.Transform(new Vector3(0f, 0.005f, 0.43f), RiflePlace);

    /// <summary>The whole body part; an arm is the upper arm with the forearm at a slight bend (for figures whose hands stay with the arm).</summary>
    public static Mesh For(BodyPart part, KitColours kit) => part switch
    {
        BodyPart.Head => Get(kit, "head", Head),
        BodyPart.Arm => Get(kit, "arm", WholeArm),
        BodyPart.Leg => Get(kit, "leg", Leg),
        _ => Get(kit, "torso", Torso),
    };

    /// <summary>The shoulder, sleeve and elbow, hanging from the arm's joint.</summary>
    public static Mesh UpperArm(KitColours kit) => Get(kit, "upper arm", UpperArmParts);

    /// <summary>The forearm and glove, hanging from <see cref="Elbow"/>.</summary>
    public static Mesh Forearm(KitColours kit) => Get(kit, "forearm", ForearmParts);

    /// <summary>The rifle in the gun's space, its muzzle (<see cref="Muzzle"/>) 0.43 m ahead.</summary>
    public static Mesh Gun(KitColours kit) => Get(kit, "gun", Rifle);

    /// <summary>The goggles' lenses in the head's space, a piece of their own so they can glow.</summary>
    public static Mesh Goggles => goggles.Value;

    private static readonly Lazy<Mesh> goggles = new(() => MeshBuilder.Merge(
    [
        KitParts.Bevel(new(-0.036f, 0.163f, 0.109f), new(0.05f, 0.03f, 0.014f), 0f, new(0f, -14f, 0f), Color.White),
        KitParts.Bevel(new(0.036f, 0.163f, 0.109f), new(0.05f, 0.03f, 0.014f), 0f, new(0f, 14f, 0f), Color.White),
    ], "soldier goggles"));

    private static Mesh Get(KitColours kit, string part, Func<KitColours, List<MeshPart>> build) =>
        made.GetOrAdd((kit, part), key => MeshBuilder.Merge(build(key.Item1), $"soldier {key.Item2}"));

    private static List<MeshPart> WholeArm(KitColours k)
    {
        var parts = UpperArmParts(k);
        var bend = Matrix4x4.CreateFromQuaternion(ForearmBend) * Matrix4x4.CreateTranslation(Elbow);
        foreach (var p in ForearmParts(k)) parts.Add(p with { Transform = p.Transform * bend });
        return parts;
    }
}
