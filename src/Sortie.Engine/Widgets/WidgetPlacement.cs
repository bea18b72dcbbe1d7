using System.Numerics;

namespace Sortie.Engine.Widgets;

/// <summary>
/// How a widget's layout space lands on its canvas: scale, then turn (degrees counter-clockwise,
/// y up), then move. Composed down the hierarchy so a parent's pulse or spin carries its children.
/// Exact for uniform parent scales; uneven scales under a turned child are approximated (no shear).
/// </summary>
internal readonly record struct WidgetPlacement(Vector2 Origin, Vector2 Scale, float Rotation)
{
    public static readonly WidgetPlacement Identity = new(Vector2.Zero, Vector2.One, 0f);

    public Vector2 Apply(Vector2 p) => Origin + Turn(p * Scale, Rotation);

    /// <summary>This placement followed by a widget's own scale and turn about its pivot point.</summary>
    public WidgetPlacement Then(Vector2 pivot, Vector2 scale, float rotation)
    {
        if (scale == Vector2.One && rotation == 0f) return this;
        var localOrigin = pivot - Turn(pivot * scale, rotation);
        return new WidgetPlacement(Apply(localOrigin), Scale * scale, Rotation + rotation);
    }

    public static Vector2 Turn(Vector2 v, float degrees)
    {
        if (degrees == 0f) return v;
        float r = degrees * MathUtil.Deg2Rad;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
