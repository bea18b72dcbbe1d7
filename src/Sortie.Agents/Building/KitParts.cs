using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;

namespace Sortie.Agents.Building;

/// <summary>Placed pieces for the figure kits' merged meshes.</summary>
internal static class KitParts
{
    /// <summary>A bevelled box; a small part (bevel 0) is a plain box, as its edges would not show and their triangles cost.</summary>
    public static MeshPart Bevel(Vector3 at, Vector3 size, float bevel, Color colour) =>
        new(bevel > 0f ? MeshBuilder.BevelBox(size, bevel) : MeshBuilder.Box(size), Matrix4x4.CreateTranslation(at), colour);

    /// <summary>A mesh scaled, turned by Euler <paramref name="degrees"/> and moved to <paramref name="at"/>.</summary>
    public static MeshPart Place(Mesh mesh, Vector3 at, Vector3 scale, Vector3 degrees, Color colour) =>
        new(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(MathUtil.Euler(degrees)) * Matrix4x4.CreateTranslation(at), colour);
}
