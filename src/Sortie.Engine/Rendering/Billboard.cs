using System.Numerics;

namespace Sortie.Engine.Rendering;

/// <summary>A picture at the object's position that always faces the camera (glows, markers, sprites).</summary>
public class Billboard : RenderComponent
{
    public Picture? Picture { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Width and height in world units (multiplied by the object's scale).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Added to what is behind instead of blended over it (fire, flashes).</summary>
    public bool Additive { get; set; }

    /// <summary>Degrees clockwise on screen.</summary>
    public float Rotation { get; set; }
}
