using System.Numerics;

namespace Sortie.Engine.Rendering;

/// <summary>One piece of a merge: a mesh, where it goes (row-vector matrix) and the colour its vertices get.</summary>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Transform, Color Color)
{
    public MeshPart(Mesh mesh, Matrix4x4 transform) : this(mesh, transform, Color.White) { }
}
