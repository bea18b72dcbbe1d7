using Sortie.Engine.Widgets;

namespace Sortie.Engine.Rendering;

/// <summary>Text drawn in the world, facing where its transform faces (its forward points away from the reader).</summary>
public class Text3D : RenderComponent
{
    public string Text { get; set; } = "";

    /// <summary>Height of one line of text in world units (before the object's scale).</summary>
    public float CharacterSize { get; set; } = 0.1f;
    public Color Color { get; set; } = Color.White;

    /// <summary>Which point of the text block sits at the object's position.</summary>
    public TextAlign Anchor { get; set; } = TextAlign.MiddleCenter;
}
