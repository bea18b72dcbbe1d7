namespace Sortie.Engine.Rendering;

/// <summary>Text drawn in the world, facing where its transform faces.</summary>
public class Text3D : Behaviour
{
    public string Text { get; set; } = "";
    public float CharacterSize { get; set; } = 0.1f;
    public Color Color { get; set; } = Color.White;
}
