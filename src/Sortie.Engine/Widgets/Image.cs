using Sortie.Engine.Rendering;

namespace Sortie.Engine.Widgets;

/// <summary>A picture (or a plain tinted rectangle) of the widget canvas.</summary>
public class Image : Behaviour
{
    public Picture? Picture { get; set; }
    public Color Color { get; set; } = Color.White;
}
