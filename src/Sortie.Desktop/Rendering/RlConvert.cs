using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Sortie.Desktop.Rendering;

/// <summary>Conversions at the edge: the window library's matrices are the transpose of ours, its colours bytes.</summary>
internal static class RlConvert
{
    public static Matrix4x4 Matrix(Matrix4x4 ours) => Matrix4x4.Transpose(ours);

    public static RlColor Color(Sortie.Engine.Rendering.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }

    public static Vector3 Rgb(Sortie.Engine.Rendering.Color c) => new(c.R, c.G, c.B);
}
