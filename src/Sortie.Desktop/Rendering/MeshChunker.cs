namespace Sortie.Desktop.Rendering;

/// <summary>Splits a triangle list into pieces that 16-bit indices can address, keeping every triangle whole.</summary>
public static class MeshChunker
{
    /// <summary>One piece: which source vertices it holds (in its own order) and its triangles over them.</summary>
    public readonly record struct Chunk(int[] SourceVertices, ushort[] Indices);

    public static List<Chunk> Split(int[] indices, int maxVertices = ushort.MaxValue)
    {
        var chunks = new List<Chunk>();
        var remap = new Dictionary<int, int>();
        var order = new List<int>();
        var local = new List<ushort>();
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            if (order.Count + 3 > maxVertices) Flush();
            for (int k = 0; k < 3; k++)
            {
                int source = indices[t + k];
                if (!remap.TryGetValue(source, out int at)) { at = order.Count; remap[source] = at; order.Add(source); }
                local.Add((ushort)at);
            }
        }
        if (local.Count > 0) Flush();
        return chunks;

        void Flush()
        {
            chunks.Add(new Chunk(order.ToArray(), local.ToArray()));
            remap.Clear(); order.Clear(); local.Clear();
        }
    }
}
