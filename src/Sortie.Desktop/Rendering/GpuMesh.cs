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
    public GpuMesh(Mesh mesh)
    {
        Version = mesh.Version;
        HasColors = mesh.Colors != null;
        HasLightUVs = mesh.LightUVs != null;
        SmallTriangles = MeshShape.HasSmallTriangles(mesh);
        FlatFaces = MeshShape.HasFlatFaces(mesh);
        Upload(mesh);
    }

    public int Version { get; }

    /// <summary>See <see cref="MeshShape.HasSmallTriangles"/>: lamps may be lit at the vertices.</summary>
    public bool SmallTriangles { get; }

    /// <summary>See <see cref="MeshShape.HasFlatFaces"/>: the sun may be lit at the vertices.</summary>
    public bool FlatFaces { get; }

    /// <summary>The mesh brings vertex colours (only then are they uploaded and read by the shader).</summary>
    public bool HasColors { get; }

    /// <summary>The mesh brings light-map UVs (uploaded as the second texture coordinates).</summary>
    public bool HasLightUVs { get; }
    public List<RlMesh> Chunks { get; } = new();

    public int LastUsedFrame { get; set; }

    private void Upload(Mesh mesh)
    {
        foreach (var chunk in MeshChunker.Split(mesh.Indices)) Chunks.Add(UploadChunk(mesh, chunk));
    }

    private static RlMesh UploadChunk(Mesh mesh, MeshChunker.Chunk chunk)
    {
        int n = chunk.SourceVertices.Length;
        var gpu = new RlMesh(n, chunk.Indices.Length / 3);
        gpu.AllocVertices(); gpu.AllocTexCoords(); gpu.AllocNormals(); gpu.AllocIndices();
        if (mesh.Colors != null) gpu.AllocColors();
        if (mesh.LightUVs != null) gpu.AllocTexCoords2();
        var pos = new Span<Vector3>(gpu.Vertices, n);
        var uv = new Span<Vector2>(gpu.TexCoords, n);
        var nrm = new Span<Vector3>(gpu.Normals, n);
        var col = mesh.Colors == null ? default : new Span<Raylib_cs.Color>(gpu.Colors, n);
        var light = mesh.LightUVs == null ? default : new Span<Vector2>(gpu.TexCoords2, n);
        for (int i = 0; i < n; i++)
        {
            int v = chunk.SourceVertices[i];
            pos[i] = mesh.Positions[v];
            uv[i] = mesh.UVs[v];
            nrm[i] = mesh.Normals[v];
            if (mesh.Colors != null) col[i] = RlConvert.Color(mesh.Colors[v]);
            if (mesh.LightUVs != null) light[i] = mesh.LightUVs[v];
        }
        chunk.Indices.CopyTo(new Span<ushort>(gpu.Indices, chunk.Indices.Length));
        Raylib.UploadMesh(ref gpu, false);
        DropCpuCopy(ref gpu);
        return gpu;
    }

    /// <summary>
    /// Drawing reads only the uploaded buffers, so the vertex data need not stay in memory twice. The
    /// indices stay: a draw is indexed only while the mesh still has them.
    /// </summary>
    private static void DropCpuCopy(ref RlMesh gpu)
    {
        Raylib.MemFree(gpu.Vertices); gpu.Vertices = null;
        Raylib.MemFree(gpu.TexCoords); gpu.TexCoords = null;
        Raylib.MemFree(gpu.Normals); gpu.Normals = null;
        Raylib.MemFree(gpu.Colors); gpu.Colors = null;
        Raylib.MemFree(gpu.TexCoords2); gpu.TexCoords2 = null;
    }

    public void Dispose()
    {
        foreach (var chunk in Chunks) Raylib.UnloadMesh(chunk);
        Chunks.Clear();
    }
}
