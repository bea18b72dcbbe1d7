using System.Numerics;

namespace Sortie.Engine.Animation;

/// <summary>A curve of rotations, slerped along the shorter arc between neighbouring keys.</summary>
public sealed class RotationCurve : Curve<Quaternion>
{
    protected override Quaternion Interpolate(Quaternion from, Quaternion to, float u) => Quaternion.Slerp(from, to, u);
}
