using System.Numerics;

namespace Sortie.Engine.Widgets;

/// <summary>A rectangle in canvas units: origin at the lower left, y up.</summary>
public readonly record struct LayoutRect(float X, float Y, float Width, float Height)
{
    public LayoutRect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>The point at (0..1, 0..1) of this rectangle, (0, 0) the lower left.</summary>
    public Vector2 PointAt(Vector2 normalized) => Min + Size * normalized;
}
