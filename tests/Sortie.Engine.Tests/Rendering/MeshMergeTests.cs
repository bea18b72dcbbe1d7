/*
 * Checks how MeshBuilder.Merge bakes the transform and colour of its parts into one mesh. The
 * tests merge simple shapes under known matrices, then compare the result with bounds, facing and
 * normals worked out by hand. They cover index offsets, a mirroring matrix and a stretch that
 * differs by axis.
 */
using System.Numerics;
using Sortie.Engine.Rendering;

namespace Sortie.Engine.Tests.Rendering;

public class MeshMergeTests
{
    [Fact]
    public void Merging_places_each_part_and_multiplies_its_colour_into_the_vertices()
    {
        var box = MeshBuilder.Box();
        var red = new Color(1, 0, 0);
        // Matrices apply left to right, so the second box is doubled and then moved: it spans x 4
        // to 6, y 0 to 2 and z -1 to 1. Together with the first box, around x = -5, this gives the
        // bounds below.
        var merged = MeshBuilder.Merge([
            new MeshPart(box, Matrix4x4.CreateTranslation(-5, 0, 0), red),
            new MeshPart(box, Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(5, 1, 0)),
        ]);

        Assert.Equal(box.VertexCount * 2, merged.VertexCount);
        Assert.Equal(box.TriangleCount * 2, merged.TriangleCount);
        Assert.Equal(new Vector3(-5.5f, -0.5f, -1f), merged.Bounds.Min);
        Assert.Equal(new Vector3(6f, 2f, 1f), merged.Bounds.Max);
        Assert.Equal(red, merged.Colors![0]);
        // A part given no colour must come out white.
        Assert.Equal(Color.White, merged.Colors![box.VertexCount]);
        // The second part's indices must be shifted past the first part's vertices, or they would
        // draw the first box again.
        Assert.All(merged.Indices[box.Indices.Length..], i => Assert.True(i >= box.VertexCount));
    }

    [Fact]
    public void A_mirroring_part_still_faces_outward()
    {
        // A negative scale on one axis reverses the winding, so Merge has to turn the triangles
        // back.
        var mirror = Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(0, 0, 10);
        var merged = MeshBuilder.Merge([new MeshPart(MeshBuilder.Sphere(1f, 8, 6), mirror)]);
        var centre = new Vector3(0, 0, 10);
        for (int t = 0; t < merged.Indices.Length; t += 3)
        {
            var (a, b, c) = (merged.Positions[merged.Indices[t]], merged.Positions[merged.Indices[t + 1]], merged.Positions[merged.Indices[t + 2]]);
            // The sphere sits around z = 10, so outward is measured from that centre and not from
            // the origin.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3f - centre) > 0f);
        }
    }

    [Fact]
    public void Normals_stay_perpendicular_to_a_stretched_and_turned_surface()
    {
        // A unit sphere stretched to radii (3, 1, 1) and turned: its true normal follows the gradient of the ellipsoid.
        var rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.3f, -0.2f);
        var m = Matrix4x4.CreateScale(3, 1, 1) * Matrix4x4.CreateFromQuaternion(rotation);
        var merged = MeshBuilder.Merge([new MeshPart(MeshBuilder.Sphere(1f, 16, 12), m)]);
        var inverse = Quaternion.Inverse(rotation);
        for (int i = 0; i < merged.VertexCount; i++)
        {
            var local = Vector3.Transform(merged.Positions[i], inverse);
            // On x²/9 + y² + z² = 1 the gradient points along (x/9, y, z). It is taken in the
            // unrotated frame and then turned back.
            var expected = Vector3.Normalize(Vector3.Transform(new Vector3(local.X / 9f, local.Y, local.Z), rotation));
            // A dot product of 0.995 allows about 5.7 degrees of error.
            Assert.True(Vector3.Dot(expected, merged.Normals[i]) > 0.995f, $"normal {i} is off by {MathF.Acos(Vector3.Dot(expected, merged.Normals[i])) * 57.3f}°");
        }
    }
}
