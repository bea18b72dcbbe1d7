using System.Collections.Concurrent;
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using static Sortie.Agents.Building.KitParts;

namespace Sortie.Agents.Building;

/// <summary>
/// The shaped low-poly parts of a soldier, one merged mesh per body part with the kit's colours in
/// its vertices: a bevelled torso with vest, pouches, pack and shoulder pads; a face under a domed
/// helmet; sleeves, elbow pads and gloves; trousers, knee pads and boots; a rifle. Each mesh sits in
/// its joint's space as <see cref="BodyPartLayout.Soldier"/> places the joint, inside its hit box.
/// Made once per kit and shared.
/// </summary>
public static class SoldierKit
{
    private static readonly ConcurrentDictionary<(KitColours, string), Mesh> made = new();

    /// <summary>Where the visor sits in the head's space, and its size: a separate glowing piece.</summary>
    public static readonly (Vector3 At, Vector3 Size) Visor = (new Vector3(0f, 0.135f, 0.14f), new Vector3(0.2f, 0.055f, 0.03f));

    public static Mesh For(BodyPart part, KitColours kit) => part switch
    {
        BodyPart.Head => Get(kit, "head", Head),
        BodyPart.Arm => Get(kit, "arm", Arm),
        BodyPart.Leg => Get(kit, "leg", Leg),
        _ => Get(kit, "torso", Torso),
    };

    /// <summary>The rifle in the gun's space, its muzzle 0.42 m ahead.</summary>
    public static Mesh Gun(KitColours kit) => Get(kit, "gun", Rifle);

    private static Mesh Get(KitColours kit, string part, Func<KitColours, List<MeshPart>> build) =>
        made.GetOrAdd((kit, part), key => MeshBuilder.Merge(build(key.Item1), $"soldier {key.Item2}"));

    private static List<MeshPart> Torso(KitColours k)
    {
        var pouch = KitColours.Shade(k.Vest, 0.72f);
        return
        [
            Bevel(new(0f, 0.34f, 0f), new(0.42f, 0.6f, 0.24f), 0.06f, k.Jacket),
            Bevel(new(0f, 0.06f, 0f), new(0.43f, 0.08f, 0.25f), 0f, k.Leather),
            Bevel(new(0f, 0.42f, 0f), new(0.46f, 0.38f, 0.29f), 0.05f, k.Vest),
            Bevel(new(-0.12f, 0.3f, 0.16f), new(0.1f, 0.12f, 0.06f), 0f, pouch),
            Bevel(new(0f, 0.3f, 0.16f), new(0.1f, 0.12f, 0.06f), 0f, pouch),
            Bevel(new(0.12f, 0.3f, 0.16f), new(0.1f, 0.12f, 0.06f), 0f, pouch),
            Bevel(new(-0.12f, 0.5f, 0.16f), new(0.07f, 0.1f, 0.05f), 0f, k.Leather),
            Bevel(new(0f, 0.64f, -0.01f), new(0.24f, 0.06f, 0.2f), 0f, k.Vest),
            Bevel(new(-0.29f, 0.6f, 0f), new(0.17f, 0.13f, 0.24f), 0f, pouch),
            Bevel(new(0.29f, 0.6f, 0f), new(0.17f, 0.13f, 0.24f), 0f, pouch),
            Bevel(new(0f, 0.4f, -0.18f), new(0.32f, 0.32f, 0.1f), 0f, KitColours.Shade(k.Vest, 0.85f)),
            Bevel(new(-0.2f, 0.06f, 0.05f), new(0.08f, 0.1f, 0.08f), 0f, pouch),
            Bevel(new(0.2f, 0.06f, 0.05f), new(0.08f, 0.1f, 0.08f), 0f, pouch),
        ];
    }

    private static List<MeshPart> Head(KitColours k) =>
    [
        Place(MeshBuilder.Cylinder(0.06f, 0.1f, 6), new(0f, 0.02f, 0f), Vector3.One, Vector3.Zero, KitColours.Shade(k.Skin, 0.8f)),
        Bevel(new(0f, 0.11f, 0.015f), new(0.19f, 0.22f, 0.2f), 0.045f, k.Skin),
        Place(MeshBuilder.Sphere(0.5f, 10, 5), new(0f, 0.19f, -0.01f), new(0.29f, 0.24f, 0.31f), Vector3.Zero, k.Helmet),
        Bevel(new(0f, 0.155f, -0.01f), new(0.3f, 0.03f, 0.32f), 0f, KitColours.Shade(k.Helmet, 0.75f)),
        Bevel(new(-0.15f, 0.12f, 0f), new(0.04f, 0.08f, 0.08f), 0f, k.Leather),
        Bevel(new(0.15f, 0.12f, 0f), new(0.04f, 0.08f, 0.08f), 0f, k.Leather),
    ];

    private static List<MeshPart> Arm(KitColours k) =>
    [
        Bevel(new(0f, -0.15f, 0f), new(0.13f, 0.32f, 0.14f), 0f, k.Jacket),
        Bevel(new(0f, -0.32f, 0f), new(0.14f, 0.07f, 0.15f), 0f, k.Vest),
        Bevel(new(0f, -0.46f, 0f), new(0.115f, 0.24f, 0.12f), 0f, KitColours.Shade(k.Jacket, 0.9f)),
        Bevel(new(0f, -0.6f, 0.005f), new(0.11f, 0.1f, 0.12f), 0f, k.Leather),
    ];

    private static List<MeshPart> Leg(KitColours k) =>
    [
        Bevel(new(0f, -0.2f, 0f), new(0.17f, 0.42f, 0.19f), 0.04f, k.Trousers),
        Bevel(new(0f, -0.22f, 0.1f), new(0.1f, 0.12f, 0.04f), 0f, KitColours.Shade(k.Trousers, 0.8f)),
        Bevel(new(0f, -0.46f, 0.085f), new(0.15f, 0.09f, 0.06f), 0f, k.Vest),
        Bevel(new(0f, -0.6f, 0f), new(0.15f, 0.3f, 0.17f), 0f, k.Trousers),
        Bevel(new(0f, -0.81f, 0.04f), new(0.16f, 0.14f, 0.27f), 0f, k.Leather),
    ];

    private static List<MeshPart> Rifle(KitColours k)
    {
        var furniture = KitColours.Shade(k.Gun, 1.6f);
        return
        [
            Bevel(new(0f, 0f, 0.05f), new(0.07f, 0.1f, 0.34f), 0f, k.Gun),
            Place(MeshBuilder.Cylinder(0.018f, 0.22f, 6), new(0f, 0.02f, 0.32f), Vector3.One, new(90f, 0f, 0f), k.Gun),
            Place(MeshBuilder.Box(new Vector3(0.05f, 0.15f, 0.07f)), new(0f, -0.1f, 0.1f), Vector3.One, new(-12f, 0f, 0f), furniture),
            Bevel(new(0f, -0.02f, -0.2f), new(0.05f, 0.1f, 0.2f), 0f, furniture),
            Bevel(new(0f, 0.07f, 0.04f), new(0.03f, 0.045f, 0.08f), 0f, k.Gun),
            Bevel(new(0f, -0.08f, -0.04f), new(0.04f, 0.1f, 0.05f), 0f, furniture),
        ];
    }
}
