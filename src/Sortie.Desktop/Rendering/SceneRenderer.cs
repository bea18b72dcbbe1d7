using System.Numerics;
using Raylib_cs;
using Sortie.Desktop.Text;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Camera = Sortie.Engine.Rendering.Camera;

namespace Sortie.Desktop.Rendering;

/// <summary>
/// Draws a runtime's 3D view: every active camera in depth order, each with its clear, the lit
/// meshes, the camera-facing sprites and the 3D texts. Our left-handed world (+Z forward, +X right)
/// goes to the GPU through our own view and projection matrices, so the picture is not mirrored;
/// our triangles, which face the viewer clockwise, are what the GPU calls back faces, so the
/// culling is flipped while 3D is drawn.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    private const int CullFront = 0, CullBack = 1; // RL_CULL_FACE_FRONT, RL_CULL_FACE_BACK
    private readonly GpuCache cache = new();
    private readonly FrameLights lights = new();
    private readonly LitShaderSet shaders;
    // What each camera of a step sees: [0] the main cameras', [k] the k-th overlay's (see CameraPlan).
    private readonly List<MeshPass> collections = new();
    private readonly List<CameraClear> clears = new();
    private readonly List<CameraStep> plan = new();
    // The scene whose first frame drew the programs its fights will want (see MeshPass.WarmPrograms).
    private RenderRegistry? warmedFor;
    private readonly HashSet<LitShader> warmedPrograms = new();
    private readonly SpritePass sprites;
    private readonly WorldTextPass texts;
    private readonly SkyPass sky = new();
    private readonly List<Camera> cameras = new();
    private int frames;

    public SceneRenderer(GameFont font, Action<string> log)
    {
        shaders = new LitShaderSet(lights, log);
        _ = shaders.IsValid; // compiles the basic programs now, so a broken shader shows in the log at start
        sprites = new SpritePass(cache);
        texts = new WorldTextPass(font);
    }

    /// <summary>GPU draw calls of meshes in the last frame.</summary>
    public int DrawCalls { get; private set; }
    public int ObjectsDrawn { get; private set; }

    /// <summary>See <see cref="GpuCache.HoldPictures"/>.</summary>
    public bool HoldPictures { get => cache.HoldPictures; set => cache.HoldPictures = value; }

    /// <summary>The GPU copy of a picture (white for none), for the widget canvas.</summary>
    public Texture2D TextureOf(Picture? picture) => cache.Texture(picture);

    /// <summary>The player's brightness (1: as lit).</summary>
    public float Brightness { get => lights.Brightness; set => lights.Brightness = float.IsFinite(value) ? Math.Clamp(value, 0.25f, 3f) : 1f; }

    /// <summary>Draws every active camera of the runtime into a view of the given size (the frame buffer, or the scaled target).</summary>
    private void DrawView(GameRuntime runtime, int width, int height)
    {
        var registry = RenderRegistry.Of(runtime);
        var settings = RenderSettings.For(runtime);
        cameras.Clear();
        cameras.AddRange(registry.Cameras);
        cameras.Sort((a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.ActivationOrder.CompareTo(b.ActivationOrder));
        DrawCalls = 0;
        ObjectsDrawn = 0;
        if (cameras.Count == 0) Raylib.ClearBackground(RlConvert.Color(settings.SkyColor));
        clears.Clear();
        foreach (var camera in cameras) clears.Add(camera.Clear);
        CameraPlan.Make(clears, DepthRange.Available, plan);
        foreach (var step in plan)
        {
            DepthRange.Set(step.Slice);
            while (collections.Count <= step.Collection) collections.Add(new MeshPass(cache));
            DrawCamera(registry, settings, cameras[step.Camera], width, height, step.Parts, collections[step.Collection]);
        }
        DepthRange.Set(DepthSlice.Whole);
        warmedFor = registry;
        cache.EndFrame();
        if (++frames % 600 == 0) foreach (var collection in collections) collection.Trim();
    }

    private void DrawCamera(RenderRegistry registry, RenderSettings settings, Camera camera, int width, int height, CameraParts parts, MeshPass pass)
    {
        float aspect = height > 0 ? (float)width / height : 1f;
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix(aspect);
        if ((parts & CameraParts.Clear) != 0) Clear(camera, settings);
        if ((parts & (CameraParts.Opaque | CameraParts.Blended)) == 0) return;
        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(RlConvert.Matrix(projection));
        Rlgl.SetMatrixModelView(RlConvert.Matrix(view));
        Rlgl.SetCullFace(CullFront);
        var frustum = Frustum.FromViewProjection(view * projection);
        lights.Gather(registry, settings, camera.Transform.Position, frustum);
        shaders.BeginPass();
        if ((parts & CameraParts.Opaque) != 0)
        {
            pass.DrawOpaque(registry, camera, frustum, shaders);
            DrawCalls += pass.DrawCalls;
            ObjectsDrawn += pass.Objects;
            if (registry != warmedFor) pass.WarmPrograms(shaders, warmedPrograms);
            if (camera.Clear == CameraClear.Sky) sky.Draw(camera, settings, view, projection, width, height);
        }
        if ((parts & CameraParts.Blended) != 0)
        {
            pass.DrawTransparent(shaders);
            sprites.Draw(registry, camera, shaders);
            texts.Draw(registry, camera);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Raylib.EndMode3D();
    }

    private static void Clear(Camera camera, RenderSettings settings)
    {
        switch (camera.Clear)
        {
            case CameraClear.Sky: Raylib.ClearBackground(RlConvert.Color(settings.SkyColor)); break;
            case CameraClear.SolidColor: Raylib.ClearBackground(RlConvert.Color(camera.ClearColor)); break;
            default: ClearDepth(); break;
        }
    }

    public void Dispose()
    {
        ReleaseTarget();
        sky.Dispose();
        shaders.Dispose();
        cache.Dispose();
    }
}
