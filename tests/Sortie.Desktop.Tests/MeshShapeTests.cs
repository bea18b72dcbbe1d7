using System.Numerics;
using Sortie.Desktop.Rendering;
using Sortie.Engine.Rendering;

namespace Sortie.Desktop.Tests;

public class MeshShapeTests
{
    // Which meshes may be lit at their vertices: a wrong answer changes the picture (a lamp's pool
    // smeared over a big floor, a round figure lit in facets).
    public static TheoryData<string, Mesh, bool, bool> Meshes => new()
    {
        { "a 0.5 m box", MeshBuilder.Box(0.5f), true, true },
        { "a 4 m floor", MeshBuilder.Plane(4f, 4f), false, true },
        { "the floor cut into 0.5 m cells", MeshBuilder.Plane(4f, 4f, 8), true, true },
        { "a small sphere", MeshBuilder.Sphere(0.3f), true, false },
        { "a long thin strip", MeshBuilder.Box(new Vector3(6f, 0.1f, 0.1f)), false, true },
        { "a NaN corner", Broken(), false, false },
    };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void A_mesh_is_lit_at_its_vertices_only_where_that_looks_the_same(string what, Mesh mesh, bool small, bool flat)
    {
        Assert.True(small == MeshShape.HasSmallTriangles(mesh), what);
        Assert.True(flat == MeshShape.HasFlatFaces(mesh), what);
    }

    private static Mesh Broken()
    {
        var mesh = new Mesh("broken");
        mesh.SetData([Vector3.Zero, new Vector3(float.NaN, 0f, 0f), Vector3.UnitZ * 0.1f], [Vector3.UnitY, new Vector3(float.NaN), Vector3.UnitY], [], [0, 1, 2]);
        return mesh;
    }
}
