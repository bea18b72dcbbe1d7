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
    /// <summary>The point lights worked out at the vertices: for meshes of small triangles only.</summary>
    LampsPerVertex = 16,
    /// <summary>Every triangle has one normal at its three corners: the sun is lit at the vertices, the normal needs no work per pixel.</summary>
    Flat = 32,
    /// <summary>The baked lamps' light read from the mesh's light map (second UV set, texture1) instead of lit per pixel.</summary>
    LightMap = 64,
}
