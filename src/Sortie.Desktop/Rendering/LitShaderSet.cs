using Sortie.Engine.Rendering;

namespace Sortie.Desktop.Rendering;

/// <summary>
/// The lighting shader's programs, compiled when first needed: one per feature combination and
/// drawing style. Each program gets the camera's sun and fog the first time it is used in a pass,
/// and the point lights chosen for a draw whenever they differ from what it last had.
/// </summary>
internal sealed class LitShaderSet : IDisposable
{
    private readonly Dictionary<(ShaderFeatures, bool), LitShader> programs = new();
    private readonly FrameLights lights;
    private readonly Action<string> log;
    private int pass;

    public LitShaderSet(FrameLights lights, Action<string> log)
    {
        this.lights = lights;
        this.log = log;
    }

    /// <summary>False when the basic programs did not compile (the log says why).</summary>
    public bool IsValid => Get(ShaderFeatures.VertexColors, false).IsValid && Get(ShaderFeatures.None, true).IsValid;

    /// <summary>Starts a camera's pass: programs are told the new lights on their next use.</summary>
    public void BeginPass() => pass++;

    /// <summary>
    /// The program for a material on a mesh, instanced or not, lit by the point lights that reach
    /// <paramref name="drawn"/> (null: every light in view). What the mesh allows is lit at the vertices:
    /// the sun on flat faces, the lamps on small triangles; never on a two-sided material, whose
    /// seen side a vertex cannot tell. A one-sided lit mesh with a <paramref name="lightMap"/> reads the
    /// baked lamps from it and loops only over the others.
    /// </summary>
    public LitShader For(Material material, GpuMesh mesh, bool instanced, Bounds? drawn = null, LightMap? lightMap = null)
    {
        bool mapped = Mapped(material, mesh, lightMap);
        lights.Choose(drawn, bakedToo: !mapped);
        var features = Features(material, mesh, mapped, lights.ChosenCount > 0);
        var shader = Get(features, instanced);
        Prepare(shader, features, mapped ? lightMap : null);
        return shader;
    }

    /// <summary>
    /// The program the same draw takes with a short-lived lamp in reach (a muzzle flash); null for a
    /// material no lamp lights. Told of no lamps, it draws as if none reached. The renderer draws with it
    /// once, out of sight, so that the software rasteriser compiles it before the first shot rather than
    /// in the middle of a fight.
    /// </summary>
    public LitShader? WithALamp(Material material, GpuMesh mesh, bool instanced, LightMap? lightMap)
    {
        bool mapped = Mapped(material, mesh, lightMap);
        var features = Features(material, mesh, mapped, lit: true);
        if ((features & ShaderFeatures.PointLights) == 0) return null;
        var shader = Get(features, instanced);
        Prepare(shader, ShaderFeatures.None, mapped ? lightMap : null);
        shader.Set("pointCount", 0);
        shader.AppliedLights = null;
        return shader;
    }

    private static bool Mapped(Material material, GpuMesh mesh, LightMap? lightMap) =>
        lightMap != null && mesh.HasLightUVs && LightBaker.CanLight(material);

    // What the mesh allows is lit at the vertices: the sun on flat faces, the lamps on small triangles;
    // never on a two-sided material, whose seen side a vertex cannot tell.
    private static ShaderFeatures Features(Material material, GpuMesh mesh, bool mapped, bool lit)
    {
        bool oneSided = !material.DoubleSided;
        var features = mapped ? ShaderFeatures.LightMap : ShaderFeatures.None;
        if (lit && !material.Unlit)
            features |= ShaderFeatures.PointLights | (mesh.SmallTriangles && oneSided ? ShaderFeatures.LampsPerVertex : 0);
        if (mesh.FlatFaces && oneSided) features |= ShaderFeatures.Flat;
        if (mesh.HasColors) features |= ShaderFeatures.VertexColors;
        if (material.MainPicture != null) features |= ShaderFeatures.Picture;
        if (material.DissolveProgress < 1f) features |= ShaderFeatures.Dissolve;
        return features;
    }

    // Gives a program this pass's sun and fog, the chosen lamps if it loops over lamps, and its light map's scale.
    private void Prepare(LitShader shader, ShaderFeatures features, LightMap? lightMap)
    {
        if (shader.AppliedPass != pass)
        {
            lights.ApplyFrame(shader);
            shader.AppliedPass = pass;
            shader.AppliedLights = null;
        }
        if ((features & ShaderFeatures.PointLights) != 0 && shader.AppliedLights != lights.ChosenKey)
        {
            lights.ApplyPoints(shader);
            shader.AppliedLights = lights.ChosenKey;
        }
        if (lightMap != null) shader.Set("lightMapScale", lightMap.Scale * lights.Brightness);
    }

    private LitShader Get(ShaderFeatures features, bool instanced)
    {
        if (programs.TryGetValue((features, instanced), out var shader)) return shader;
        shader = new LitShader(ShaderCode.VertexFor(features, instanced), ShaderCode.FragmentFor(features), instanced);
        if (!shader.IsValid) log($"renderer: the lighting shader ({features}{(instanced ? ", instanced" : "")}) did not compile; see the lines above");
        programs[(features, instanced)] = shader;
        return shader;
    }

    public void Dispose()
    {
        foreach (var p in programs.Values) p.Dispose();
        programs.Clear();
    }
}
