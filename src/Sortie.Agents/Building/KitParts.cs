using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Agents.Building;

/// <summary>Placed pieces for the figure kits' merged meshes.</summary>
internal static class KitParts
{
    public static MeshPart Bevel(Vector3 at, Vector3 size, float bevel, Color colour) =>
        new(MeshBuilder.BevelBox(size, bevel), Matrix4x4.CreateTranslation(at), colour);

    /// <summary>A mesh scaled, turned by Euler <paramref name="degrees"/> and moved to <paramref name="at"/>.</summary>
    public static MeshPart Place(Mesh mesh, Vector3 at, Vector3 scale, Vector3 degrees, Color colour) =>
        new(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(MathUtil.Euler(degrees)) * Matrix4x4.CreateTranslation(at), colour);
}
