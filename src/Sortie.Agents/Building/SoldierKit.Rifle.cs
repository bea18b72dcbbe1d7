using System.Numerics;
using Sortie.Engine.Rendering;
using static Sortie.Agents.Building.KitParts;

namespace Sortie.Agents.Building;

// The rifle: receiver with an optic, handguard, barrel and flash hider, curved magazine, pistol grip and stock.
public static partial class SoldierKit
{
    // A centred cylinder turned to lie along Z; a limb, which hangs from its top, turned to reach forward.
    private static readonly Vector3 AlongZ = new(90f, 0f, 0f), Ahead = new(-90f, 0f, 0f);

    private static List<MeshPart> Rifle(KitColours k)
    {
        var furniture = KitColours.Shade(k.Gun, 1.7f);
        var metal = KitColours.Shade(k.Gun, 1.25f);
        List<MeshPart> parts =
        [
            Bevel(new(0f, 0f, 0f), new(0.05f, 0.075f, 0.26f), 0.012f, k.Gun),
            Place(MeshBuilder.Cylinder(0.019f, 0.12f, 8), new(0f, 0.066f, -0.01f), Vector3.One, AlongZ, metal),
            Place(MeshBuilder.Cylinder(0.024f, 0.02f, 8), new(0f, 0.066f, 0.055f), Vector3.One, AlongZ, metal),
            Bevel(new(0f, 0.045f, -0.01f), new(0.02f, 0.02f, 0.07f), 0f, k.Gun),
            Limb(new(0f, 0.005f, 0.12f), 0.028f, 0.026f, 0.2f, Ahead, furniture),
            Limb(new(0f, 0.005f, 0.31f), 0.011f, 0.011f, 0.1f, Ahead, metal, sides: 6),
            Place(MeshBuilder.Cylinder(0.015f, 0.04f, 6), new(0f, 0.005f, 0.41f), Vector3.One, AlongZ, k.Gun),
            Bevel(new(0f, 0.042f, 0.3f), new(0.012f, 0.04f, 0.012f), 0f, k.Gun),
            // A curved magazine ahead of the grip, and the grip raked back.
            Bevel(new(0f, -0.08f, 0.07f), new(0.03f, 0.09f, 0.055f), 0f, new(-8f, 0f, 0f), k.Gun),
            Bevel(new(0f, -0.155f, 0.088f), new(0.03f, 0.075f, 0.052f), 0f, new(-24f, 0f, 0f), k.Gun),
            Bevel(new(0f, -0.075f, -0.075f), new(0.034f, 0.09f, 0.042f), 0f, new(18f, 0f, 0f), furniture),
            Bevel(new(0f, -0.045f, -0.03f), new(0.01f, 0.012f, 0.05f), 0f, k.Gun),
            // The stock and its butt pad.
            Bevel(new(0f, -0.012f, -0.235f), new(0.042f, 0.07f, 0.2f), 0.012f, new(-4f, 0f, 0f), furniture),
            Bevel(new(0f, -0.02f, -0.345f), new(0.046f, 0.095f, 0.022f), 0f, k.Gun),
        ];
        return parts.ConvertAll(p => p with { Transform = p.Transform * RiflePlace });
    }

    // Thicker than life across, so its outline reads across a hall, and held nearer the middle of the
    // body than the gun's point so the left hand reaches it; its length stays.
    private static readonly Matrix4x4 RiflePlace = Matrix4x4.CreateScale(1.3f, 1.3f, 1f) * Matrix4x4.CreateTranslation(-0.15f, 0f, 0f);
}
