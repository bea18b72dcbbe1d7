/*
 * Works on closed ranges, so a point on a face is contained and boxes that merely touch overlap;
 * both tests expect Min to be no greater than Max on each axis.
 */
using System.Numerics;

namespace Sortie.Engine.Physics;

/// <summary>A box along the world axes, from <see cref="Min"/> to <see cref="Max"/>.</summary>
public readonly record struct AxisAlignedBox(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public Vector3 HalfExtents => (Max - Min) * 0.5f;

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.Z >= Min.Z &&
        point.X <= Max.X && point.Y <= Max.Y && point.Z <= Max.Z;

    /// <summary>
    /// A gap on any single axis is enough to separate the boxes.
    /// </summary>
    public bool Overlaps(AxisAlignedBox other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;
}
