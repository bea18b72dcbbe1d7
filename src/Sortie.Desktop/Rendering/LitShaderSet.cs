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
        bool oneSided = !material.DoubleSided;
        bool mapped = lightMap != null && mesh.HasLightUVs && LightBaker.CanLight(material);
        lights.Choose(drawn, bakedToo: !mapped);
        var features = mapped ? ShaderFeatures.LightMap : ShaderFeatures.None;
        if (lights.ChosenCount > 0 && !material.Unlit)
            features |= ShaderFeatures.PointLights | (mesh.SmallTriangles && oneSided ? ShaderFeatures.LampsPerVertex : 0);
        if (mesh.FlatFaces && oneSided) features |= ShaderFeatures.Flat;
        if (mesh.HasColors) features |= ShaderFeatures.VertexColors;
        if (material.MainPicture != null) features |= ShaderFeatures.Picture;
        if (material.DissolveProgress < 1f) features |= ShaderFeatures.Dissolve;
        var shader = Get(features, instanced);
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
        if (mapped) shader.Set("lightMapScale", lightMap!.Scale * lights.Brightness);
        return shader;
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
