using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using static Sortie.Agents.Building.KitParts;

namespace Sortie.Agents.Building;

/// <summary>
/// The robot boss's shape at its own size (1 m = one unit before the robot's scale): a hull of
/// armour plates over a dark frame (mech legs, a broad chassis with a reactor pack, heavy pauldrons,
/// a claw and a three-barrelled cannon arm, a visored head), and its weak points, which glow. Vertex
/// colours are shades of white so a material's colour tints the plates; made once and shared.
/// </summary>
public static class RobotKit
{
    private static readonly Color Plate = Color.White, Accent = new(0.8f, 0.8f, 0.8f), Frame = new(0.34f, 0.34f, 0.36f), Dark = new(0.2f, 0.2f, 0.22f);
    private static readonly Lazy<Mesh> hull = new(() => MeshBuilder.Merge(Hull(), "robot hull"));
    private static readonly Lazy<Mesh> glow = new(() => MeshBuilder.Merge(WeakPoints(), "robot weak points"));

    public static Mesh HullMesh => hull.Value;
    public static Mesh GlowMesh => glow.Value;

    private static List<MeshPart> Hull()
    {
        var parts = new List<MeshPart>
        {
            Bevel(new(0f, 0.9f, 0f), new(0.6f, 0.18f, 0.4f), 0.05f, Frame),
            Bevel(new(0f, 1.25f, 0f), new(0.8f, 0.6f, 0.5f), 0.08f, Frame),
            Bevel(new(0f, 1.33f, 0.26f), new(0.7f, 0.4f, 0.14f), 0.06f, Plate),
            Bevel(new(0f, 1.02f, 0.24f), new(0.5f, 0.18f, 0.1f), 0.04f, Accent),
            Bevel(new(0f, 1.3f, -0.32f), new(0.6f, 0.5f, 0.25f), 0.06f, Accent),
            Place(MeshBuilder.Cylinder(0.1f, 0.14f, 10), new(0f, 1.6f, 0f), Vector3.One, Vector3.Zero, Dark),
            Bevel(new(0f, 1.8f, 0.05f), new(0.42f, 0.26f, 0.4f), 0.07f, Plate),
            Bevel(new(0f, 1.9f, 0.17f), new(0.46f, 0.06f, 0.2f), 0.02f, Frame),
            Place(MeshBuilder.Cylinder(0.012f, 0.32f, 4), new(0.15f, 2.05f, -0.08f), Vector3.One, Vector3.Zero, Dark),
            // The claw arm on the left, the cannon arm on the right.
            Bevel(new(-0.6f, 1.2f, 0.02f), new(0.16f, 0.35f, 0.18f), 0.04f, Frame),
            Bevel(new(-0.6f, 0.95f, 0.08f), new(0.22f, 0.2f, 0.24f), 0.05f, Accent),
            Bevel(new(0.6f, 1.3f, 0.2f), new(0.26f, 0.26f, 0.62f), 0.05f, Accent),
            Place(MeshBuilder.Cylinder(0.1f, 0.07f, 10), new(0.6f, 1.3f, 0.88f), Vector3.One, new(90f, 0f, 0f), Dark),
        };
        foreach (float side in new[] { -1f, 1f })
        {
            parts.Add(Bevel(new(side * 0.58f, 1.5f, 0f), new(0.34f, 0.28f, 0.46f), 0.08f, Plate));
            parts.Add(Place(MeshBuilder.Sphere(0.5f, 10, 6), new(side * 0.5f, 1.42f, 0f), new(0.22f), Vector3.Zero, Dark));
            parts.Add(Place(MeshBuilder.Cylinder(0.055f, 0.3f, 8), new(side * 0.2f, 1.62f, -0.36f), Vector3.One, Vector3.Zero, Dark));
            parts.Add(Bevel(new(side * 0.22f, 0.68f, 0.02f), new(0.2f, 0.4f, 0.3f), 0.05f, Plate));
            parts.Add(Place(MeshBuilder.Cylinder(0.09f, 0.22f, 8), new(side * 0.22f, 0.46f, 0.04f), Vector3.One, new(0f, 0f, 90f), Dark));
            parts.Add(Bevel(new(side * 0.22f, 0.27f, 0f), new(0.18f, 0.38f, 0.24f), 0.04f, Frame));
            parts.Add(Bevel(new(side * 0.22f, 0.3f, 0.13f), new(0.16f, 0.28f, 0.06f), 0.02f, Plate));
            parts.Add(Bevel(new(side * 0.22f, 0.05f, 0.06f), new(0.26f, 0.1f, 0.42f), 0.03f, Frame));
        }
        foreach (var (x, y) in new[] { (-0.06f, 0.05f), (0.06f, 0.05f), (0f, -0.05f) })
            parts.Add(Place(MeshBuilder.Cylinder(0.035f, 0.5f, 6), new(0.6f + x, 1.3f + y, 0.7f), Vector3.One, new(90f, 0f, 0f), Dark));
        return parts;
    }

    // The eye slit, the chest core, the reactor vents and the knee lights: where the robot looks vulnerable.
    private static List<MeshPart> WeakPoints() =>
    [
        Bevel(new(0f, 1.8f, 0.255f), new(0.34f, 0.06f, 0.03f), 0f, Plate),
        Place(MeshBuilder.Cylinder(0.1f, 0.05f, 12), new(0f, 1.33f, 0.335f), Vector3.One, new(90f, 0f, 0f), Plate),
        Bevel(new(0f, 1.38f, -0.45f), new(0.4f, 0.05f, 0.03f), 0f, Plate),
        Bevel(new(0f, 1.24f, -0.45f), new(0.4f, 0.05f, 0.03f), 0f, Plate),
        Bevel(new(-0.22f, 0.46f, 0.145f), new(0.08f, 0.05f, 0.03f), 0f, Plate),
        Bevel(new(0.22f, 0.46f, 0.145f), new(0.08f, 0.05f, 0.03f), 0f, Plate),
    ];
}
