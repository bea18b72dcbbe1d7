/*
 * Bakes point lamps into a light map with LightBaker and compares what a renderer would read from
 * it with the lighting formula worked out directly. Surface, Lamp and Quad build the scene;
 * Expected gives the direct answer, while LightAt finds the triangle under a point, blends its
 * light-map UVs and decodes the texels through Sample. AssertNear then allows for the rounding and
 * filtering that baking brings. Other tests look at the atlas itself: unlit faces sharing one
 * texel, lit faces not overlapping, and the texel limit. Baking writes LightUVs and LightMap onto
 * the surfaces, so meshes are read back after Bake.
 */
using System.Numerics;
using Sortie.Engine.Rendering;

namespace Sortie.Engine.Tests.Rendering;

public class LightBakerTests
{
    private static readonly Color Warm = new(1f, 0.8f, 0.6f);

    // A lamp 2 m over a floor 8 m square, a wall at z = 3 facing it.
    private static readonly Vector3 LampAt = new(1f, 2f, 1f);

    [Theory]
    [InlineData(1f, 0f, 1f)]     // right under the lamp
    [InlineData(2.3f, 0f, -1.7f)]
    [InlineData(-3.9f, 0f, 3.9f)] // a far corner, near the end of its reach
    [InlineData(-4f, 0f, -4f)]    // the corner itself, on the face's edge
    [InlineData(1f, 1.9f, 3f)]    // the wall, level with the lamp
    [InlineData(-1.5f, 0.2f, 3f)]
    public void A_lamps_light_on_a_face_is_what_a_lit_pixel_works_out(float x, float y, float z)
    {
        using var rt = new GameRuntime();
        // The order of the edges decides the facing: Z cross X is +Y, so the floor faces up, and Y
        // cross X is -Z, so the wall faces the lamp.
        var floor = Surface(Quad(new Vector3(-4f, 0f, -4f), new Vector3(0f, 0f, 8f), new Vector3(8f, 0f, 0f)));
        var wall = Surface(Quad(new Vector3(-2f, 0f, 3f), new Vector3(0f, 3f, 0f), new Vector3(4f, 0f, 0f)));
        var lamp = Lamp(LampAt, range: 6f);

        var map = LightBaker.Bake([floor, wall], [lamp])!;

        var point = new Vector3(x, y, z);
        // The exact comparison works because each wall case is given z = 3 literally and no floor
        // case uses that value.
        var on = z == 3f ? wall : floor;
        var normal = z == 3f ? -Vector3.UnitZ : Vector3.UnitY;
        AssertNear(Expected(lamp, point, normal), LightAt(map, on, point));
        Assert.True(lamp.Baked);
        Assert.Same(map, floor.LightMap);
    }

    [Fact]
    public void Faces_no_lamp_reaches_share_the_dark_texel_and_surfaces_a_map_cannot_light_are_left_alone()
    {
        using var rt = new GameRuntime();
        // At 40 m along X this surface is far outside the lamp's 6 m range.
        var far = Surface(Quad(new Vector3(40f, 0f, 0f), new Vector3(0f, 0f, 4f), new Vector3(4f, 0f, 0f)));
        // Same wall as in the test above with its edges swapped, so it faces +Z, away from the
        // lamp.
        var facingAway = Surface(Quad(new Vector3(-2f, 0f, 3f), new Vector3(4f, 0f, 0f), new Vector3(0f, 3f, 0f)));
        var lit = Surface(Quad(new Vector3(-4f, 0f, -4f), new Vector3(0f, 0f, 8f), new Vector3(8f, 0f, 0f)));
        var twoSided = Surface(Quad(new Vector3(-1f, 0f, -1f), new Vector3(0f, 0f, 2f), new Vector3(2f, 0f, 0f)), new Material { DoubleSided = true });
        var unlit = Surface(Quad(new Vector3(-1f, 0f, -1f), new Vector3(0f, 0f, 2f), new Vector3(2f, 0f, 0f)), new Material { Unlit = true });

        var map = LightBaker.Bake([far, facingAway, lit, twoSided, unlit], [Lamp(LampAt, range: 6f)])!;

        var dark = far.Mesh!.LightUVs![0];
        // Each corner of both dark surfaces must carry the very same UV, which shows that they
        // share a texel and take no space of their own.
        Assert.All(far.Mesh.LightUVs.Concat(facingAway.Mesh!.LightUVs!), uv => Assert.Equal(dark, uv));
        Assert.Equal(Vector3.Zero, LightAt(map, far, new Vector3(42f, 0f, 2f)));
        Assert.Equal(Vector3.Zero, LightAt(map, facingAway, new Vector3(0f, 1.5f, 3f)));
        // Straight below the lamp the formula gives red 1.5 * (1 - 2/6)^2 = 0.667, so 0.5 leaves
        // room for baking error.
        Assert.True(LightAt(map, lit, new Vector3(1f, 0f, 1f)).X > 0.5f);
        Assert.All(new[] { twoSided, unlit }, r => Assert.True(r.LightMap == null && r.Mesh!.LightUVs == null));
    }

    [Fact]
    public void Every_lit_face_has_its_own_rectangle_inside_the_atlas()
    {
        using var rt = new GameRuntime();
        var random = new Random(7);
        var surfaces = new List<MeshRenderer>();
        for (int i = 0; i < 40; i++)
        {
            // The 0.05 m minimum brings in faces thinner than most, which must still get a
            // rectangle of their own when lit.
            var size = new Vector2(0.05f + random.NextSingle() * 5f, 0.05f + random.NextSingle() * 3f);
            var at = new Vector3(random.NextSingle() * 10f - 5f, random.NextSingle() * 2f, random.NextSingle() * 10f - 5f);
            surfaces.Add(Surface(Quad(at, new Vector3(0f, 0f, size.Y), new Vector3(size.X, 0f, 0f))));
        }
        var ball = Surface(MeshBuilder.Sphere(1f, 16, 10));
        ball.Transform.Position = new Vector3(0f, 1f, 0f);
        surfaces.Add(ball);

        var map = LightBaker.Bake(surfaces, [Lamp(new Vector3(0f, 3f, 0f), range: 12f)])!;

        var (w, h) = (map.Picture.Width, map.Picture.Height);
        var rectangles = new List<(int x0, int y0, int x1, int y1)>();
        foreach (var s in surfaces)
        {
            var (uvs, idx) = (s.Mesh!.LightUVs!, s.Mesh.Indices);
            // A quad's two triangles are one face; each of the ball's curved triangles is its own.
            int perFace = s == ball ? 3 : 6;
            for (int f = 0; f < idx.Length; f += perFace)
            {
                // A UV times the atlas size, less half a texel, gives texel indices, since texel
                // centres lie at half positions. In an atlas 100 wide, u = 0.105 becomes 10.5 -
                // 0.5 = 10.
                var corners = idx[f..(f + perFace)].Select(i => uvs[i] * new Vector2(w, h) - new Vector2(0.5f)).ToList();
                var rect = ((int)MathF.Round(corners.Min(c => c.X)), (int)MathF.Round(corners.Min(c => c.Y)),
                    (int)MathF.Round(corners.Max(c => c.X)), (int)MathF.Round(corners.Max(c => c.Y)));
                // The upper corner is the last texel used, not one past it, so it must be strictly
                // less than the width and height.
                Assert.True(rect.Item1 >= 0 && rect.Item2 >= 0 && rect.Item3 < w && rect.Item4 < h, $"{rect} is outside the {w}x{h} atlas");
                if (rect.Item1 == rect.Item3) continue; // the dark texel, shared
                rectangles.Add(rect);
            }
        }
        // The lamp is over the ball: its upper half is lit.
        Assert.True(rectangles.Count > 40 + ball.Mesh!.TriangleCount / 4, $"only {rectangles.Count} lit faces");
        for (int i = 0; i < rectangles.Count; i++)
            for (int j = i + 1; j < rectangles.Count; j++)
            {
                var (a, b) = (rectangles[i], rectangles[j]);
                // Both ends count as used, so x ranges 0 to 3 and 3 to 6 collide on column 3,
                // while 0 to 3 and 4 to 7 may sit side by side.
                Assert.False(a.x0 <= b.x1 && b.x0 <= a.x1 && a.y0 <= b.y1 && b.y0 <= a.y1, $"faces {i} {a} and {j} {b} overlap");
            }
    }

    [Fact]
    public void A_curved_mesh_keeps_its_triangles_and_is_lit_by_its_own_normals()
    {
        using var rt = new GameRuntime();
        var sphere = MeshBuilder.Sphere(1f, 12, 8);
        // Taken before baking, and by triangle corner instead of by vertex, so the comparison
        // still holds if Bake splits or reorders vertices as long as each corner keeps its
        // position.
        var before = Enumerable.Range(0, sphere.Indices.Length).Select(i => sphere.Positions[sphere.Indices[i]]).ToList();
        var normals = Enumerable.Range(0, sphere.Indices.Length).Select(i => sphere.Normals[sphere.Indices[i]]).ToList();
        var ball = Surface(sphere);
        var lamp = Lamp(new Vector3(0.5f, 2.5f, -1f), range: 8f);

        var map = LightBaker.Bake([ball], [lamp])!;

        Assert.Equal(before, Enumerable.Range(0, sphere.Indices.Length).Select(i => sphere.Positions[sphere.Indices[i]]).ToList());
        // Within a few texels of where it turns from the lamp, a corner's light is blended with its neighbours'.
        for (int i = 0; i < before.Count; i += 7)
            AssertNear(Expected(lamp, before[i], Vector3.Normalize(normals[i])), LightAt(map, ball, before[i], triangle: i / 3), slack: 0.02f);
    }

    [Fact]
    public void A_level_too_large_for_the_atlas_gets_fewer_texels_a_metre_and_the_same_light()
    {
        using var rt = new GameRuntime();
        // At 400 m a side the floor covers 160000 square metres, so the texel density has to drop
        // to stay within MaxTexels.
        var floor = Surface(Quad(new Vector3(-200f, 0f, -200f), new Vector3(0f, 0f, 400f), new Vector3(400f, 0f, 0f)));
        var lamp = Lamp(new Vector3(0f, 30f, 0f), range: 500f);

        var map = LightBaker.Bake([floor], [lamp])!;

        Assert.True(map.Picture.Width * map.Picture.Height <= LightBaker.MaxTexels, $"{map.Picture.Width}x{map.Picture.Height}");
        // One point lies under the lamp and one far out at a slant, so that a coarser grid is
        // checked where the light is strong and where it is weak.
        foreach (var p in new[] { Vector3.Zero, new Vector3(150f, 0f, -90f) }) AssertNear(Expected(lamp, p, Vector3.UnitY), LightAt(map, floor, p));
    }

    private static MeshRenderer Surface(Mesh mesh, Material? material = null) =>
        new SceneObject(mesh.Name).AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material ?? new Material(); });

    private static Light Lamp(Vector3 at, float range)
    {
        var obj = new SceneObject("Lamp");
        obj.Transform.Position = at;
        return obj.AddComponent<Light>(l => { l.Type = LightType.Point; l.Color = Warm; l.Intensity = 1.5f; l.Range = range; });
    }

    // A rectangle from a corner along two edges, facing Cross(u, v).
    private static Mesh Quad(Vector3 corner, Vector3 u, Vector3 v)
    {
        var n = Vector3.Normalize(Vector3.Cross(u, v));
        var mesh = new Mesh("quad");
        // Both triangles run along the diagonal from corner 0 to corner 2 and share the one
        // normal, so the quad is flat and its index list is six long.
        mesh.SetData([corner, corner + u, corner + u + v, corner + v], [n, n, n, n], [], [0, 1, 2, 0, 2, 3]);
        return mesh;
    }

    // What the lit shader works out for one point light, written out again here.
    private static Vector3 Expected(Light lamp, Vector3 p, Vector3 n)
    {
        var d = lamp.Transform.Position - p;
        // The fade falls in a straight line from 1 at the lamp to 0 at its range, is clamped
        // beyond that and is squared below. For the first floor case, 2 m below a lamp of range 6,
        // it is 0.667, giving 1.5 * 0.444 = 0.667 times the colour. The point must not coincide
        // with the lamp, as the last factor divides by the distance.
        float dist = d.Length(), fade = Math.Clamp(1f - dist / lamp.Range, 0f, 1f);
        return new Vector3(lamp.Color.R, lamp.Color.G, lamp.Color.B) * lamp.Intensity * fade * fade * MathF.Max(Vector3.Dot(n, d) / dist, 0f);
    }

    /// <summary>The light a renderer reads at a world point of a surface: its triangle's light-map UV, sampled bilinearly, then decoded.</summary>
    private static Vector3 LightAt(LightMap map, MeshRenderer surface, Vector3 point, int? triangle = null)
    {
        var mesh = surface.Mesh!;
        var toWorld = surface.Transform.LocalToWorld;
        // Adding 1 to a null triangle stays null, so the loop then runs over the whole mesh; a
        // given triangle is the only one tried. Curved meshes need that, because a shared corner
        // belongs to several triangles with different UVs.
        for (int t = triangle ?? 0; t < (triangle + 1 ?? mesh.TriangleCount); t++)
        {
            int ia = mesh.Indices[3 * t], ib = mesh.Indices[3 * t + 1], ic = mesh.Indices[3 * t + 2];
            Vector3 a = Vector3.Transform(mesh.Positions[ia], toWorld), b = Vector3.Transform(mesh.Positions[ib], toWorld), c = Vector3.Transform(mesh.Positions[ic], toWorld);
            var (wb, wc) = Barycentric(a, b, c, point);
            // The small tolerance keeps points on edges and corners from being lost to rounding.
            // On a shared diagonal the first triangle found is used.
            if (wb < -1e-4f || wc < -1e-4f || wb + wc > 1f + 1e-4f) continue;
            var uv = mesh.LightUVs![ia] * (1f - wb - wc) + mesh.LightUVs[ib] * wb + mesh.LightUVs[ic] * wc;
            return Sample(map, uv);
        }
        // Also reached when a triangle was named but the point lies outside it.
        throw new InvalidOperationException($"{point} is on none of the surface's triangles");
    }

    private static (float wb, float wc) Barycentric(Vector3 a, Vector3 b, Vector3 c, Vector3 p)
    {
        // Solves p - a = wb * e0 + wc * e1 from dot products; the weight of a is what remains, 1 -
        // wb - wc. Distance from the plane is not detected, so a point off the surface is treated
        // as its projection. The triangle must have an area, otherwise den is 0.
        Vector3 e0 = b - a, e1 = c - a, q = p - a;
        float d00 = Vector3.Dot(e0, e0), d01 = Vector3.Dot(e0, e1), d11 = Vector3.Dot(e1, e1), d20 = Vector3.Dot(q, e0), d21 = Vector3.Dot(q, e1);
        float den = d00 * d11 - d01 * d01;
        return ((d11 * d20 - d01 * d21) / den, (d00 * d21 - d01 * d20) / den);
    }

    // Bilinear over the stored values, then squared, as the GPU filters and the shader decodes.
    private static Vector3 Sample(LightMap map, Vector2 uv)
    {
        var pic = map.Picture;
        // The half-texel shift makes whole numbers fall on texel centres: with a width of 8, u =
        // 0.25 gives x = 1.5, halfway between texels 1 and 2.
        float x = uv.X * pic.Width - 0.5f, y = uv.Y * pic.Height - 0.5f;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        Vector3 Texel(int tx, int ty)
        {
            // Clamping repeats the border texels when the right or lower neighbour would fall
            // outside the picture.
            var c = pic.GetPixel(Math.Clamp(tx, 0, pic.Width - 1), Math.Clamp(ty, 0, pic.Height - 1));
            return new Vector3(c.R, c.G, c.B);
        }
        var stored = Vector3.Lerp(Vector3.Lerp(Texel(x0, y0), Texel(x0 + 1, y0), fx), Vector3.Lerp(Texel(x0, y0 + 1), Texel(x0 + 1, y0 + 1), fx), fy);
        // Squaring must come after the blend to match: halfway between stored 0 and 1 the result
        // is 0.5 squared, 0.25, and not 0.5. Scale then restores the brightness range.
        return stored * stored * map.Scale;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float slack = 0.01f)
    {
        // A fixed part covers dark points and a 3% part grows with brightness. Under the lamp in
        // the first test the light has length 0.943, so the tolerance is 0.01 + 0.028 = 0.038.
        float tolerance = slack + 0.03f * expected.Length();
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, baked {actual}");
    }
}
