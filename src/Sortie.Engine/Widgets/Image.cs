using Sortie.Engine.Rendering;

namespace Sortie.Engine.Widgets;

/// <summary>A picture (or a plain tinted rectangle) of the widget canvas; by default it receives and blocks the pointer.</summary>
public class Image : Behaviour
{
    private float fillAmount = 1f;

    public Picture? Picture { get; set; }
    public Color Color { get; set; } = Color.White;
    /// <summary>Fits the picture inside the rectangle keeping its width to height ratio, centred.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Draws only <see cref="FillAmount"/> of the picture (bars, timers, cooldown dials).</summary>
    public bool Filled { get; set; }
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public float FillAmount { get => fillAmount; set => fillAmount = MathUtil.Clamp01(value); }
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;

    /// <summary>Picture pixels at each edge kept unscaled when the picture is stretched (panels).</summary>
    public (int Left, int Top, int Right, int Bottom) SliceBorder { get; set; }

    /// <summary>Whether the pointer hits this image (and is blocked by it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour a button or toggle lays over <see cref="Color"/> for its state.</summary>
    public Color Tint { get; internal set; } = Color.White;

    public void SetSliceBorder(int all) => SliceBorder = (all, all, all, all);

    internal WidgetDrawCommand ToCommand(in WidgetNode node) => new()
    {
        Kind = WidgetDrawKind.Picture,
        Rect = PreserveAspect && Picture != null ? Fit(node.Rect, Picture) : node.Rect,
        Color = Color * Tint,
        Rotation = node.Rotation,
        Picture = Picture,
        SliceBorder = SliceBorder,
        Filled = Filled,
        FillMethod = FillMethod,
        FillAmount = Filled ? FillAmount : 1f,
        FillOrigin = FillOrigin,
        FillClockwise = FillClockwise,
    };

    private static PixelRect Fit(PixelRect r, Picture p)
    {
        float scale = MathF.Min(r.Width / p.Width, r.Height / p.Height);
        float w = p.Width * scale, h = p.Height * scale;
        return new PixelRect(r.X + (r.Width - w) * 0.5f, r.Y + (r.Height - h) * 0.5f, w, h);
    }
}
