/*
 * Joins placed meshes into one in two passes: the first totals vertices and indices to size the
 * arrays, the second fills them part by part. Both copy helpers write at running offsets that
 * advance only after the two have run, so each part's indices land on its own vertices. The source
 * meshes are only read.
 */
using System.Numerics;

namespace Sortie.Engine.Rendering;

public static partial class MeshBuilder
{
    /// <summary>
    /// One mesh holding every part placed by its matrix, its vertex colours multiplied by the part's
    /// colour (so one material can draw differently coloured pieces). A mirroring matrix keeps the
    /// triangles facing outward.
    /// </summary>
    public static Mesh Merge(IEnumerable<MeshPart> parts, string name = "merged")
    {
        // The parts are walked twice, so a lazy sequence is stored first and both passes see the
        // same items.
        var list = parts as IReadOnlyCollection<MeshPart> ?? parts.ToList();
        int vertices = 0, indices = 0;
        foreach (var p in list) { vertices += p.Mesh.VertexCount; indices += p.Mesh.Indices.Length; }
        var pos = new Vector3[vertices];
        var nrm = new Vector3[vertices];
        var uv = new Vector2[vertices];
        var col = new Color[vertices];
        var idx = new int[indices];
        int v0 = 0, i0 = 0;
        foreach (var part in list)
        {
            CopyPart(part, pos, nrm, uv, col, v0);
            CopyIndices(part, idx, i0, v0);
            v0 += part.Mesh.VertexCount;
            i0 += part.Mesh.Indices.Length;
        }
        var merged = new Mesh(name);
        merged.SetData(pos, nrm, uv, idx, col);
        return merged;
    }

    private static void CopyPart(MeshPart part, Vector3[] pos, Vector3[] nrm, Vector2[] uv, Color[] col, int at)
    {
        var m = part.Mesh;
        Matrix4x4.Invert(part.Transform, out var inverse);
        // The inverse transpose keeps normals perpendicular to their surface under uneven scale,
        // where the plain matrix would tilt them.
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (int i = 0; i < m.VertexCount; i++)
        {
            pos[at + i] = Vector3.Transform(m.Positions[i], part.Transform);
            nrm[at + i] = MathUtil.SafeNormalize(Vector3.TransformNormal(m.Normals[i], normalMatrix));
            uv[at + i] = m.UVs[i];
            col[at + i] = (m.Colors?[i] ?? Color.White) * part.Color;
        }
    }

    private static void CopyIndices(MeshPart part, int[] idx, int at, int vertexOffset)
    {
        var src = part.Mesh.Indices;
        // A negative determinant means the transform reverses winding, so the last two corners are
        // swapped back: with offset 4, (0, 1, 2) becomes (4, 6, 5).
        bool mirrored = part.Transform.GetDeterminant() < 0f;
        for (int t = 0; t < src.Length; t += 3)
        {
            idx[at + t] = src[t] + vertexOffset;
            idx[at + t + 1] = src[mirrored ? t + 2 : t + 1] + vertexOffset;
            idx[at + t + 2] = src[mirrored ? t + 1 : t + 2] + vertexOffset;
        }
    }
}
