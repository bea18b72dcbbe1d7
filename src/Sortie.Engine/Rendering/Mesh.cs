using System.Numerics;

namespace Sortie.Engine.Rendering;

/// <summary>
/// Triangles in an object's local space: positions, normals, UVs (v = 0 at the picture's top row),
/// optional vertex colours and indices. A triangle (a, b, c) faces the side that
/// <c>Cross(b - a, c - a)</c> points to; only that side is drawn unless the material is double-sided.
/// <see cref="Version"/> grows on every change so the backend uploads it again.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name = "mesh") { Name = name; }

    public string Name { get; set; }
    public Vector3[] Positions { get; private set; } = [];
    public Vector3[] Normals { get; private set; } = [];
    public Vector2[] UVs { get; private set; } = [];
    /// <summary>Per-vertex colours, multiplied with the material's colour; null for white.</summary>
    public Color[]? Colors { get; private set; }
    public int[] Indices { get; private set; } = [];

    /// <summary>A second UV set into a <see cref="LightMap"/> (v = 0 at its top row); null when the mesh has none.</summary>
    public Vector2[]? LightUVs { get; private set; }
    public Bounds Bounds { get; private set; }
    public int Version { get; private set; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Replaces the mesh's data. Normals and UVs may be empty (normals are then computed, UVs zero).</summary>
    public void SetData(Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
    {
        int n = positions.Length;
        if (normals.Length is not 0 && normals.Length != n) throw new ArgumentException($"mesh {Name}: {normals.Length} normals for {n} vertices");
        if (uvs.Length is not 0 && uvs.Length != n) throw new ArgumentException($"mesh {Name}: {uvs.Length} UVs for {n} vertices");
        if (colors != null && colors.Length != n) throw new ArgumentException($"mesh {Name}: {colors.Length} colours for {n} vertices");
        if (indices.Length % 3 != 0) throw new ArgumentException($"mesh {Name}: {indices.Length} indices is not a whole number of triangles");
        foreach (int i in indices)
            if ((uint)i >= (uint)n) throw new ArgumentException($"mesh {Name}: index {i} is outside its {n} vertices");
        Positions = positions;
        Indices = indices;
        UVs = uvs.Length == n ? uvs : new Vector2[n];
        Colors = colors;
        LightUVs = null;
        Normals = normals.Length == n ? normals : new Vector3[n];
        if (normals.Length != n) RecalculateNormals();
        MarkChanged();
    }

    /// <summary>Sets the light-map UVs, one per vertex (null removes them).</summary>
    public void SetLightUVs(Vector2[]? uvs)
    {
        if (uvs != null && uvs.Length != Positions.Length) throw new ArgumentException($"mesh {Name}: {uvs.Length} light-map UVs for {Positions.Length} vertices");
        LightUVs = uvs;
        Version++;
    }

    /// <summary>Call after changing the arrays in place: bounds are recomputed and the backend re-uploads.</summary>
    public void MarkChanged()
    {
        Bounds = Bounds.Around(Positions);
        Version++;
    }

    /// <summary>Smooth normals from the area-weighted faces around each vertex.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Positions.Length];
        for (int t = 0; t + 2 < Indices.Length; t += 3)
        {
            int a = Indices[t], b = Indices[t + 1], c = Indices[t + 2];
            var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            normals[a] += face; normals[b] += face; normals[c] += face;
        }
        for (int i = 0; i < normals.Length; i++) normals[i] = MathUtil.SafeNormalize(normals[i]);
        Normals = normals;
        Version++;
    }
}
