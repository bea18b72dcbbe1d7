using System.Numerics;
using Raylib_cs;
using Material = Sortie.Engine.Rendering.Material;

namespace Sortie.Desktop.Rendering;

/// <summary>One program of the lighting shader (single or instanced) with its uniform locations and a raylib material to draw with.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly Dictionary<string, int> locations = new();
    private Raylib_cs.Material material;

    public LitShader(string vertexSource, string fragmentSource, bool instanced)
    {
        Shader = Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        IsValid = Raylib.IsShaderValid(Shader);
        if (instanced && IsValid)
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>The camera pass whose lights this program was last given.</summary>
    public int AppliedPass { get; set; } = -1;

    /// <summary>The point lights this program was last given (<see cref="FrameLights.ChosenKey"/>), null for none yet.</summary>
    public ulong? AppliedLights { get; set; }
    public bool IsValid { get; }
    public Raylib_cs.Material Material => material;

    private int Loc(string name)
    {
        if (!locations.TryGetValue(name, out int loc)) locations[name] = loc = IsValid ? Raylib.GetShaderLocation(Shader, name) : -1;
        return loc;
    }

    public void Set(string name, float v) => Raylib.SetShaderValue(Shader, Loc(name), v, ShaderUniformDataType.Float);
    public void Set(string name, int v) => Raylib.SetShaderValue(Shader, Loc(name), v, ShaderUniformDataType.Int);
    public void Set(string name, Vector2 v) => Raylib.SetShaderValue(Shader, Loc(name), v, ShaderUniformDataType.Vec2);
    public void Set(string name, Vector3 v) => Raylib.SetShaderValue(Shader, Loc(name), v, ShaderUniformDataType.Vec3);
    public void Set(string name, Vector4 v) => Raylib.SetShaderValue(Shader, Loc(name), v, ShaderUniformDataType.Vec4);

    public void SetArray(string name, Span<Vector3> v, int count)
    {
        if (count > 0) Raylib.SetShaderValueV(Shader, Loc(name), v, ShaderUniformDataType.Vec3, count);
    }

    public void SetArray(string name, Span<float> v, int count)
    {
        if (count > 0) Raylib.SetShaderValueV(Shader, Loc(name), v, ShaderUniformDataType.Float, count);
    }

    /// <summary>Sets what one material contributes; the picture goes in as texture0.</summary>
    public void Use(Material m, Texture2D texture)
    {
        material.Maps[(int)MaterialMapIndex.Diffuse].Texture = texture;
        Set("baseColor", m.Color.ToVector4());
        Set("emission", RlConvert.Rgb(m.Emission));
        Set("unlit", m.Unlit ? 1 : 0);
        Set("transparent", m.Transparent ? 1 : 0);
        Set("progress", m.DissolveProgress);
        Set("tiling", m.Tiling);
    }

    /// <summary>The light map a draw reads as texture1: the window library binds map slot 1 (its "specular") there. Its scale is a uniform the set gives.</summary>
    public void UseLightMap(Texture2D texture) => material.Maps[(int)MaterialMapIndex.Specular].Texture = texture;

    public void Dispose()
    {
        // The material's texture is owned by the cache; only the maps and the program are ours.
        material.Maps[(int)MaterialMapIndex.Diffuse].Texture = GpuCache.White;
        Raylib.MemFree(material.Maps);
        if (IsValid) Raylib.UnloadShader(Shader);
    }
}
