using System.Numerics;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels.Art;

/// <summary>
/// Collects the triangles of one material's level geometry: boxes whose pictures are laid in world
/// metres (so a long wall repeats its panel instead of stretching it) and placed primitive meshes.
/// </summary>
internal sealed class LevelMesh
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color> colors = new();
    private readonly List<int> indices = new();

    // Each face: outward normal, then the world axes that run along the picture's u and down its v.
    private static readonly (Vector3 N, Vector3 U, Vector3 V)[] Faces =
    [
        (-Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitY),
        (Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitY),
        (Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitY),
        (-Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
    ];

    public int VertexCount => positions.Count;

    /// <summary>
    /// A box between two corners. Its sides repeat the picture every <paramref name="tile"/>.X metres
    /// across and <paramref name="tile"/>.Y metres down from height <paramref name="vTop"/>; its top and
    /// bottom every tile.X metres both ways. <paramref name="faces"/> picks faces by bit (order as above).
    /// </summary>
    public void Box(Vector3 min, Vector3 max, Vector2 tile, Color color, float vTop = 0f, int faces = 0b111111, Vector3 uvOrigin = default)
    {
        var centre = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        for (int f = 0; f < Faces.Length; f++)
        {
            if ((faces & (1 << f)) == 0) continue;
            var (n, u, v) = Faces[f];
            Quad(centre + n * Dot(n, half), u * Dot(u, half), v * Dot(v, half), n, tile, color, vTop, n.Y == 0f, uvOrigin);
        }
    }

    private static float Dot(Vector3 axis, Vector3 half) => MathF.Abs(Vector3.Dot(axis, half));

    // A rectangle round its centre with half-edges along u and v; UVs from world position.
    private void Quad(Vector3 c, Vector3 hu, Vector3 hv, Vector3 n, Vector2 tile, Color color, float vTop, bool vertical, Vector3 origin)
    {
        int start = positions.Count;
        var ua = Vector3.Normalize(hu == Vector3.Zero ? Vector3.UnitX : hu);
        var va = Vector3.Normalize(hv == Vector3.Zero ? Vector3.UnitZ : hv);
        foreach (var (su, sv) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
        {
            var p = c + hu * su + hv * sv;
            var q = p - origin;
            float u = Vector3.Dot(q, ua) / tile.X;
            float v = vertical ? (vTop - q.Y) / tile.Y : Vector3.Dot(q, va) / tile.X;
            Vertex(p, n, new Vector2(u, v), color);
        }
        // Cross(b - a, c - a) points along n: the side the mesh draws.
        indices.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
    }

    /// <summary>A flat rectangle facing up or down at height y over an XZ area.</summary>
    public void Flat(Vector2 min, Vector2 max, float y, bool up, float tile, Color color, Vector2 origin = default) =>
        Box(new Vector3(min.X, y, min.Y), new Vector3(max.X, y, max.Y), new Vector2(tile), color, faces: up ? 1 << 4 : 1 << 5, uvOrigin: new Vector3(origin.X, 0f, origin.Y));

    /// <summary>Copies a primitive mesh placed by its matrix, its vertices tinted.</summary>
    public void Add(Mesh mesh, Matrix4x4 transform, Color color)
    {
        int start = positions.Count;
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (int i = 0; i < mesh.VertexCount; i++)
            Vertex(Vector3.Transform(mesh.Positions[i], transform),
                Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)), mesh.UVs[i], (mesh.Colors?[i] ?? Color.White) * color);
        bool mirrored = transform.GetDeterminant() < 0f;
        var src = mesh.Indices;
        for (int t = 0; t < src.Length; t += 3)
            indices.AddRange([start + src[t], start + src[mirrored ? t + 2 : t + 1], start + src[mirrored ? t + 1 : t + 2]]);
    }

    private void Vertex(Vector3 p, Vector3 n, Vector2 uv, Color c)
    {
        positions.Add(p); normals.Add(n); uvs.Add(uv); colors.Add(c);
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetData(positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray(), colors.ToArray());
        return mesh;
    }
}
