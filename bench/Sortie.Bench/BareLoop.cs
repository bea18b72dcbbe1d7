/*
 * Draws a frozen copy of a runtime's meshes with as little work as possible, as a yardstick for
 * the full renderer. The constructor compiles the shaders, reads each renderer's transform once
 * and sorts the matrices into groups, uploading each mesh once. Frame then sets the main camera's
 * matrices, the culling and, when pictured, the light, and hands each group to Draw, which issues
 * one instanced call per mesh chunk. Camera and light are read afresh on each Frame, while the
 * groups stay as built. It needs an open window from construction through Dispose, which releases
 * the GPU objects.
 */
using System.Numerics;
using Raylib_cs;
using Sortie.Desktop.Rendering;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Camera = Sortie.Engine.Rendering.Camera;
using EngineMaterial = Sortie.Engine.Rendering.Material;
using EngineMesh = Sortie.Engine.Rendering.Mesh;

namespace Sortie.Bench;

/// <summary>
/// The mesh renderers as they stand when it is made, drawn from the main camera with the plainest
/// pipeline: one instanced call per group, the scene's sun and ambient per pixel, no lamps, fog,
/// effects or HUD. Flat: grouped by mesh, one colour and a fixed sun (the render benchmark's bare shader). Pictured: grouped by mesh and material, with
/// each material's base colour, picture (mipmapped, as the game's) and the mesh's vertex colours.
/// </summary>
internal sealed unsafe class BareLoop : IDisposable
{
    /// <summary>
    /// Values for Rlgl.SetCullFace; Frame switches to front culling for its meshes and puts back
    /// culling back before it ends.
    /// </summary>
    private const int CullFront = 0, CullBack = 1;
    private readonly GameRuntime runtime;
    private readonly int width, height;
    private readonly bool pictured;
    private readonly Shader[] shaders = new Shader[2]; // [0] without vertex colours, [1] with
    private readonly Raylib_cs.Material[] materials = new Raylib_cs.Material[2];
    // Uniform locations, looked up once as the game's shaders do: tiling, sun direction, sun colour, ambient.
    private readonly (int Tiling, int SunDir, int SunColor, int Ambient)[] locations = new (int, int, int, int)[2];
    private readonly GpuCache textures = new();
    /// <summary>
    /// Filled only by the constructor, so objects that move, appear or vanish later do not change
    /// what is drawn.
    /// </summary>
    private readonly List<(GpuMesh mesh, EngineMaterial? material, Matrix4x4[] matrices)> groups = new();
    /// <summary>
    /// Keyed by object identity: one upload per mesh object, shared by its groups when it is used
    /// with several materials. These uploads are owned here and freed in Dispose.
    /// </summary>
    private readonly Dictionary<EngineMesh, GpuMesh> uploaded = new(ReferenceEqualityComparer.Instance);

    public BareLoop(GameRuntime runtime, int width, int height, bool pictured)
    {
        this.runtime = runtime;
        this.width = width;
        this.height = height;
        this.pictured = pictured;
        for (int i = 0; i < 2; i++)
        {
            string defines = i == 1 ? "#version 330\n#define VERTEX_COLORS\n" : "#version 330\n";
            // In flat mode both entries are built from the same source, so the arrays are full in
            // either mode and Dispose can release both slots alike.
            shaders[i] = pictured
                ? Raylib.LoadShaderFromMemory(defines + Vertex, defines + PicturedFragment)
                : Raylib.LoadShaderFromMemory(RenderBench.BareVertex, RenderBench.BareFragment);
            // DrawMeshInstanced reads the per-instance matrix attribute's location from the
            // MatrixModel slot, so without this line the instances would not get their transforms.
            shaders[i].Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shaders[i], "instanceTransform");
            materials[i] = Raylib.LoadMaterialDefault();
            materials[i].Shader = shaders[i];
            locations[i] = (Raylib.GetShaderLocation(shaders[i], "tiling"), Raylib.GetShaderLocation(shaders[i], "sunDir"),
                Raylib.GetShaderLocation(shaders[i], "sunColor"), Raylib.GetShaderLocation(shaders[i], "ambient"));
        }
        var byGroup = new Dictionary<(EngineMesh, EngineMaterial?), List<Matrix4x4>>();
        foreach (var r in RenderRegistry.Of(runtime).MeshRenderers)
        {
            if (r.Mesh == null || r.Materials.Length == 0) continue;
            var matrix = RlConvert.Matrix(r.Transform.LocalToWorld);
            // Three renderers sharing one mesh and the same two materials give one flat group of
            // three matrices, but two pictured groups of three, as the mesh is drawn once per
            // material. Null material slots are skipped.
            if (!pictured) Add((r.Mesh, null), matrix);
            else foreach (var m in r.Materials) if (m != null) Add((r.Mesh, m), matrix);
        }
        void Add((EngineMesh, EngineMaterial?) key, Matrix4x4 matrix)
        {
            if (!byGroup.TryGetValue(key, out var list)) byGroup[key] = list = new List<Matrix4x4>();
            list.Add(matrix);
        }
        foreach (var ((mesh, material), matrices) in byGroup)
        {
            if (!uploaded.TryGetValue(mesh, out var gpu)) uploaded[mesh] = gpu = new GpuMesh(mesh);
            groups.Add((gpu, material, matrices.ToArray()));
        }
    }

    /// <summary>
    /// Instanced calls made by the latest Frame, which resets it before drawing.
    /// </summary>
    public int DrawCalls { get; private set; }

    public void Frame()
    {
        var camera = Camera.MainOf(runtime)!;
        var settings = RenderSettings.For(runtime);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RlConvert.Color(settings.SkyColor));
        // This camera is only a placeholder to enter 3D mode; the matrices it sets are replaced by
        // the next two calls, which therefore have to come after it.
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        // The cast keeps the aspect ratio fractional: 1280 / 720 would be 1 in integers instead of
        // about 1.78.
        Rlgl.SetMatrixProjection(RlConvert.Matrix(camera.ProjectionMatrix((float)width / height)));
        Rlgl.SetMatrixModelView(RlConvert.Matrix(camera.ViewMatrix));
        // The engine's front faces count as back faces in GL, so culling GL's front faces keeps
        // the visible side.
        Rlgl.SetCullFace(CullFront);
        if (pictured) ApplyLight(settings);
        DrawCalls = 0;
        foreach (var (mesh, material, matrices) in groups) Draw(mesh, material, matrices);
        // Flushes whatever rlgl has batched while this frame's matrices and culling are still in
        // force.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    private void Draw(GpuMesh mesh, EngineMaterial? material, Matrix4x4[] matrices)
    {
        // Flat drawing stays on slot 0; pictured meshes with vertex colours take slot 1, whose
        // shader multiplies them in.
        int k = pictured && mesh.HasColors ? 1 : 0;
        // This copies the struct but not the map array behind its Maps pointer, so the writes
        // below land in the shared material and each group has to set its own picture and colour
        // again.
        var rl = materials[k];
        if (material != null)
        {
            rl.Maps[(int)MaterialMapIndex.Albedo].Texture = textures.Texture(material.MainPicture, mipmapped: true);
            rl.Maps[(int)MaterialMapIndex.Albedo].Color = RlConvert.Color(material.Color);
            Raylib.SetShaderValue(shaders[k], locations[k].Tiling, material.Tiling, ShaderUniformDataType.Vec2);
            // Culling is global state: it is turned back on after this group's chunks, or later
            // single-sided groups would show both sides.
            if (material.DoubleSided) Rlgl.DisableBackfaceCulling();
        }
        // A mesh of two chunks standing in fifty places costs two calls, not a hundred.
        foreach (var chunk in mesh.Chunks)
        {
            fixed (Matrix4x4* p = matrices) Raylib.DrawMeshInstanced(chunk, rl, p, matrices.Length);
            DrawCalls++;
        }
        if (material is { DoubleSided: true }) Rlgl.EnableBackfaceCulling();
    }

    // The scene's strongest sun and its ambient, as the game's view has them at brightness 1.
    private void ApplyLight(RenderSettings settings)
    {
        Light? sun = null;
        // The strict comparison keeps the first of equally strong directional lights. With none,
        // the sun colour is zero and only the ambient term lights the scene.
        foreach (var l in RenderRegistry.Of(runtime).Lights)
            if (l.Type == LightType.Directional && (sun == null || l.Intensity > sun.Intensity)) sun = l;
        var dir = sun == null ? -Vector3.UnitY : Vector3.Normalize(sun.Direction);
        var color = sun == null ? Vector3.Zero : RlConvert.Rgb(sun.Color) * sun.Intensity;
        for (int i = 0; i < shaders.Length; i++)
        {
            Raylib.SetShaderValue(shaders[i], locations[i].SunDir, dir, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shaders[i], locations[i].SunColor, color, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shaders[i], locations[i].Ambient, RlConvert.Rgb(settings.AmbientColor), ShaderUniformDataType.Vec3);
        }
    }

    public void Dispose()
    {
        foreach (var mesh in uploaded.Values) mesh.Dispose();
        textures.Dispose();
        for (int i = 0; i < 2; i++)
        {
            // The picture held here belonged to the texture cache disposed above, so the map gets
            // the shared white one before its native array is freed.
            materials[i].Maps[(int)MaterialMapIndex.Albedo].Texture = GpuCache.White;
            Raylib.MemFree(materials[i].Maps);
            Raylib.UnloadShader(shaders[i]);
        }
    }

    /// <summary>
    /// Carries no #version line because the constructor puts it in front, together with the
    /// VERTEX_COLORS define; GLSL wants the version first. The instance matrix places each copy, so
    /// mvp is applied after it.
    /// </summary>
    private const string Vertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 normal;
        out vec2 uv;
        out vec4 tint;
        void main() {
            normal = mat3(instanceTransform) * vertexNormal;
            uv = vertexTexCoord;
        #ifdef VERTEX_COLORS
            tint = vertexColor;
        #else
            tint = vec4(1.0);
        #endif
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// sunDir points the way the light travels, hence the negation in the dot product. With ambient
    /// 0.2 and sun 1, a face turned 60 degrees from the sun gets 0.2 + 0.5 = 0.7 of its albedo.
    /// Output alpha is fixed at 1.
    /// </summary>
    private const string PicturedFragment = """
        in vec3 normal;
        in vec2 uv;
        in vec4 tint;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 tiling;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        out vec4 finalColor;
        void main() {
            vec4 albedo = colDiffuse * texture(texture0, uv * tiling);
        #ifdef VERTEX_COLORS
            albedo *= tint;
        #endif
            vec3 n = normalize(normal);
            // Our front faces are what GL calls back faces (see the renderer).
            if (gl_FrontFacing) n = -n;
            finalColor = vec4(albedo.rgb * (ambient + sunColor * max(dot(n, -sunDir), 0.0)), 1.0);
        }
        """;
}
