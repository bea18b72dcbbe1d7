using System.Collections.Concurrent;
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Agents.Building;

/// <summary>Placed pieces for the figure kits' merged meshes.</summary>
internal static class KitParts
{
    private static readonly ConcurrentDictionary<(float, float, float, int), Mesh> limbs = new();

    /// <summary>A bevelled box; a small part (bevel 0) is a plain box, as its edges would not show and their triangles cost.</summary>
    public static MeshPart Bevel(Vector3 at, Vector3 size, float bevel, Color colour) =>
        new(bevel > 0f ? MeshBuilder.BevelBox(size, bevel) : MeshBuilder.Box(size), Matrix4x4.CreateTranslation(at), colour);

    /// <summary>A bevelled box turned by Euler <paramref name="degrees"/>.</summary>
    public static MeshPart Bevel(Vector3 at, Vector3 size, float bevel, Vector3 degrees, Color colour) =>
        Place(bevel > 0f ? MeshBuilder.BevelBox(size, bevel) : MeshBuilder.Box(size), at, Vector3.One, degrees, colour);

    /// <summary>A mesh scaled, turned by Euler <paramref name="degrees"/> and moved to <paramref name="at"/>.</summary>
    public static MeshPart Place(Mesh mesh, Vector3 at, Vector3 scale, Vector3 degrees, Color colour) =>
        new(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(MathUtil.Euler(degrees)) * Matrix4x4.CreateTranslation(at), colour);

    /// <summary>
    /// A rounded, tapering limb hanging from its top at the origin down to <paramref name="length"/>:
    /// <paramref name="top"/> radius at the top end, <paramref name="bottom"/> at the other, both ends domed.
    /// </summary>
    public static Mesh Limb(float top, float bottom, float length, int sides = 8) =>
        limbs.GetOrAdd((top, bottom, length, sides), static k =>
        {
            var (t, b, l, s) = k;
            return MeshBuilder.Revolve(
            [
                new(0f, 0f), new(t * 0.72f, -t * 0.3f), new(t, -t),
                new(b, -l + b), new(b * 0.72f, -l + b * 0.3f), new(0f, -l),
            ], s);
        });

    /// <summary>A limb placed with its top at <paramref name="at"/>, squashed across by <paramref name="flat"/> front to back, leaning by <paramref name="degrees"/>.</summary>
    public static MeshPart Limb(Vector3 at, float top, float bottom, float length, Vector3 degrees, Color colour, float flat = 1f, int sides = 8) =>
        Place(Limb(top, bottom, length, sides), at, new Vector3(1f, 1f, flat), degrees, colour);

    /// <summary>An open band round the Y axis (a belt, a cuff), <paramref name="height"/> tall and <paramref name="flat"/> deep as it is wide.</summary>
    public static MeshPart Band(Vector3 at, float radius, float height, float flat, Color colour, int sides = 10) =>
        Place(MeshBuilder.Revolve([new(radius, height * 0.5f), new(radius, -height * 0.5f)], sides),
            at, new Vector3(1f, 1f, flat), Vector3.Zero, colour);
}
