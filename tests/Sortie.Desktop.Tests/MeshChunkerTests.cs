/*
 * Checks that MeshChunker cuts an index list into chunks small enough for 16-bit indices without
 * losing or reordering triangles. Each chunk has local indices and a SourceVertices table that
 * leads back to the mesh's own vertices.
 */
using System.Numerics;
using Sortie.Desktop.Rendering;
using Sortie.Engine.Rendering;

namespace Sortie.Desktop.Tests;

public class MeshChunkerTests
{
    [Fact]
    public void A_mesh_too_big_for_16_bit_indices_splits_into_chunks_that_keep_every_triangle()
    {
        var box = MeshBuilder.Box();
        var big = MeshBuilder.Merge(Enumerable.Range(0, 3000).Select(i => new MeshPart(box, Matrix4x4.CreateTranslation(i * 2f, 0, 0))));
        // Makes sure the mesh really needs splitting.
        Assert.True(big.VertexCount > ushort.MaxValue);

        var chunks = MeshChunker.Split(big.Indices);

        Assert.True(chunks.Count >= 2);
        Assert.All(chunks, c => Assert.True(c.SourceVertices.Length <= ushort.MaxValue));
        // Undoes the split by looking up each local index; equality with the source list also
        // proves that triangle order and winding survive.
        var rebuilt = chunks.SelectMany(c => c.Indices.Select(i => c.SourceVertices[i])).ToArray();
        Assert.Equal(big.Indices, rebuilt);
    }

    [Fact]
    public void A_small_mesh_stays_one_chunk_with_its_own_vertex_order()
    {
        var box = MeshBuilder.Box();
        var chunk = Assert.Single(MeshChunker.Split(box.Indices));
        Assert.Equal(box.VertexCount, chunk.SourceVertices.Length);
        Assert.Equal(box.Indices, chunk.Indices.Select(i => chunk.SourceVertices[i]));
    }
}
