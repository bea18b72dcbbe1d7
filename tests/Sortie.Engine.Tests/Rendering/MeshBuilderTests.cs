/*
 * Checks generated meshes by their geometry rather than by fixed vertex lists. Names in
 * ClosedShapes pass through Build to two theories, which walk the index triples to test facing,
 * normals and shared edges. The plane and quad are open surfaces, so a separate fact tests them
 * against a fixed front direction. A new closed shape needs both a name in the list and an arm in
 * the switch, and it must surround the origin, because outward is measured from there.
 */
using System.Numerics;
using Sortie.Engine.Rendering;

namespace Sortie.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    public static TheoryData<string> ClosedShapes => new() { "box", "sphere", "cylinder", "capsule", "cone", "revolved", "bevel box", "bevel prism" };

    private static Mesh Build(string shape) => shape switch
    {
        "box" => MeshBuilder.Box(new Vector3(2, 1, 3)),
        "sphere" => MeshBuilder.Sphere(0.5f, 12, 8),
        "cylinder" => MeshBuilder.Cylinder(0.5f, 2f, 10),
        "capsule" => MeshBuilder.Capsule(0.5f, 2f, 10, 4),
        "cone" => MeshBuilder.Cone(0.5f, 1f, 10),
        // A tapering pod with a crease at its waist.
        "revolved" => MeshBuilder.Revolve([new(0f, 0.5f), new(0.3f, 0.4f), new(0.4f, 0f), new(0.4f, 0f), new(0.2f, -0.4f), new(0f, -0.5f)], 10),
        "bevel box" => MeshBuilder.BevelBox(new Vector3(0.3f, 0.1f, 0.05f), 0.01f),
        // A wedge given clockwise, as a stock's outline might be.
        "bevel prism" => MeshBuilder.BevelPrism([new(-0.2f, 0.04f), new(0.1f, 0.04f), new(0.1f, -0.05f), new(-0.2f, -0.02f)], 0.05f, 0.008f),
        _ => throw new ArgumentException(shape),
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_face_outward_with_unit_normals(string shape)
    {
        var mesh = Build(shape);
        Assert.NotEmpty(mesh.Indices);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]);
            var centroid = (a + b + c) / 3f;
            // The cross product points to the side from which the corners run counter-clockwise,
            // and the centroid, seen as a vector from the origin, stands for outward. The strict
            // comparison also rejects triangles of zero area, such as a quad collapsed at a
            // sphere's pole.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), centroid) > 0f, $"{shape} triangle {t / 3} faces inward");
        }
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            Assert.Equal(1f, mesh.Normals[i].Length(), 1e-4f);
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Positions[i]) > 0f, $"{shape} normal {i} points inward");
        }
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_are_watertight_with_consistent_winding(string shape)
    {
        // Each edge, compared by position, runs once in each direction when neighbours agree on winding.
        var mesh = Build(shape);
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (int t = 0; t < mesh.Indices.Length; t += 3)
            for (int k = 0; k < 3; k++)
            {
                // Corners are matched by position because vertices split for a crease or a texture
                // seam have different indices at the same place. The modulo closes the triangle: k
                // = 2 pairs the third corner with the first.
                var key = (Round(mesh.Positions[mesh.Indices[t + k]]), Round(mesh.Positions[mesh.Indices[t + (k + 1) % 3]]));
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        foreach (var ((from, to), n) in edges)
        {
            // A count of 2 means that two triangles run along the edge the same way, so one is
            // flipped or doubled.
            Assert.Equal(1, n);
            Assert.True(edges.ContainsKey((to, from)), $"{shape}: edge {from}->{to} has no neighbour running back");
        }
    }

    /// <summary>
    /// Four decimals merge corners that differ only by float error, such as 0.49999997 and 0.5.
    /// Adding 0f turns a negative zero, left by rounding a tiny negative number, into a plain zero.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4) + 0f, MathF.Round(v.Y, 4) + 0f, MathF.Round(v.Z, 4) + 0f);

    [Fact]
    public void The_plane_faces_up_and_the_quad_faces_minus_Z()
    {
        foreach (var (mesh, front) in new[] { (MeshBuilder.Plane(4, 2, 3), Vector3.UnitY), (MeshBuilder.Quad(2, 1), -Vector3.UnitZ) })
        {
            for (int t = 0; t < mesh.Indices.Length; t += 3)
            {
                var (a, b, c) = (mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]);
                Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), front) > 0f);
            }
            Assert.All(mesh.Normals, n => Assert.Equal(front, n));
        }
        var quad = MeshBuilder.Quad(2, 1);
        // UV zero belongs to the corner with negative X and positive Y, so V grows downwards over
        // the quad. Without such a corner FindIndex gives -1 and the next line throws.
        int topLeft = Array.FindIndex(quad.Positions, p => p.X < 0 && p.Y > 0);
        Assert.Equal(Vector2.Zero, quad.UVs[topLeft]);
    }

    [Fact]
    public void A_bevel_prism_stays_where_its_outline_was_drawn_and_refuses_a_dented_one()
    {
        var prism = MeshBuilder.BevelPrism([new(0.3f, 0.1f), new(0.5f, 0.1f), new(0.5f, 0.2f), new(0.3f, 0.25f)], 0.04f, 0.01f);
        // The outline lies away from the origin, so centring it would move the minimum X from 0.3
        // to -0.1. The depth of 0.04 is split evenly about Z = 0, giving -0.02 to 0.02, and the
        // bevel must not widen the bounds.
        Assert.True(Vector3.Distance(new Vector3(0.3f, 0.1f, -0.02f), prism.Bounds.Min) < 1e-5f, $"min {prism.Bounds.Min}");
        Assert.True(Vector3.Distance(new Vector3(0.5f, 0.25f, 0.02f), prism.Bounds.Max) < 1e-5f, $"max {prism.Bounds.Max}");
        // The point (0.5, 0.2) cuts in between (1, 0) and (1, 1), which makes the outline concave.
        Assert.Throws<ArgumentException>(() => MeshBuilder.BevelPrism([new(0f, 0f), new(1f, 0f), new(0.5f, 0.2f), new(1f, 1f), new(0f, 1f)], 0.1f, 0.01f));
    }

    [Fact]
    public void Box_bounds_match_its_size()
    {
        var box = MeshBuilder.Box(new Vector3(2, 4, 6));
        Assert.Equal(Vector3.Zero, box.Bounds.Center);
        Assert.Equal(new Vector3(2, 4, 6), box.Bounds.Size);
    }
}
