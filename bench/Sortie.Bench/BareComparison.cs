using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sortie.Desktop.Canvas;
using Sortie.Desktop.Rendering;
using Sortie.Desktop.Text;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Fps.Damage;
using Sortie.Game.Platform;
using Sortie.Scenes;
using Sortie.Scenes.Autoplay;
using Sortie.Scenes.Missions;
using Camera = Sortie.Engine.Rendering.Camera;
using EngineMesh = Sortie.Engine.Rendering.Mesh;

namespace Sortie.Bench;

/// <summary>
/// One mission in one window: the game's frame (logic, every camera drawn at full scale by our
/// renderer, the HUD) beside a bare loop that draws the same meshes where they stand from the same
/// view, one instanced call per mesh with a minimal sun-and-ambient shader, and nothing else. Rounds
/// of each in turn, so the machine's changing load hits both alike; the medians of every frame.
/// </summary>
internal static unsafe class BareComparison
{
    public const string LinePrefix = "beside a bare loop:";
    private const int WarmUpSteps = 240, WarmUpFrames = 30, Rounds = 6, FramesPerRound = 30;
    private const float FrameTime = 1f / 60f, KeptAlive = 1e9f;

    public static void Run(string levelName, string size)
    {
        var (levels, error) = AutoplayChoice.Levels(levelName);
        if (levels is not [var (environment, level)]) { Console.WriteLine($"{LinePrefix} {error ?? "one level, please"}"); return; }
        var wh = size.Split('x');
        int width = int.Parse(wh[0]), height = int.Parse(wh[1]);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "mission-drawn");
        Raylib.SetTargetFPS(0);
        using var runtime = new GameRuntime(new RuntimeOptions { Settings = LevelRunner.Profile(environment, level, 1), CaptureLog = false, Seed = 5 });
        FakeNativeHost.Attach();
        GameScenes.RegisterAll(runtime);
        runtime.Screen.Width = width;
        runtime.Screen.Height = height;
        EnvironmentScene.Open(runtime, environment, level);
        runtime.Step(FrameTime);
        var player = Component.FindObjectOfType<PlayerDamageHandler>(true)!;
        var driver = new AutoplayDriver(runtime, seed: 5);
        void Step()
        {
            player.MaxHealth = player.CurrentHealth = KeptAlive;
            driver.BeforeFrame();
            runtime.Step(FrameTime);
        }
        for (int i = 0; i < WarmUpSteps || (!player.Object.ActiveInHierarchy && i < 3600); i++) Step();

        var font = GameFont.Load(GameFont.DefaultPath, TextCodepoints.Collect(TextCodepoints.GameAssemblies()), _ => { });
        var renderer = new SceneRenderer(font, _ => { });
        var canvas = new CanvasRenderer(font, renderer);
        var commands = new List<WidgetDrawCommand>();
        void Ours()
        {
            Step();
            Raylib.BeginDrawing();
            renderer.Draw(runtime, width, height);
            commands.Clear();
            WidgetDrawList.Collect(runtime, commands);
            canvas.Draw(commands);
            Raylib.EndDrawing();
        }
        // The parts of ours alone, to show where the difference goes.
        void ViewOnly()
        {
            Raylib.BeginDrawing();
            renderer.Draw(runtime, width, height);
            Raylib.EndDrawing();
        }
        void HudOnly()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            commands.Clear();
            WidgetDrawList.Collect(runtime, commands);
            canvas.Draw(commands);
            Raylib.EndDrawing();
        }
        using var bare = new BareLoop(runtime, width, height);
        var ms = Alternate(Ours, bare.Frame, ViewOnly, HudOnly);
        double ours = ms[0], bareMs = ms[1];
        Console.WriteLine($"{LinePrefix} ours {ours:0.00} ms ({1000 / ours:0} fps, {renderer.DrawCalls} mesh calls), bare {bareMs:0.00} ms ({1000 / bareMs:0} fps, {bare.DrawCalls} calls), ratio {ours / bareMs:0.00} (goal <= 1.15); "
            + $"alone: the 3D view {ms[2]:0.00} ms, the HUD {ms[3]:0.00} ms");
        renderer.Dispose();
        font.Dispose();
        Raylib.CloseWindow();
    }

    private static double[] Alternate(params Action[] frames)
    {
        for (int i = 0; i < WarmUpFrames; i++) foreach (var f in frames) f();
        var times = frames.Select(_ => new List<double>()).ToArray();
        for (int r = 0; r < Rounds; r++)
            for (int k = 0; k < frames.Length; k++) Time(frames[k], times[k]);
        return times.Select(Median).ToArray();
    }

    private static void Time(Action frame, List<double> into)
    {
        for (int i = 0; i < FramesPerRound; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            into.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    private static double Median(List<double> times)
    {
        times.Sort();
        return times[times.Count / 2];
    }

    /// <summary>The mesh renderers as they stand when it is made, grouped by mesh, drawn from the main camera.</summary>
    private sealed class BareLoop : IDisposable
    {
        private const int CullFront = 0, CullBack = 1;
        private readonly GameRuntime runtime;
        private readonly int width, height;
        private readonly Shader shader;
        private readonly Raylib_cs.Material material;
        private readonly List<(GpuMesh mesh, Matrix4x4[] matrices)> groups = new();

        public BareLoop(GameRuntime runtime, int width, int height)
        {
            this.runtime = runtime;
            this.width = width;
            this.height = height;
            shader = Raylib.LoadShaderFromMemory(RenderBench.BareVertex, RenderBench.BareFragment);
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
            material = Raylib.LoadMaterialDefault();
            material.Shader = shader;
            var byMesh = new Dictionary<EngineMesh, List<Matrix4x4>>(ReferenceEqualityComparer.Instance);
            foreach (var r in RenderRegistry.Of(runtime).MeshRenderers)
            {
                if (r.Mesh == null || r.Materials.Length == 0) continue;
                if (!byMesh.TryGetValue(r.Mesh, out var list)) byMesh[r.Mesh] = list = new List<Matrix4x4>();
                list.Add(RlConvert.Matrix(r.Transform.LocalToWorld));
            }
            foreach (var (mesh, matrices) in byMesh) groups.Add((new GpuMesh(mesh), matrices.ToArray()));
        }

        public int DrawCalls { get; private set; }

        public void Frame()
        {
            var camera = Camera.MainOf(runtime)!;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(135, 168, 209, 255));
            Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
            Rlgl.SetMatrixProjection(RlConvert.Matrix(camera.ProjectionMatrix((float)width / height)));
            Rlgl.SetMatrixModelView(RlConvert.Matrix(camera.ViewMatrix));
            Rlgl.SetCullFace(CullFront);
            DrawCalls = 0;
            foreach (var (mesh, matrices) in groups)
                foreach (var chunk in mesh.Chunks)
                {
                    fixed (Matrix4x4* p = matrices) Raylib.DrawMeshInstanced(chunk, material, p, matrices.Length);
                    DrawCalls++;
                }
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetCullFace(CullBack);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            foreach (var (mesh, _) in groups) mesh.Dispose();
            Raylib.UnloadShader(shader);
        }
    }
}
