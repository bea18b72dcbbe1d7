using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;
using Mesh = Sortie.Engine.Rendering.Mesh;

namespace Sortie.Desktop.Rendering;

/// <summary>
/// A mesh's copy on the GPU, with what its shape allows the lighting shader to work out at the
/// vertices. The GPU format indexes with 16 bits, so a larger mesh is split into chunks of at most
/// 65,535 vertices.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>Edges up to this long keep a lamp's pool in shape when it is lit at the vertices.</summary>
    public const float LampCell = 1f;

    public GpuMesh(Mesh mesh)
    {
        Version = mesh.Version;
        HasColors = mesh.Colors != null;
        SmallTriangles = LongestEdge(mesh) <= LampCell;
        FlatFaces = IsFlat(mesh);
        Upload(mesh);
    }

    public int Version { get; }

    /// <summary>No edge is longer than <see cref="LampCell"/>: lamps may be lit at the vertices.</summary>
    public bool SmallTriangles { get; }

    /// <summary>Each triangle's corners share one normal (boxes, walls, floors): light is the same across it.</summary>
    public bool FlatFaces { get; }

    /// <summary>The mesh brings vertex colours (only then are they uploaded and read by the shader).</summary>
    public bool HasColors { get; }
    public List<RlMesh> Chunks { get; } = new();

    public int LastUsedFrame { get; set; }

    private void Upload(Mesh mesh)
    {
        foreach (var chunk in MeshChunker.Split(mesh.Indices)) Chunks.Add(UploadChunk(mesh, chunk));
    }

    private static float LongestEdge(Mesh mesh)
    {
        float longest = 0f;
        var (p, idx) = (mesh.Positions, mesh.Indices);
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            Vector3 a = p[idx[t]], b = p[idx[t + 1]], c = p[idx[t + 2]];
            longest = MathF.Max(longest, MathF.Max(Vector3.DistanceSquared(a, b), MathF.Max(Vector3.DistanceSquared(b, c), Vector3.DistanceSquared(c, a))));
        }
        return MathF.Sqrt(longest);
    }

    private static bool IsFlat(Mesh mesh)
    {
        var (n, idx) = (mesh.Normals, mesh.Indices);
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            Vector3 a = n[idx[t]], b = n[idx[t + 1]], c = n[idx[t + 2]];
            if (Vector3.DistanceSquared(a, b) > 1e-6f || Vector3.DistanceSquared(b, c) > 1e-6f) return false;
        }
        return true;
    }

    private static RlMesh UploadChunk(Mesh mesh, MeshChunker.Chunk chunk)
    {
        int n = chunk.SourceVertices.Length;
        var gpu = new RlMesh(n, chunk.Indices.Length / 3);
        gpu.AllocVertices(); gpu.AllocTexCoords(); gpu.AllocNormals(); gpu.AllocIndices();
        if (mesh.Colors != null) gpu.AllocColors();
        var pos = new Span<Vector3>(gpu.Vertices, n);
        var uv = new Span<Vector2>(gpu.TexCoords, n);
        var nrm = new Span<Vector3>(gpu.Normals, n);
        var col = mesh.Colors == null ? default : new Span<Raylib_cs.Color>(gpu.Colors, n);
        for (int i = 0; i < n; i++)
        {
            int v = chunk.SourceVertices[i];
            pos[i] = mesh.Positions[v];
            uv[i] = mesh.UVs[v];
            nrm[i] = mesh.Normals[v];
            if (mesh.Colors != null) col[i] = RlConvert.Color(mesh.Colors[v]);
        }
        chunk.Indices.CopyTo(new Span<ushort>(gpu.Indices, chunk.Indices.Length));
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var chunk in Chunks) Raylib.UnloadMesh(chunk);
        Chunks.Clear();
    }
}
