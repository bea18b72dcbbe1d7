using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;
using Mesh = Sortie.Engine.Rendering.Mesh;

namespace Sortie.Desktop.Rendering;

/// <summary>
/// A mesh's copy on the GPU. The GPU format indexes with 16 bits, so a larger mesh is split into
/// chunks of at most 65,535 vertices.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int MaxChunkVertices = ushort.MaxValue;

    public GpuMesh(Mesh mesh)
    {
        Version = mesh.Version;
        Upload(mesh);
    }

    public int Version { get; }
    public List<RlMesh> Chunks { get; } = new();
    public int LastUsedFrame { get; set; }

    private void Upload(Mesh mesh)
    {
        var remap = new Dictionary<int, int>();
        var order = new List<int>();
        var indices = new List<ushort>();
        for (int t = 0; t + 2 < mesh.Indices.Length; t += 3)
        {
            if (order.Count + 3 > MaxChunkVertices) Flush(mesh, remap, order, indices);
            for (int k = 0; k < 3; k++)
            {
                int source = mesh.Indices[t + k];
                if (!remap.TryGetValue(source, out int local)) { local = order.Count; remap[source] = local; order.Add(source); }
                indices.Add((ushort)local);
            }
        }
        if (indices.Count > 0) Flush(mesh, remap, order, indices);
    }

    private void Flush(Mesh mesh, Dictionary<int, int> remap, List<int> order, List<ushort> indices)
    {
        var gpu = new RlMesh(order.Count, indices.Count / 3);
        gpu.AllocVertices(); gpu.AllocTexCoords(); gpu.AllocNormals(); gpu.AllocColors(); gpu.AllocIndices();
        var pos = new Span<Vector3>(gpu.Vertices, order.Count);
        var uv = new Span<Vector2>(gpu.TexCoords, order.Count);
        var nrm = new Span<Vector3>(gpu.Normals, order.Count);
        var col = new Span<Raylib_cs.Color>(gpu.Colors, order.Count);
        for (int i = 0; i < order.Count; i++)
        {
            int v = order[i];
            pos[i] = mesh.Positions[v];
            uv[i] = mesh.UVs[v];
            nrm[i] = mesh.Normals[v];
            col[i] = mesh.Colors == null ? Raylib_cs.Color.White : RlConvert.Color(mesh.Colors[v]);
        }
        indices.ToArray().CopyTo(new Span<ushort>(gpu.Indices, indices.Count));
        Raylib.UploadMesh(ref gpu, false);
        Chunks.Add(gpu);
        remap.Clear(); order.Clear(); indices.Clear();
    }

    public void Dispose()
    {
        foreach (var chunk in Chunks) Raylib.UnloadMesh(chunk);
        Chunks.Clear();
    }
}
