using Sortie.Engine.Rendering;

namespace Sortie.Engine.Widgets;

public enum WidgetDrawKind { Picture, Text }

public enum FillMethod { Horizontal, Vertical, Radial }

public enum TextAlign { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A rectangle in window pixels, origin top left.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public bool Contains(float px, float py) => px >= X && px < Right && py >= Y && py < Bottom;
}

/// <summary>
/// One thing the backend draws for the widget canvas, already laid out in window pixels, in draw
/// order (later over earlier). A picture command with no picture is a plain tinted rectangle.
/// </summary>
public struct WidgetDrawCommand
{
    public WidgetDrawKind Kind;
    public PixelRect Rect;
    /// <summary>Scissor rectangle, when the widget is clipped (letterbox bars, scroll views).</summary>
    public PixelRect? Clip;
    public Color Color;
    /// <summary>Degrees clockwise about the rectangle's centre.</summary>
    public float Rotation;

    public Picture? Picture;
    /// <summary>Pixels at each edge of the picture kept unscaled (left, top, right, bottom); zero: stretch the whole picture.</summary>
    public (int Left, int Top, int Right, int Bottom) SliceBorder;
    public bool Filled;
    public FillMethod FillMethod;
    public float FillAmount;
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin;
    public bool FillClockwise;

    public string? Text;
    /// <summary>Text size in window pixels.</summary>
    public float FontSize;
    public TextAlign Align;
    public bool Wrap;
}
