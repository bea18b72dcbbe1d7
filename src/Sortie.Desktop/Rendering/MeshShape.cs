using System.Numerics;
using Sortie.Engine.Rendering;

namespace Sortie.Desktop.Rendering;

/// <summary>What a mesh's shape lets the lighting shader work out at the vertices with the same picture as per pixel.</summary>
public static class MeshShape
{
    /// <summary>
    /// Edges up to this long keep a lamp's pool in shape when the lamp is lit at the vertices. Cutting
    /// larger surfaces that fine costs a software rasteriser more in triangles than the lamps per pixel.
    /// </summary>
    public const float LampCell = 1f;

    /// <summary>No edge longer than <see cref="LampCell"/> (figures, small props).</summary>
    public static bool HasSmallTriangles(Mesh mesh)
    {
        float limit = LampCell * LampCell;
        var (p, idx) = (mesh.Positions, mesh.Indices);
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            Vector3 a = p[idx[t]], b = p[idx[t + 1]], c = p[idx[t + 2]];
            if (!(Vector3.DistanceSquared(a, b) <= limit && Vector3.DistanceSquared(b, c) <= limit && Vector3.DistanceSquared(c, a) <= limit)) return false;
        }
        return true;
    }

    /// <summary>Each triangle's corners share one normal (boxes, walls, floors): the sun lights it alike all over.</summary>
    public static bool HasFlatFaces(Mesh mesh)
    {
        var (n, idx) = (mesh.Normals, mesh.Indices);
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            Vector3 a = n[idx[t]], b = n[idx[t + 1]], c = n[idx[t + 2]];
            if (!(Vector3.DistanceSquared(a, b) <= 1e-6f && Vector3.DistanceSquared(b, c) <= 1e-6f)) return false;
        }
        return true;
    }
}
