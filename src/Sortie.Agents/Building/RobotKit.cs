using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using static Sortie.Agents.Building.ArmourPlates;
using static Sortie.Agents.Building.KitParts;

namespace Sortie.Agents.Building;

/// <summary>
/// The robot boss's shape at its own size (1 m = one unit before the robot's scale): curved armour
/// plates over a dark frame (digitigrade legs with knee caps and shin plates, a barrel chassis under
/// split breastplates, a reactor pack with twin tanks, domed pauldrons over ball joints, a claw arm and
/// a three-barrelled cannon arm, a domed head with a brow plate), and its weak points, which glow.
/// Vertex colours are shades of white so a material's colour tints the plates; made once and shared.
/// </summary>
public static class RobotKit
{
    private static readonly Color Plate = Color.White, Accent = new(0.8f, 0.8f, 0.8f), Frame = new(0.34f, 0.34f, 0.36f), Dark = new(0.2f, 0.2f, 0.22f);
    private static readonly Lazy<Mesh> hull = new(() => MeshBuilder.Merge(Hull(), "robot hull"));
    private static readonly Lazy<Mesh> glow = new(() => MeshBuilder.Merge(WeakPoints(), "robot weak points"));

    private static readonly Lazy<Mesh> chassis = new(() => MeshBuilder.Revolve(
    [
        new(0f, 0.34f), new(0.3f, 0.33f), new(0.4f, 0.26f), new(0.42f, 0.08f), new(0.36f, -0.16f), new(0.28f, -0.28f), new(0f, -0.3f),
    ], 12));

    private static readonly Lazy<Mesh> skull = new(() => MeshBuilder.Revolve(
    [
        new(0f, 0.17f), new(0.12f, 0.16f), new(0.2f, 0.1f), new(0.22f, 0f), new(0.22f, -0.08f), new(0.2f, -0.12f), new(0f, -0.12f),
    ], 10));

    public static Mesh HullMesh => hull.Value;
    public static Mesh GlowMesh => glow.Value;

    private static List<MeshPart> Hull()
    {
        var parts = new List<MeshPart>
        {
            Bevel(new(0f, 0.9f, 0f), new(0.56f, 0.18f, 0.38f), 0.06f, Frame),
            Place(chassis.Value, new(0f, 1.27f, 0f), new(1f, 1f, 0.62f), Vector3.Zero, Frame),
            // Split breastplates either side of the core, a belly plate, the reactor pack behind.
            Plate(new(-0.17f, 1.34f, 0.2f), 0.3f, 0.4f, 0.09f, Ahead, Plate, new(0f, -14f, 0f)),
            Plate(new(0.17f, 1.34f, 0.2f), 0.3f, 0.4f, 0.09f, Ahead, Plate, new(0f, 14f, 0f)),
            Plate(new(0f, 1.08f, 0.2f), 0.44f, 0.16f, 0.06f, Ahead, Accent),
            Bevel(new(0f, 1.32f, -0.3f), new(0.56f, 0.46f, 0.2f), 0.06f, Accent),
            Place(MeshBuilder.Cylinder(0.08f, 0.5f, 10), new(-0.16f, 1.36f, -0.44f), Vector3.One, Vector3.Zero, Dark),
            Place(MeshBuilder.Cylinder(0.08f, 0.5f, 10), new(0.16f, 1.36f, -0.44f), Vector3.One, Vector3.Zero, Dark),
            Place(MeshBuilder.Cylinder(0.1f, 0.14f, 10), new(0f, 1.62f, 0f), Vector3.One, Vector3.Zero, Dark),
            // The head: a dome with a brow plate over the eye slit, a jaw and an antenna.
            Place(skull.Value, new(0f, 1.8f, 0.02f), new(1f, 1f, 0.95f), Vector3.Zero, Plate),
            Bevel(new(0f, 1.84f, 0.2f), new(0.34f, 0.05f, 0.08f), 0.02f, new(-12f, 0f, 0f), Frame),
            Bevel(new(0f, 1.71f, 0.15f), new(0.26f, 0.08f, 0.12f), 0.03f, Frame),
            Place(MeshBuilder.Cylinder(0.012f, 0.34f, 4), new(0.14f, 2.06f, -0.08f), Vector3.One, Vector3.Zero, Dark),
            // The claw arm on the left: a forearm with a plate and three fingers.
            Bevel(new(-0.62f, 1.2f, 0.02f), new(0.16f, 0.36f, 0.18f), 0.05f, Frame),
            Bevel(new(-0.62f, 0.97f, 0.08f), new(0.22f, 0.22f, 0.26f), 0.06f, Accent),
            Plate(new(-0.73f, 1.0f, 0.08f), 0.2f, 0.24f, 0.05f, Left, Plate),
            Bevel(new(-0.62f, 0.82f, 0.2f), new(0.05f, 0.16f, 0.05f), 0.015f, new(-30f, 0f, 0f), Dark),
            Bevel(new(-0.7f, 0.82f, 0.12f), new(0.05f, 0.16f, 0.05f), 0.015f, new(-20f, 0f, 20f), Dark),
            Bevel(new(-0.54f, 0.82f, 0.12f), new(0.05f, 0.16f, 0.05f), 0.015f, new(-20f, 0f, -20f), Dark),
            // The cannon arm on the right: a housing with a side plate, a muzzle ring.
            Place(MeshBuilder.Cylinder(0.15f, 0.6f, 10), new(0.62f, 1.3f, 0.22f), Vector3.One, new(90f, 0f, 0f), Accent),
            Plate(new(0.77f, 1.3f, 0.2f), 0.22f, 0.5f, 0.05f, Right, Plate, new(90f, 0f, 0f)),
            Place(MeshBuilder.Cylinder(0.12f, 0.07f, 10), new(0.62f, 1.3f, 0.55f), Vector3.One, new(90f, 0f, 0f), Dark),
        };
        foreach (float side in new[] { -1f, 1f })
        {
            parts.Add(Place(MeshBuilder.Sphere(0.5f, 10, 6), new(side * 0.5f, 1.44f, 0f), new(0.24f), Vector3.Zero, Dark));
            parts.Add(Plate(new(side * 0.56f, 1.5f, 0f), 0.38f, 0.48f, 0.16f, Up, Plate, new(0f, 0f, -side * 18f)));
            parts.Add(Plate(new(side * 0.64f, 1.42f, 0f), 0.3f, 0.4f, 0.08f, Up, Accent, new(0f, 0f, -side * 48f)));
            // Legs: thigh with a plate, a knee cap, a shin that angles back with its plate, a broad foot.
            parts.Add(Limb(new(side * 0.22f, 0.9f, 0.02f), 0.12f, 0.1f, 0.46f, new(-8f, 0f, 0f), Frame));
            parts.Add(Plate(new(side * 0.22f, 0.7f, 0.1f), 0.2f, 0.34f, 0.06f, Ahead, Plate, new(-8f, 0f, 0f)));
            parts.Add(Place(MeshBuilder.Sphere(0.5f, 8, 5), new(side * 0.22f, 0.46f, 0.06f), new(0.2f), Vector3.Zero, Dark));
            parts.Add(Plate(new(side * 0.22f, 0.46f, 0.12f), 0.16f, 0.16f, 0.06f, Ahead, Accent));
            parts.Add(Bevel(new(side * 0.22f, 0.27f, 0.02f), new(0.17f, 0.38f, 0.22f), 0.05f, new(6f, 0f, 0f), Frame));
            parts.Add(Plate(new(side * 0.22f, 0.28f, 0.12f), 0.15f, 0.3f, 0.05f, Ahead, Plate, new(6f, 0f, 0f)));
            parts.Add(Bevel(new(side * 0.22f, 0.05f, 0.07f), new(0.26f, 0.1f, 0.44f), 0.04f, Frame));
            parts.Add(Plate(new(side * 0.22f, 0.1f, 0.16f), 0.22f, 0.2f, 0.05f, Up, Accent, new(30f, 0f, 0f)));
        }
        foreach (var (x, y) in new[] { (-0.06f, 0.05f), (0.06f, 0.05f), (0f, -0.05f) })
            parts.Add(Place(MeshBuilder.Cylinder(0.035f, 0.5f, 6), new(0.62f + x, 1.3f + y, 0.7f), Vector3.One, new(90f, 0f, 0f), Dark));
        return parts;
    }

    // The eye slit, the chest core and its ring, the reactor vents, the tank lights and the knee lights: where the robot looks vulnerable.
    private static List<MeshPart> WeakPoints() =>
    [
        Bevel(new(0f, 1.79f, 0.215f), new(0.3f, 0.045f, 0.03f), 0f, Plate),
        Place(MeshBuilder.Cylinder(0.095f, 0.05f, 12), new(0f, 1.33f, 0.28f), Vector3.One, new(90f, 0f, 0f), Plate),
        Bevel(new(0f, 1.4f, -0.41f), new(0.12f, 0.04f, 0.03f), 0f, Plate),
        Bevel(new(0f, 1.3f, -0.41f), new(0.12f, 0.04f, 0.03f), 0f, Plate),
        Bevel(new(0f, 1.2f, -0.41f), new(0.12f, 0.04f, 0.03f), 0f, Plate),
        Place(MeshBuilder.Cylinder(0.082f, 0.04f, 10), new(-0.16f, 1.45f, -0.44f), Vector3.One, Vector3.Zero, Plate),
        Place(MeshBuilder.Cylinder(0.082f, 0.04f, 10), new(0.16f, 1.45f, -0.44f), Vector3.One, Vector3.Zero, Plate),
        Bevel(new(-0.22f, 0.46f, 0.185f), new(0.07f, 0.035f, 0.02f), 0f, Plate),
        Bevel(new(0.22f, 0.46f, 0.185f), new(0.07f, 0.035f, 0.02f), 0f, Plate),
        Place(MeshBuilder.Cylinder(0.03f, 0.02f, 8), new(0.62f, 1.317f, 0.94f), Vector3.One, new(90f, 0f, 0f), Plate),
    ];
}
