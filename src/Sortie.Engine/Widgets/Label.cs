using Sortie.Engine.Rendering;

namespace Sortie.Engine.Widgets;

/// <summary>A text label of the widget canvas; "\n" breaks a line. By default the pointer passes through it.</summary>
public class Label : Behaviour
{
    public string Text { get; set; } = "";
    /// <summary>Text size in canvas units; the draw list scales it with the canvas and the widget.</summary>
    public float FontSize { get; set; } = 24f;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.MiddleCenter;
    public bool Wrap { get; set; } = true;
    public bool RaycastTarget { get; set; }

    internal WidgetDrawCommand ToCommand(in WidgetNode node) => new()
    {
        Kind = WidgetDrawKind.Text,
        Rect = node.Rect,
        Color = Color,
        Rotation = node.Rotation,
        Text = Text,
        FontSize = FontSize * node.TextScale,
        Align = Align,
        Wrap = Wrap,
    };
}
