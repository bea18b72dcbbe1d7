using System.Numerics;

namespace Sortie.Engine.Rendering;

/// <summary>Collects vertices and triangles while a mesh is built, then makes the <see cref="Mesh"/>.</summary>
internal sealed class MeshWriter
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> indices = new();

    public int VertexCount => positions.Count;

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    public void Triangle(int a, int b, int c) { indices.Add(a); indices.Add(b); indices.Add(c); }

    /// <summary>
    /// A grid of (rows + 1) × (cols + 1) vertices from a surface function of (row, col) in 0..1.
    /// The surface must run so that Cross(d/dcol, d/drow) points to its front; poles (rows of one
    /// point) are handled by skipping the triangles that collapse.
    /// </summary>
    public void Grid(int rows, int cols, Func<float, float, (Vector3 position, Vector3 normal)> surface, Vector2 uvScale, Vector2 uvOffset)
    {
        int start = VertexCount;
        for (int i = 0; i <= rows; i++)
            for (int j = 0; j <= cols; j++)
            {
                float v = (float)i / rows, u = (float)j / cols;
                var (p, n) = surface(v, u);
                Vertex(p, n, uvOffset + new Vector2(u, v) * uvScale);
            }
        for (int i = 0; i < rows; i++)
            for (int j = 0; j < cols; j++)
            {
                int a = start + i * (cols + 1) + j, b = a + 1, c = a + cols + 1, d = c + 1;
                TriangleUnlessFlat(a, b, c);
                TriangleUnlessFlat(b, d, c);
            }
    }

    private void TriangleUnlessFlat(int a, int b, int c)
    {
        var cross = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (cross.LengthSquared() > 1e-14f) Triangle(a, b, c);
    }

    /// <summary>
    /// A surface of revolution about +Y: each profile point (ring radius, height, outward normal in the
    /// (radius, height) plane) from the top down becomes a ring of <paramref name="segments"/> + 1 vertices.
    /// </summary>
    public void Lathe(IReadOnlyList<(float radius, float y, Vector2 normal)> profile, int segments)
    {
        Grid(profile.Count - 1, segments, (v, u) =>
        {
            var (r, y, n) = profile[(int)MathF.Round(v * (profile.Count - 1))];
            float a = MathF.Tau * u, cos = MathF.Cos(a), sin = MathF.Sin(a);
            return (new Vector3(r * cos, y, r * sin), Vector3.Normalize(new Vector3(n.X * cos, n.Y, n.X * sin)));
        }, Vector2.One, Vector2.Zero);
    }

    /// <summary>A flat disc at height y facing up (+Y) or down.</summary>
    public void Disc(float radius, float y, int segments, bool up)
    {
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        int center = Vertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        int first = VertexCount;
        for (int j = 0; j <= segments; j++)
        {
            float a = MathF.Tau * j / segments;
            float x = MathF.Cos(a), z = MathF.Sin(a);
            Vertex(new Vector3(x * radius, y, z * radius), normal, new Vector2(0.5f + x * 0.5f, 0.5f - z * 0.5f));
        }
        for (int j = 0; j < segments; j++)
        {
            if (up) Triangle(center, first + j + 1, first + j);
            else Triangle(center, first + j, first + j + 1);
        }
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetData(positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
        return mesh;
    }
}
