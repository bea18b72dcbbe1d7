using System.Numerics;

namespace Sortie.Engine.Rendering;

public static partial class MeshBuilder
{
    /// <summary>
    /// A shape turned about +Y from a profile of (radius, height) points given from the top down, with
    /// smooth normals worked out along the profile. A point given twice in a row makes a crease (a rim,
    /// a cuff); a radius of 0 closes the shape at that end. Limbs, helmets, barrels and torsos are made
    /// this way, squashed by their placement where their section is not round.
    /// </summary>
    public static Mesh Revolve(IReadOnlyList<Vector2> profile, int sides = 10)
    {
        if (profile.Count < 2) throw new ArgumentException("a profile needs two points or more", nameof(profile));
        var points = new List<(float, float, Vector2)>(profile.Count);
        for (int i = 0; i < profile.Count; i++) points.Add((profile[i].X, profile[i].Y, ProfileNormal(profile, i)));
        var w = new MeshWriter();
        w.Lathe(points, Math.Max(3, sides));
        return w.ToMesh("revolved");
    }

    // Outward in the (radius, height) plane: the way along the profile turned a quarter; a repeated point takes one side's way only.
    private static Vector2 ProfileNormal(IReadOnlyList<Vector2> p, int i)
    {
        var at = p[i];
        var before = i > 0 && p[i - 1] != at ? p[i - 1] : at;
        var after = i + 1 < p.Count && p[i + 1] != at ? p[i + 1] : at;
        var along = after - before;
        if (along.LengthSquared() < 1e-12f) return Vector2.UnitX;
        return Vector2.Normalize(new Vector2(-along.Y, along.X));
    }
}
