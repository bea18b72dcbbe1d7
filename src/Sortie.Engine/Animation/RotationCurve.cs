using System.Numerics;

namespace Sortie.Engine.Animation;

/// <summary>
/// A curve of rotations, slerped along the shorter arc between neighbouring keys. Each segment's
/// arc is worked out once when keys change, so a sample costs two sines instead of a full slerp.
/// </summary>
public sealed class RotationCurve : Curve<Quaternion>
{
    private struct Arc
    {
        public Quaternion To;    // the next key on the same hemisphere as this one
        public float Angle;      // half the turn between the keys, in radians
        public float InverseSin; // 0 when the keys are too close to divide by the sine
    }

    private Arc[] arcs = [];

    protected override Quaternion Interpolate(int segment, Quaternion from, Quaternion to, float u)
    {
        ref readonly var arc = ref arcs[segment];
        if (arc.InverseSin == 0f) return Quaternion.Normalize(Quaternion.Lerp(from, arc.To, u));
        float a = MathF.Sin((1f - u) * arc.Angle) * arc.InverseSin;
        float b = MathF.Sin(u * arc.Angle) * arc.InverseSin;
        return new Quaternion(
            a * from.X + b * arc.To.X, a * from.Y + b * arc.To.Y,
            a * from.Z + b * arc.To.Z, a * from.W + b * arc.To.W);
    }

    protected override void KeysChanged()
    {
        var keys = Keys;
        var fresh = new Arc[Math.Max(0, keys.Length - 1)];
        for (int i = 0; i < fresh.Length; i++)
        {
            var from = keys[i].Value;
            var to = keys[i + 1].Value;
            float cos = Quaternion.Dot(from, to);
            if (cos < 0f) { to = -to; cos = -cos; }
            float angle = MathF.Acos(MathF.Min(cos, 1f));
            float sin = MathF.Sin(angle);
            fresh[i] = new Arc { To = to, Angle = angle, InverseSin = sin > 1e-4f ? 1f / sin : 0f };
        }
        arcs = fresh;
    }
}
