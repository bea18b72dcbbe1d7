using System.Numerics;

namespace Sortie.Engine.Animation;

/// <summary>A curve of positions or scales, interpolated component by component.</summary>
public sealed class Vector3Curve : Curve<Vector3>
{
    protected override Vector3 Interpolate(int segment, Vector3 from, Vector3 to, float u) => Vector3.Lerp(from, to, u);
}
