using System.Numerics;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels.Art;

/// <summary>Unit primitives kept low in polygons (the level has many of them), and the matrix that places one.</summary>
internal static class Shapes
{
    public static readonly Mesh Box = MeshBuilder.Box(Vector3.One);
    public static readonly Mesh Cylinder = MeshBuilder.Cylinder(0.5f, 1f, 10);
    public static readonly Mesh Ball = MeshBuilder.Sphere(0.5f, 8, 6);
    public static readonly Mesh Cone = MeshBuilder.Cone(0.5f, 1f, 9);

    /// <summary>Scales a unit shape to <paramref name="size"/>, turns it by yaw (degrees) and then about X, and centres it at <paramref name="at"/>.</summary>
    public static Matrix4x4 At(Vector3 at, Vector3 size, float yaw = 0f, float pitch = 0f) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationX(pitch * MathF.PI / 180f) * Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(at);

    public static void Add(this LevelMesh mesh, Mesh shape, Vector3 at, Vector3 size, Color color, float yaw = 0f, float pitch = 0f) =>
        mesh.Add(shape, At(at, size, yaw, pitch), color);
}
