namespace Sortie.Engine.Rendering;

/// <summary>
/// The light that baked lamps cast on static surfaces, in one picture for a set of meshes. A texel
/// holds the square root of its light over <see cref="Scale"/> (the dim end keeps its precision in
/// eight bits): light = Scale × texel². Sampled bilinearly, without mipmaps.
/// </summary>
public sealed class LightMap
{
    public LightMap(Picture picture, float scale)
    {
        Picture = picture;
        Scale = scale;
    }

    public Picture Picture { get; }

    /// <summary>The light a full texel stands for, per channel.</summary>
    public float Scale { get; }
}
