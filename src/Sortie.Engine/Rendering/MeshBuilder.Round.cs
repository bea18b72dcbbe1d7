using System.Numerics;

namespace Sortie.Engine.Rendering;

public static partial class MeshBuilder
{
    /// <summary>An upright cylinder with flat caps; <paramref name="height"/> is its full height.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 24)
    {
        var w = new MeshWriter();
        float h = height * 0.5f;
        w.Lathe([(radius, h, Vector2.UnitX), (radius, -h, Vector2.UnitX)], Math.Max(3, segments));
        w.Disc(radius, h, Math.Max(3, segments), up: true);
        w.Disc(radius, -h, Math.Max(3, segments), up: false);
        return w.ToMesh("cylinder");
    }

    /// <summary>An upright cone, its apex at the top and a flat base at the bottom.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 24)
    {
        var w = new MeshWriter();
        float h = height * 0.5f;
        var slope = Vector2.Normalize(new Vector2(height, radius));
        w.Lathe([(0f, h, slope), (radius, -h, slope)], Math.Max(3, segments));
        w.Disc(radius, -h, Math.Max(3, segments), up: false);
        return w.ToMesh("cone");
    }

    /// <summary>An upright capsule; <paramref name="height"/> is its full height, caps included (at least twice the radius).</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 24, int capRings = 8)
    {
        float c = MathF.Max(height * 0.5f - radius, 0f);
        int rings = Math.Max(2, capRings);
        var profile = new List<(float, float, Vector2)>();
        for (int i = 0; i <= rings; i++) profile.Add(Arc(radius, c, MathF.PI * 0.5f * i / rings));
        for (int i = 0; i <= rings; i++) profile.Add(Arc(radius, -c, MathF.PI * 0.5f * (1f + (float)i / rings)));
        var w = new MeshWriter();
        w.Lathe(profile, Math.Max(3, segments));
        return w.ToMesh("capsule");
    }
}
