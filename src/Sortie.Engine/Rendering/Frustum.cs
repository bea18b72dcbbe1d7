using System.Numerics;

namespace Sortie.Engine.Rendering;

/// <summary>The six planes of a camera's view volume, for skipping what cannot be seen.</summary>
public readonly struct Frustum
{
    private readonly Vector4[] planes;

    private Frustum(Vector4[] planes) { this.planes = planes; }

    /// <summary>From a world-to-clip matrix (row vectors, clip z from -w to w), such as <see cref="Camera.ViewProjection"/>.</summary>
    public static Frustum FromViewProjection(Matrix4x4 m)
    {
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum([w + x, w - x, w + y, w - y, w + z, w - z]);
    }

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public bool Intersects(Bounds box)
    {
        var c = box.Center;
        var e = box.Extents;
        foreach (var p in planes)
        {
            var n = new Vector3(p.X, p.Y, p.Z);
            if (Vector3.Dot(n, c) + Vector3.Dot(Vector3.Abs(n), e) + p.W < 0f) return false;
        }
        return true;
    }
}
