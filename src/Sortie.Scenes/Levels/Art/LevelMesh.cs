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

    /// <summary>Metres of a square tile of the level: the geometry is drawn tile by tile.</summary>
    public const float TileSize = 12f;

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

    // A rectangle round its centre with half-edges along u and v, cut at the tile lines so that each
    // piece lies in one tile (a tile is drawn with only the lamps that reach it).
    private void Quad(Vector3 c, Vector3 hu, Vector3 hv, Vector3 n, Vector2 tile, Color color, float vTop, bool vertical, Vector3 origin)
    {
        var su = Cuts(c, hu);
        var sv = Cuts(c, hv);
        for (int i = 0; i + 1 < su.Count; i++)
            for (int j = 0; j + 1 < sv.Count; j++)
            {
                float u0 = su[i], u1 = su[i + 1], v0 = sv[j], v1 = sv[j + 1];
                var centre = c + hu * ((u0 + u1) * 0.5f) + hv * ((v0 + v1) * 0.5f);
                Piece(centre, hu * ((u1 - u0) * 0.5f), hv * ((v1 - v0) * 0.5f), n, tile, color, vTop, vertical, origin);
            }
    }

    // Where along a half-edge (-1 to 1) the tile lines of X and Z cross it.
    private static List<float> Cuts(Vector3 c, Vector3 half)
    {
        var cuts = new List<float> { -1f, 1f };
        AddCuts(cuts, c.X, half.X);
        AddCuts(cuts, c.Z, half.Z);
        cuts.Sort();
        return cuts;
    }

    private static void AddCuts(List<float> cuts, float centre, float half)
    {
        if (MathF.Abs(half) < 1e-4f) return;
        float a = centre - MathF.Abs(half), b = centre + MathF.Abs(half);
        for (float line = (MathF.Floor(a / TileSize) + 1f) * TileSize; line < b - 1e-3f; line += TileSize)
            if (line > a + 1e-3f) cuts.Add((line - centre) / half);
    }

    private void Piece(Vector3 c, Vector3 hu, Vector3 hv, Vector3 n, Vector2 tile, Color color, float vTop, bool vertical, Vector3 origin)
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

    /// <summary>The triangles as one mesh per tile they lie in (by their middle), each named with its tile.</summary>
    public IEnumerable<Mesh> ToTileMeshes(string name)
    {
        var byTile = new Dictionary<(int X, int Z), List<int>>();
        for (int t = 0; t < indices.Count; t += 3)
        {
            var middle = (positions[indices[t]] + positions[indices[t + 1]] + positions[indices[t + 2]]) / 3f;
            var key = ((int)MathF.Floor(middle.X / TileSize), (int)MathF.Floor(middle.Z / TileSize));
            if (!byTile.TryGetValue(key, out var list)) byTile[key] = list = new List<int>();
            list.AddRange([indices[t], indices[t + 1], indices[t + 2]]);
        }
        foreach (var ((x, z), triangles) in byTile) yield return Slice($"{name} {x},{z}", triangles);
    }

    // A mesh of some of the triangles, with only the vertices they use.
    private Mesh Slice(string name, List<int> triangles)
    {
        var remap = new Dictionary<int, int>();
        var p = new List<Vector3>(); var nm = new List<Vector3>(); var uv = new List<Vector2>(); var col = new List<Color>();
        var idx = new int[triangles.Count];
        for (int i = 0; i < triangles.Count; i++)
        {
            int v = triangles[i];
            if (!remap.TryGetValue(v, out int to))
            {
                remap[v] = to = p.Count;
                p.Add(positions[v]); nm.Add(normals[v]); uv.Add(uvs[v]); col.Add(colors[v]);
            }
            idx[i] = to;
        }
        var mesh = new Mesh(name);
        mesh.SetData(p.ToArray(), nm.ToArray(), uv.ToArray(), idx, col.ToArray());
        return mesh;
    }
}
