namespace Sortie.Desktop.Rendering;

/// <summary>The optional parts of the lighting shader; each combination is its own compiled program.</summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Picture = 1,
    PointLights = 2,
    Dissolve = 4,
    VertexColors = 8,
}
