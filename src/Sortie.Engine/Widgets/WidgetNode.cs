namespace Sortie.Engine.Widgets;

/// <summary>One active widget object laid out for the window, in draw order.</summary>
internal struct WidgetNode
{
    public SceneObject Object;
    public Canvas Canvas;
    /// <summary>The rectangle in canvas units before scale and rotation.</summary>
    public LayoutRect Layout;
    public WidgetPlacement Placement;
    /// <summary>The drawn rectangle in window pixels (unrotated, about its centre).</summary>
    public PixelRect Rect;
    /// <summary>Degrees clockwise on screen.</summary>
    public float Rotation;
    /// <summary>Window pixels per canvas unit of text: the canvas scale times the widget's own scale.</summary>
    public float TextScale;
    /// <summary>Window pixels per canvas unit, and the canvas's height in canvas units.</summary>
    public float CanvasScale, CanvasHeight;
    /// <summary>Index just past this node's last descendant.</summary>
    public int End;

    /// <summary>Whether a window pixel lies inside the rectangle, turned with the widget.</summary>
    public readonly bool Contains(System.Numerics.Vector2 pixel)
    {
        var center = new System.Numerics.Vector2(Rect.X + Rect.Width * 0.5f, Rect.Y + Rect.Height * 0.5f);
        // Clockwise on a y-down screen is the plain rotation formula; undo it.
        var local = WidgetPlacement.Turn(pixel - center, -Rotation);
        return MathF.Abs(local.X) <= Rect.Width * 0.5f && MathF.Abs(local.Y) <= Rect.Height * 0.5f;
    }
}
