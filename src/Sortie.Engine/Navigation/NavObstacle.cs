using System.Numerics;

namespace Sortie.Engine.Navigation;

/// <summary>A box that blocks walking: centre, half extents and a turn about Y in degrees (positive turns right).</summary>
public readonly record struct NavObstacle(Vector3 Centre, Vector3 HalfExtents, float YawDegrees = 0f)
{
    /// <summary>Distance on XZ from a point to the box's footprint; 0 inside it.</summary>
    public float FootprintDistance(float x, float z)
    {
        float dx = x - Centre.X, dz = z - Centre.Z;
        float yaw = YawDegrees * MathUtil.Deg2Rad;
        float cos = MathF.Cos(yaw), sin = MathF.Sin(yaw);
        float lx = dx * cos - dz * sin, lz = dx * sin + dz * cos;
        float ox = MathF.Max(MathF.Abs(lx) - MathF.Abs(HalfExtents.X), 0f);
        float oz = MathF.Max(MathF.Abs(lz) - MathF.Abs(HalfExtents.Z), 0f);
        return MathF.Sqrt(ox * ox + oz * oz);
    }

    /// <summary>Half the side of the square on XZ that holds the footprint whatever its turn.</summary>
    public float FootprintReach => new Vector2(HalfExtents.X, HalfExtents.Z).Length();

    public float Bottom => Centre.Y - MathF.Abs(HalfExtents.Y);
    public float Top => Centre.Y + MathF.Abs(HalfExtents.Y);
}
