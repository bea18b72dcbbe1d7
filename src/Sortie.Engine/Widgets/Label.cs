using Sortie.Engine.Rendering;

namespace Sortie.Engine.Widgets;

/// <summary>A text label of the widget canvas.</summary>
public class Label : Behaviour
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 24f;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.MiddleCenter;
    public bool Wrap { get; set; } = true;
}
