using System.Numerics;

namespace Sortie.Engine.Widgets;

public enum CanvasScaleMode
{
    /// <summary>Scales the reference resolution to the window by width, height or a blend (<see cref="Canvas.MatchWidthOrHeight"/>).</summary>
    MatchWidthOrHeight,
    /// <summary>One canvas unit is <see cref="Canvas.ScaleFactor"/> window pixels whatever the window's size.</summary>
    ConstantPixelSize,
}

/// <summary>
/// The root of a screen layout: its object's children are the widgets. The canvas covers the whole
/// window and scales uniformly, so the layout is never stretched: on another aspect ratio the canvas
/// grows or shrinks in canvas units along one axis and widgets anchored to its edges stay at them.
/// Only active canvases draw and receive the pointer; a higher <see cref="SortOrder"/> draws on top.
/// </summary>
public class Canvas : Behaviour
{
    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.MatchWidthOrHeight;
    public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);
    /// <summary>0 follows the window's width, 1 its height, 0.5 both equally (a blend in log space).</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;
    /// <summary>Pixels per canvas unit in <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get; set; } = 1f;
    /// <summary>The player's own scale on top of the fitted one (a HUD scale setting); 1 leaves it.</summary>
    public float UserScale { get; set; } = 1f;
    /// <summary>Whether buttons show their hot key as a small hint in a corner.</summary>
    public bool ShowHotKeyHints { get; set; } = true;
    /// <summary>False: the hot keys of this canvas's buttons are not pressed (a screen over it has the keyboard).</summary>
    public bool HotKeysEnabled { get; set; } = true;

    public int SortOrder { get; set; }

    /// <summary>Order among canvases of equal sort order: the one made first draws first.</summary>
    internal long Sequence { get; private set; }

    /// <summary>Window pixels per canvas unit for the runtime's window now.</summary>
    public float Scale => ScaleFor(Runtime.Screen.Width, Runtime.Screen.Height);

    /// <summary>The canvas's size in canvas units for the runtime's window now.</summary>
    public Vector2 Size => SizeFor(Runtime.Screen.Width, Runtime.Screen.Height);

    public float ScaleFor(int width, int height)
    {
        float user = float.IsFinite(UserScale) && UserScale > 0f ? UserScale : 1f;
        return FittedScale(width, height) * user;
    }

    private float FittedScale(int width, int height)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize) return ScaleFactor > 0f ? ScaleFactor : 1f;
        float ratioW = MathF.Max(width, 1) / MathF.Max(ReferenceResolution.X, 1f);
        float ratioH = MathF.Max(height, 1) / MathF.Max(ReferenceResolution.Y, 1f);
        float match = MathUtil.Clamp01(MatchWidthOrHeight);
        return MathF.Pow(2f, float.Lerp(MathF.Log2(ratioW), MathF.Log2(ratioH), match));
    }

    public Vector2 SizeFor(int width, int height) => new Vector2(MathF.Max(width, 1), MathF.Max(height, 1)) / ScaleFor(width, height);

    protected internal override void Created() => Sequence = Runtime.Pointer.NextCanvasSequence();
    protected internal override void Activated() => Runtime.Pointer.AddCanvas(this);
    protected internal override void Deactivated() => Runtime.Pointer.RemoveCanvas(this);
}
