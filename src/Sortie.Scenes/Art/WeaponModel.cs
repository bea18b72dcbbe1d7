/*
 * Builds the rifle as two meshes, the solid body and the parts that glow, each on first use and
 * then kept. Both come from lists of boxes and cylinders placed in the same coordinates, so they
 * line up only when drawn with the same transform. The muzzle points to +X, the stock to -X, and Y
 * is up.
 */
using System.Numerics;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Art;

/// <summary>An assault rifle made of boxes and cylinders, lengthwise along +X, merged into one mesh and cached.</summary>
internal static class WeaponModel
{
    private static readonly Color Metal = Color.FromHex("#3A4148");
    private static readonly Color Dark = Color.FromHex("#1E2226");
    private static readonly Color Olive = Color.FromHex("#5B5E3C");

    private static readonly Lazy<Mesh> body = new(BuildBody);
    private static readonly Lazy<Mesh> glow = new(BuildGlow);

    public static Mesh Body => body.Value;

    /// <summary>The sight's lens and the strip on the handguard, drawn with a glowing material.</summary>
    public static Mesh Glow => glow.Value;

    /// <summary>
    /// Neighbouring parts overlap so that no gaps show: the barrel runs from x 0.45 to 0.83,
    /// starting inside the handguard, which ends at 0.48.
    /// </summary>
    private static Mesh BuildBody() => MeshBuilder.Merge(new[]
    {
        Box(0.42f, 0.12f, 0.07f, 0f, 0f, 0f, Metal),
        Box(0.38f, 0.025f, 0.05f, 0.02f, 0.072f, 0f, Dark),
        Box(0.28f, 0.095f, 0.08f, 0.34f, -0.005f, 0f, Olive),
        Along(0.017f, 0.38f, 0.64f, 0.01f, Dark),
        Along(0.027f, 0.08f, 0.85f, 0.01f, Dark),
        Box(0.28f, 0.1f, 0.06f, -0.34f, -0.025f, 0f, Olive),
        Box(0.045f, 0.16f, 0.068f, -0.5f, -0.035f, 0f, Dark),
        Box(0.05f, 0.14f, 0.056f, -0.1f, -0.115f, 0f, Dark, -14f),
        Box(0.075f, 0.19f, 0.05f, 0.08f, -0.15f, 0f, Metal, 9f),
        Along(0.032f, 0.24f, 0.02f, 0.145f, Dark),
        Box(0.03f, 0.05f, 0.03f, -0.06f, 0.1f, 0f, Dark),
        Box(0.03f, 0.05f, 0.03f, 0.1f, 0.1f, 0f, Dark),
    }, "rifle");

    /// <summary>
    /// These positions follow the body's. The sight's tube ends at x 0.14, where the lens begins,
    /// and the strip is 0.082 deep against the handguard's 0.08, so it stands just proud of both
    /// sides.
    /// </summary>
    private static Mesh BuildGlow() => MeshBuilder.Merge(new[]
    {
        Along(0.026f, 0.006f, 0.143f, 0.145f, Color.White),
        Box(0.2f, 0.012f, 0.082f, 0.34f, 0.02f, 0f, Color.White),
    }, "rifle glow");

    /// <summary>
    /// The part is turned about its own centre and then moved; the reverse order would swing it
    /// round the rifle's origin. A positive roll carries the lower end towards the muzzle.
    /// </summary>
    private static MeshPart Box(float w, float h, float d, float x, float y, float z, Color color, float rollDeg = 0f) =>
        new(MeshBuilder.Box(new Vector3(w, h, d)), Matrix4x4.CreateRotationZ(rollDeg * MathF.PI / 180f) * Matrix4x4.CreateTranslation(x, y, z), color);

    /// <summary>A cylinder lying along X, centred at (x, y, 0).</summary>
    private static MeshPart Along(float radius, float length, float x, float y, Color color) =>
        new(MeshBuilder.Cylinder(radius, length, 16), Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(x, y, 0f), color);
}
