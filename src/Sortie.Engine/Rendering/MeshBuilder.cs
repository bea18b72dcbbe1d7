using System.Numerics;

namespace Sortie.Engine.Rendering;

/// <summary>
/// Primitive meshes centred on the origin, their triangles facing outward: box, sphere, cylinder,
/// capsule and cone (upright along +Y), a plane facing +Y and a quad facing -Z (toward a camera
/// that looks along +Z). <see cref="Merge"/> joins placed parts into one mesh.
/// </summary>
public static partial class MeshBuilder
{
    // Each face: its outward normal, the direction of +u (picture right) and of +v (picture down) seen from outside.
    private static readonly (Vector3 n, Vector3 right, Vector3 down)[] BoxFaces =
    [
        (-Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitY),
        (Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitY),
        (Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitY),
        (-Vector3.UnitX, -Vector3.UnitZ, -Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
        (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
    ];

    public static Mesh Box(float size = 1f) => Box(new Vector3(size));

    /// <summary>A box with flat faces (four vertices each) and the whole picture on every face.</summary>
    public static Mesh Box(Vector3 size)
    {
        var w = new MeshWriter();
        foreach (var (n, right, down) in BoxFaces)
        {
            float depth = Extent(n, size), width = Extent(right, size), height = Extent(down, size);
            w.Grid(1, 1, (v, u) => (n * depth + right * (u - 0.5f) * width * 2f + down * (v - 0.5f) * height * 2f, n), Vector2.One, Vector2.Zero);
        }
        return w.ToMesh("box");
    }

    private static float Extent(Vector3 axis, Vector3 size) => MathF.Abs(Vector3.Dot(axis, size)) * 0.5f;

    /// <summary>A flat rectangle in the XZ plane facing +Y, split into subdivisions × subdivisions cells.</summary>
    public static Mesh Plane(float width = 1f, float depth = 1f, int subdivisions = 1)
    {
        var w = new MeshWriter();
        int cells = Math.Max(1, subdivisions);
        w.Grid(cells, cells, (v, u) => (new Vector3((u - 0.5f) * width, 0, (0.5f - v) * depth), Vector3.UnitY), Vector2.One, Vector2.Zero);
        return w.ToMesh("plane");
    }

    /// <summary>A rectangle in the XY plane facing -Z, the picture upright for a viewer looking along +Z.</summary>
    public static Mesh Quad(float width = 1f, float height = 1f)
    {
        var w = new MeshWriter();
        w.Grid(1, 1, (v, u) => (new Vector3((u - 0.5f) * width, (0.5f - v) * height, 0), -Vector3.UnitZ), Vector2.One, Vector2.Zero);
        return w.ToMesh("quad");
    }

    /// <summary>A UV sphere with smooth normals.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        var profile = new List<(float, float, Vector2)>();
        for (int i = 0; i <= rings; i++) profile.Add(Arc(radius, 0f, MathF.PI * i / rings));
        var w = new MeshWriter();
        w.Lathe(profile, Math.Max(3, segments));
        return w.ToMesh("sphere");
    }

    /// <summary>A point of a circle of the given radius centred at height <paramref name="centerY"/>, <paramref name="angle"/> from the top.</summary>
    private static (float, float, Vector2) Arc(float radius, float centerY, float angle)
    {
        float s = MathF.Sin(angle), c = MathF.Cos(angle);
        return (radius * s, centerY + radius * c, new Vector2(s, c));
    }
}
