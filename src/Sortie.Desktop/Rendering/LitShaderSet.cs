using Sortie.Engine.Rendering;

namespace Sortie.Desktop.Rendering;

/// <summary>
/// The lighting shader's programs, compiled when first needed: one per feature combination and
/// drawing style. Each program gets the camera's lights and fog the first time it is used in a pass.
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

    /// <summary>The program for a material on a mesh with or without vertex colours, instanced or not.</summary>
    public LitShader For(Material material, bool vertexColors, bool instanced)
    {
        var features = lights.HasPointLights ? ShaderFeatures.PointLights : ShaderFeatures.None;
        if (vertexColors) features |= ShaderFeatures.VertexColors;
        if (material.MainPicture != null) features |= ShaderFeatures.Picture;
        if (material.DissolveProgress < 1f) features |= ShaderFeatures.Dissolve;
        var shader = Get(features, instanced);
        if (shader.AppliedPass != pass)
        {
            lights.Apply(shader);
            shader.AppliedPass = pass;
        }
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
