/*
 * Builds the pieces of a soldier's body as lists of placed, coloured meshes, one list per body
 * part, ready to be merged. Each method takes the kit's colours, places its pieces in metres from
 * that part's own joint and returns a new list. The shapes come from the helpers in KitParts,
 * while the trunk and helmet are turned profiles made on first use and then shared. Colour goes on
 * when a piece is placed, so the same two meshes serve every uniform.
 */
using System.Numerics;
using Sortie.Engine.Rendering;
using static Sortie.Agents.Building.KitParts;

namespace Sortie.Agents.Building;

// The body: torso, head, arms and legs, each from its joint (torso and head stand up, limbs hang down).
public static partial class SoldierKit
{
    /// <summary>
    /// Pairs are radius and height above the hip end. The profile starts and ends at radius 0,
    /// which closes both ends, and it is round here; Torso flattens it front to back by 0.62, so
    /// the widest ring, 0.228, reaches only about 0.141 forward.
    /// </summary>
    private static readonly Lazy<Mesh> trunk = new(() => MeshBuilder.Revolve(
    [
        new(0f, 0.705f), new(0.1f, 0.698f), new(0.185f, 0.66f), new(0.222f, 0.59f), new(0.228f, 0.47f),
        new(0.2f, 0.33f), new(0.178f, 0.23f), new(0.19f, 0.11f), new(0.182f, 0f), new(0f, -0.03f),
    ], 10));

    /// <summary>
    /// Heights are already measured from the neck joint, so Head places it at height 0. Past the
    /// rim at 0.142 the profile turns back inward to radius 0 at 0.185, which closes the underside
    /// inside the skull.
    /// </summary>
    private static readonly Lazy<Mesh> helmet = new(() => MeshBuilder.Revolve(
    [
        new(0f, 0.3f), new(0.062f, 0.294f), new(0.103f, 0.272f), new(0.124f, 0.238f), new(0.13f, 0.2f),
        new(0.13f, 0.19f), new(0.142f, 0.18f), new(0.142f, 0.172f), new(0.118f, 0.176f), new(0f, 0.185f),
    ], 10));

    /// <summary>
    /// Layers are sunk into each other so no gap shows. The front vest plate spans z 0.103 to 0.153
    /// and the pouches on it start at 0.1455, so moving the plate back by more than 0.0075 would
    /// leave them floating.
    /// </summary>
    private static List<MeshPart> Torso(KitColours k)
    {
        var pouch = KitColours.Shade(k.Vest, 0.78f);
        // Shade caps each channel at 1, so a very pale vest gives straps no lighter than white.
        var strap = KitColours.Shade(k.Vest, 1.15f);
        return
        [
            Place(trunk.Value, Vector3.Zero, new(1f, 1f, 0.62f), Vector3.Zero, k.Jacket),
            // The shoulders' line from one arm to the other, under the straps.
            Limb(new(-0.3f, 0.63f, 0f), 0.075f, 0.075f, 0.6f, new(0f, 0f, 90f), k.Jacket, flat: 0.9f),
            Bevel(new(0f, 0.45f, 0.128f), new(0.36f, 0.34f, 0.05f), 0.018f, k.Vest),
            Bevel(new(0f, 0.46f, -0.128f), new(0.36f, 0.36f, 0.05f), 0.018f, k.Vest),
            Band(new(0f, 0.3f, 0f), 0.212f, 0.13f, 0.68f, k.Vest),
            Bevel(new(-0.1f, 0.66f, 0f), new(0.07f, 0.035f, 0.27f), 0f, strap),
            Bevel(new(0.1f, 0.66f, 0f), new(0.07f, 0.035f, 0.27f), 0f, strap),
            // Three magazine pouches across the front, a radio on the left chest, a pack behind.
            Bevel(new(-0.1f, 0.37f, 0.168f), new(0.08f, 0.11f, 0.045f), 0f, pouch),
            Bevel(new(0f, 0.37f, 0.168f), new(0.08f, 0.11f, 0.045f), 0f, pouch),
            Bevel(new(0.1f, 0.37f, 0.168f), new(0.08f, 0.11f, 0.045f), 0f, pouch),
            Bevel(new(-0.11f, 0.54f, 0.166f), new(0.07f, 0.09f, 0.04f), 0f, pouch),
            Place(MeshBuilder.Cylinder(0.008f, 0.2f, 4), new(-0.13f, 0.7f, -0.16f), Vector3.One, Vector3.Zero, k.Leather),
            Bevel(new(0f, 0.44f, -0.19f), new(0.26f, 0.28f, 0.08f), 0.025f, KitColours.Shade(k.Vest, 0.9f)),
            // The belt with its buckle and two side pouches.
            Band(new(0f, 0.07f, 0f), 0.196f, 0.07f, 0.7f, k.Leather),
            Bevel(new(0f, 0.07f, 0.137f), new(0.055f, 0.045f, 0.015f), 0f, KitColours.Shade(k.Gun, 2.4f)),
            Bevel(new(-0.19f, 0.05f, 0.05f), new(0.06f, 0.09f, 0.08f), 0f, pouch),
            Bevel(new(0.19f, 0.05f, 0.05f), new(0.06f, 0.09f, 0.08f), 0f, pouch),
        ];
    }

    /// <summary>
    /// The neck runs from 0.07 down to -0.04, below the joint and into the top of the trunk, to
    /// keep the seam hidden. The helmet's tilt turns about the joint, not its rim, so it also
    /// slides the helmet back, about 0.03 at height 0.2.
    /// </summary>
    private static List<MeshPart> Head(KitColours k)
    {
        var shade = KitColours.Shade(k.Skin, 0.82f);
        return
        [
            Limb(new(0f, 0.07f, 0f), 0.05f, 0.056f, 0.11f, Vector3.Zero, shade),
            Place(MeshBuilder.Sphere(0.5f, 10, 6), new(0f, 0.135f, 0.005f), new(0.17f, 0.24f, 0.2f), Vector3.Zero, k.Skin),
            Bevel(new(0f, 0.184f, 0.094f), new(0.12f, 0.02f, 0.026f), 0f, shade),
            Bevel(new(0f, 0.13f, 0.106f), new(0.024f, 0.05f, 0.03f), 0f, new(-14f, 0f, 0f), KitColours.Shade(k.Skin, 0.95f)),
            Bevel(new(0f, 0.08f, 0.093f), new(0.045f, 0.008f, 0.01f), 0f, KitColours.Shade(k.Skin, 0.55f)),
            Bevel(new(0f, 0.163f, 0.095f), new(0.15f, 0.04f, 0.02f), 0f, k.Leather),
            Place(helmet.Value, new(0f, 0f, -0.008f), new(0.8f, 1f, 0.92f), new(-9f, 0f, 0f), k.Helmet),
            Bevel(new(0f, 0.245f, 0.112f), new(0.05f, 0.035f, 0.022f), 0f, new(-30f, 0f, 0f), KitColours.Shade(k.Helmet, 0.6f)),
            // Ear cups under the helmet's rim.
            Place(MeshBuilder.Cylinder(0.042f, 0.03f, 8), new(-0.094f, 0.13f, -0.005f), Vector3.One, new(0f, 0f, 90f), k.Leather),
            Place(MeshBuilder.Cylinder(0.042f, 0.03f, 8), new(0.094f, 0.13f, -0.005f), Vector3.One, new(0f, 0f, 90f), k.Leather),
        ];
    }

    /// <summary>
    /// The ball overlaps the end of the torso's shoulder piece, covering the seam as the arm
    /// swings.
    /// </summary>
    private static List<MeshPart> UpperArmParts(KitColours k) =>
    [
        Place(MeshBuilder.Sphere(0.5f, 8, 4), new(0f, -0.035f, 0f), new(0.155f, 0.15f, 0.15f), Vector3.Zero, k.Jacket),
        Limb(new(0f, -0.02f, 0f), 0.066f, 0.054f, 0.31f, Vector3.Zero, k.Jacket),
        Bevel(new(0f, -0.29f, -0.05f), new(0.075f, 0.07f, 0.03f), 0f, k.Vest),
    ];

    /// <summary>
    /// The top radius, 0.054, equals the upper arm's lower one, so the sleeve keeps its width at
    /// the elbow.
    /// </summary>
    private static List<MeshPart> ForearmParts(KitColours k) =>
    [
        Limb(new(0f, 0.01f, 0f), 0.054f, 0.042f, 0.25f, Vector3.Zero, KitColours.Shade(k.Jacket, 0.9f)),
        Bevel(Hand + new Vector3(0f, 0.005f, 0f), new(0.058f, 0.085f, 0.075f), 0.018f, k.Leather),
        Bevel(Hand + new Vector3(0f, 0.01f, 0.045f), new(0.024f, 0.05f, 0.024f), 0f, new(20f, 0f, 0f), k.Leather),
    ];

    /// <summary>
    /// Every piece is centred on x 0, so one shape suits either side. The sole's underside is at
    /// -0.888 - 0.012 = -0.9, which is BodyPartLayout.HipHeight below the joint; change one without
    /// the other and the feet sink or hover. The thigh leans forward and the shin back, bringing
    /// the ankle under the hip again.
    /// </summary>
    private static List<MeshPart> Leg(KitColours k)
    {
        var boot = k.Leather;
        return
        [
            Limb(new(0f, 0.04f, 0f), 0.096f, 0.072f, 0.5f, new(-3f, 0f, 0f), k.Trousers, flat: 1.05f),
            Bevel(new(0f, -0.22f, 0.085f), new(0.1f, 0.12f, 0.04f), 0f, KitColours.Shade(k.Trousers, 0.82f)),
            Limb(new(0f, -0.43f, 0.02f), 0.07f, 0.052f, 0.34f, new(4f, 0f, 0f), k.Trousers),
            Bevel(new(0f, -0.46f, 0.078f), new(0.11f, 0.1f, 0.045f), 0.016f, k.Vest),
            Limb(new(0f, -0.7f, 0f), 0.062f, 0.064f, 0.16f, Vector3.Zero, boot),
            Bevel(new(0f, -0.845f, 0.05f), new(0.11f, 0.085f, 0.24f), 0.03f, boot),
            Bevel(new(0f, -0.888f, 0.05f), new(0.118f, 0.024f, 0.25f), 0f, KitColours.Shade(boot, 0.6f)),
        ];
    }
}
