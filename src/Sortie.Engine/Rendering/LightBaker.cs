using System.Numerics;
using System.Runtime.CompilerServices;

namespace Sortie.Engine.Rendering;

/// <summary>
/// Bakes the light of lamps that never change into one <see cref="LightMap"/> for static surfaces,
/// once, so a renderer reads a lit pixel's lamp light instead of looping over the lamps. Each flat face (and each curved triangle) gets its own rectangle of the atlas, lit as a lit
/// pixel is: colour × intensity × <see cref="Light.Falloff(float, float)"/> × the angle to the normal, summed over
/// the lamps. Texel centres sit on a face's edges, so bilinear sampling never reads a neighbour;
/// faces no lamp reaches share one dark texel. Only one-sided lit surfaces are baked: a map holds the
/// light of one side. Vertices shared by faces that get their own rectangles are split.
/// </summary>
public static partial class LightBaker
{
    /// <summary>Texels per metre on most faces: a lamp's fall-off is smooth at that spacing.</summary>
    public const float TexelsPerMetre = 4f;

    /// <summary>
    /// Nearer a lamp its pool narrows: a face gets <see cref="SharpPool"/> / (metres to the nearest lamp)
    /// texels a metre, between <see cref="TexelsPerMetre"/> and <see cref="MaxTexelsPerMetre"/>, which keeps
    /// the bilinear error at a pool's peak near 1 %.
    /// </summary>
    public const float SharpPool = 2.8f, MaxTexelsPerMetre = 16f;

    /// <summary>The most texels of one atlas (1 MB as RGBA); a level that needs more gets fewer texels a metre.</summary>
    public const int MaxTexels = 512 * 512;

    private const int DarkBlock = 3;
    private const float CurvedStep = 8f, SmallCurve = 0.1f;
    private const int MostCurvedSteps = 4;

    /// <summary>
    /// Bakes the lamps' light on the surfaces, sets each baked surface's <see cref="MeshRenderer.LightMap"/>
    /// and light-map UVs and marks the lamps <see cref="Light.Baked"/>. Null when nothing could be baked.
    /// </summary>
    public static LightMap? Bake(IEnumerable<MeshRenderer> surfaces, IReadOnlyList<Light> lamps, string name = "light map")
    {
        var baked = surfaces.Where(CanBake).ToList();
        if (baked.Count == 0) return null;
        // A chart keeps its lamps as bits: the first 64 lamps are baked, the rest stay lit per pixel.
        var points = lamps.Where(l => l.Type == LightType.Point && l.Range > 0f && l.Intensity > 0f).Take(64).ToList();
        var shining = points.Select(l => new Lamp(l.Transform.Position, new Vector3(l.Color.R, l.Color.G, l.Color.B) * l.Intensity, l.Range)).ToArray();
        var charts = new List<Chart>();
        var perSurface = baked.Select(r => Charts.Of(r.Mesh!, r.Transform.LocalToWorld, shining, charts)).ToList();
        // The texels are worked out twice, for the brightest (and which charts stay black) and then
        // into the picture, rather than kept: a level's bake then leaves little for the collector.
        foreach (var c in charts)
        {
            c.FindLamps(shining);
            c.Measure(shining);
        }
        var atlas = Atlas.Pack(charts);
        float brightest = 1e-3f;
        foreach (var c in charts)
        {
            if (c.Dark) continue;
            if (c.MeasuredTexels != c.Columns * c.Rows) c.Measure(shining); // the atlas had to take fewer texels a metre
            brightest = MathF.Max(brightest, c.Brightest);
        }
        var map = atlas.Paint(charts, shining, brightest, name);
        for (int i = 0; i < baked.Count; i++)
        {
            perSurface[i].Apply(baked[i].Mesh!, atlas);
            baked[i].LightMap = map;
        }
        foreach (var l in points) l.Baked = true;
        return map;
    }

    /// <summary>A surface a light map can light: a mesh drawn by one-sided lit materials only.</summary>
    public static bool CanBake(MeshRenderer r) =>
        r.Mesh is { TriangleCount: > 0 } && r.Materials.Length > 0 && r.Materials.All(m => m != null && CanLight(m));

    /// <summary>A material a light map can light: lit, and one-sided (a map holds the light of one side).</summary>
    public static bool CanLight(Material material) => !material.Unlit && !material.DoubleSided;

    /// <summary>A lamp as the bake reads it: where it is, its colour times its intensity, its reach.</summary>
    internal readonly record struct Lamp(Vector3 At, Vector3 Rgb, float Range)
    {
        /// <summary>The light it casts on a point with a unit normal, as a lit pixel works it out (<see cref="Light.Falloff(float, float)"/> times the angle).</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector3 On(Vector3 point, Vector3 normal)
        {
            var d = At - point;
            float dist = d.Length();
            if (dist < 1e-4f) return Vector3.Zero;
            float facing = Vector3.Dot(normal, d) / dist;
            if (facing <= 0f) return Vector3.Zero;
            return Rgb * (Light.Falloff(dist, Range) * facing);
        }
    }
}
