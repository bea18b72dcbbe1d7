/*
 * Compares the frame time of the project's scene renderer with that of a minimal raylib loop, both
 * drawing the same 2,000 boxes in one window. Placements makes one list of matrices, from which
 * OursScene builds scene objects and BareScene an instance array. Alternate runs the two Frame
 * methods in turns and returns a median for each. Without a display, Run starts the same program
 * again under xvfb-run and leaves the measuring to that child process.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Sortie.Desktop.Platform;
using Sortie.Desktop.Rendering;
using Sortie.Desktop.Text;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Camera = Sortie.Engine.Rendering.Camera;
using Color = Sortie.Engine.Rendering.Color;
using Material = Sortie.Engine.Rendering.Material;

namespace Sortie.Bench;

/// <summary>
/// Median frame time of 2,000 lit boxes at 1280×720 drawn by our renderer (scene walk, culling,
/// batching, our shader) beside a bare loop that draws the same boxes with one instanced call.
/// Re-runs itself under xvfb-run when there is no display.
/// </summary>
public sealed unsafe class RenderBench : IBenchmark
{
    /// <summary>
    /// The timed part is 10 rounds of 40 frames, so 400 frames for each side, after 60 untimed
    /// ones.
    /// </summary>
    private const int Boxes = 2000, Warmup = 60, Rounds = 10, FramesPerRound = 40, Width = 1280, Height = 720;
    /// <summary>
    /// Set in the child's environment, so that a child which still finds no display reports a skip
    /// instead of starting another child.
    /// </summary>
    private const string NestedFlag = "SORTIE_BENCH_UNDER_XVFB";

    public string Name => "render";
    public string Description => "median frame of 2,000 lit boxes at 1280x720: our renderer vs a bare instanced loop (goal: ratio <= 1.25, >= 60 fps)";

    public void Run()
    {
        if (!DisplayProbe.HasDisplay(out string why))
        {
            if (Environment.GetEnvironmentVariable(NestedFlag) == null && RunUnderXvfb()) return;
            Console.WriteLine($"render: skipped ({why}; no xvfb-run)");
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "render bench");
        // Zero means no frame cap; with one, EndDrawing would wait and both medians would show the
        // cap instead of the work.
        Raylib.SetTargetFPS(0);
        var placements = Placements();
        double oursMs, bareMs;
        int calls;
        // Both scenes hold GPU resources, so they are created after InitWindow and disposed at the
        // end of this block, before CloseWindow takes the graphics context away.
        using (var ours = new OursScene(placements))
        using (var bare = new BareScene(placements))
        {
            (oursMs, bareMs) = Alternate(ours.Frame, bare.Frame);
            calls = ours.DrawCalls;
            // These means cover all 460 frames, warm-up included, while the medians below cover
            // only the 400 timed ones, so the two need not add up.
            Console.WriteLine($"  ours, mean per frame: step {ours.StepMs / ours.Count:0.00} ms, submit {ours.DrawMs / ours.Count:0.00} ms, present {ours.PresentMs / ours.Count:0.00} ms");
        }
        Raylib.CloseWindow();
        Console.WriteLine($"  ours : median {oursMs:0.00} ms/frame ({1000 / oursMs:0} fps), {calls} mesh draw call(s) a frame");
        Console.WriteLine($"  bare : median {bareMs:0.00} ms/frame ({1000 / bareMs:0} fps), 1 instanced call");
        Console.WriteLine($"  ratio ours/bare: {oursMs / bareMs:0.00} (goal <= 1.25); ours {1000 / oursMs:0} fps (goal >= 60)");
    }

    private static List<Matrix4x4> Placements()
    {
        var random = new Random(7);
        var list = new List<Matrix4x4>();
        for (int i = 0; i < Boxes; i++)
        {
            // Fills a grid 50 wide and 40 deep: i = 123 gives x = 23, z = 2 and so the position
            // (-3, 0.5, 8). Overall x runs from -49 to 49 and z from 4 to 82.
            int x = i % 50, z = i / 50;
            var rot = Quaternion.CreateFromYawPitchRoll(random.NextSingle() * 6.28f, 0, 0);
            // Numerics matrices apply left to right: scale, then turn, then move. OursScene relies
            // on this order when it decomposes the matrix into those three parts.
            list.Add(Matrix4x4.CreateScale(0.8f, 0.5f + random.NextSingle() * 1.5f, 0.8f) * Matrix4x4.CreateFromQuaternion(rot)
                * Matrix4x4.CreateTranslation(x * 2f - 49f, 0.5f, z * 2f + 4f));
        }
        return list;
    }

    /// <summary>Rounds of each in turn, so the machine's changing load hits both alike; the median of every frame of each.</summary>
    private static (double ours, double bare) Alternate(Action ours, Action bare)
    {
        for (int i = 0; i < Warmup; i++) { ours(); bare(); }
        var a = new List<double>();
        var b = new List<double>();
        for (int r = 0; r < Rounds; r++)
        {
            Time(ours, a);
            Time(bare, b);
        }
        return (Median(a), Median(b));
    }

    private static void Time(Action frame, List<double> into)
    {
        var watch = new Stopwatch();
        for (int i = 0; i < FramesPerRound; i++)
        {
            watch.Restart();
            frame();
            into.Add(watch.Elapsed.TotalMilliseconds);
        }
    }

    private static double Median(List<double> times)
    {
        times.Sort();
        // With 400 times this takes index 200, the upper of the two middle values. The sort above
        // reorders the caller's list.
        return times[times.Count / 2];
    }

    /// <summary>The boxes as scene objects with mesh renderers, drawn by our renderer.</summary>
    private sealed class OursScene : IDisposable
    {
        private readonly GameRuntime runtime = new(new RuntimeOptions { CaptureLog = false });
        private readonly GameFont font;
        private readonly SceneRenderer renderer;

        public OursScene(List<Matrix4x4> placements)
        {
            runtime.Screen.Width = Width; runtime.Screen.Height = Height;
            new SceneObject("Look").AddComponent<RenderSettings>(s => { s.FogStart = 30f; s.FogEnd = 120f; });
            var sun = new SceneObject("Sun");
            sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
            sun.AddComponent<Light>();
            var cam = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
            cam.Transform.Position = new Vector3(0f, 25f, -20f);
            cam.Transform.LookAt(new Vector3(0f, 0f, 40f));
            cam.AddComponent<Camera>(c => c.FarClip = 300f);
            // One mesh and one material serve all the boxes; giving each box its own would change
            // what the renderer can batch and so what is measured.
            var mesh = MeshBuilder.Box();
            var material = new Material("box") { Color = new Color(0.8f, 0.4f, 0.3f) };
            foreach (var m in placements)
            {
                // Recovers the parts from the shared matrix, so these boxes stand exactly where
                // the bare scene draws its own.
                Matrix4x4.Decompose(m, out var scale, out var rotation, out var position);
                var box = new SceneObject("Box");
                box.Transform.LocalScale = scale; box.Transform.LocalRotation = rotation; box.Transform.LocalPosition = position;
                box.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; });
            }
            // Loads the 95 printable ASCII characters, codes 32 to 126. The renderer is given this
            // font, so it is made after it and disposed before it.
            font = GameFont.Load(GameFont.DefaultPath, Enumerable.Range(32, 95).ToArray(), _ => { });
            renderer = new SceneRenderer(font, Console.WriteLine);
        }

        public int DrawCalls => renderer.DrawCalls;

        private readonly Stopwatch w = new();

        /// <summary>Summed over every frame: the game's step, our submission of the draw, and the present (where the software rasteriser does most of its work).</summary>
        public double StepMs { get; private set; }
        public double DrawMs { get; private set; }
        public double PresentMs { get; private set; }
        public int Count { get; private set; }

        public void Frame()
        {
            w.Restart();
            runtime.Step(1f / 60f);
            // One stopwatch serves all three phases: each is read and the watch restarted at once,
            // so a phase holds only its own time.
            StepMs += w.Elapsed.TotalMilliseconds; w.Restart();
            Raylib.BeginDrawing();
            renderer.Draw(runtime, Width, Height);
            DrawMs += w.Elapsed.TotalMilliseconds; w.Restart();
            Raylib.EndDrawing();
            PresentMs += w.Elapsed.TotalMilliseconds;
            Count++;
        }

        public void Dispose()
        {
            renderer.Dispose();
            font.Dispose();
            runtime.Dispose();
        }
    }

    /// <summary>The same boxes in one instanced call with a minimal lit shader and nothing else.</summary>
    private sealed class BareScene : IDisposable
    {
        private readonly Shader shader;
        private readonly Raylib_cs.Material material;
        private readonly Raylib_cs.Mesh mesh;
        private readonly Matrix4x4[] transforms;
        /// <summary>
        /// The position and target match the camera in OursScene, so both sides look at the boxes
        /// from the same place; change them together.
        /// </summary>
        private readonly Camera3D camera = new(new Vector3(0f, 25f, -20f), new Vector3(0f, 0f, 40f), Vector3.UnitY, 60f, CameraProjection.Perspective);

        public BareScene(List<Matrix4x4> placements)
        {
            shader = Raylib.LoadShaderFromMemory(BareVertex, BareFragment);
            // raylib's instanced draw feeds the per-instance matrices to the attribute stored in
            // the MatrixModel slot, so the slot must point at instanceTransform or the boxes would
            // not get their placements.
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
            material = Raylib.LoadMaterialDefault();
            material.Shader = shader;
            mesh = Raylib.GenMeshCube(1f, 1f, 1f);
            // Numerics keeps the translation in the last row and raylib expects it in the last
            // column, so each matrix is transposed once here instead of in every frame.
            transforms = placements.Select(Matrix4x4.Transpose).ToArray();
        }

        public void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(135, 168, 209, 255));
            Raylib.BeginMode3D(camera);
            // The array is pinned for the call because raylib reads it through a raw pointer.
            fixed (Matrix4x4* p = transforms) Raylib.DrawMeshInstanced(mesh, material, p, transforms.Length);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            Raylib.UnloadMesh(mesh);
            Raylib.UnloadShader(shader);
        }
    }

    private static bool RunUnderXvfb()
    {
        string? xvfb = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(d => Path.Combine(d, "xvfb-run")).FirstOrDefault(File.Exists);
        if (xvfb == null) return false;
        var info = new ProcessStartInfo(xvfb) { UseShellExecute = false };
        // The -a option picks a free server number, and -s passes the screen size on to Xvfb,
        // which matches the window's 1280 by 720.
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24" }) info.ArgumentList.Add(a);
        info.ArgumentList.Add(Environment.ProcessPath!);
        var args = Environment.GetCommandLineArgs();
        // When the dotnet host is the running process, its first argument must be the path of the
        // program's assembly; a native launcher needs no such argument.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") info.ArgumentList.Add(args[0]);
        info.ArgumentList.Add("render");
        info.Environment[NestedFlag] = "1";
        Console.WriteLine("  (no display: running under xvfb-run)");
        using var p = Process.Start(info)!;
        p.WaitForExit();
        // True means only that a child ran; its exit code is not looked at, and its output has
        // already gone to the shared console.
        return true;
    }

    /// <summary>The bare loop's shader: one light, no pictures, lamps or fog (what every drawn frame is compared with).</summary>
    internal const string BareVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 normal;
        void main() {
            normal = mat3(instanceTransform) * vertexNormal;
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The light factor goes from 0.35 facing away to 1.25 facing the light, so red goes from 0.28
    /// to 1.0. The base colour equals the material in OursScene. The normal is normalised here
    /// because the vertex stage multiplies it by a matrix that includes the box's scale.
    /// </summary>
    internal const string BareFragment = """
        #version 330
        in vec3 normal;
        out vec4 finalColor;
        void main() {
            vec3 n = normalize(normal);
            float d = max(dot(n, normalize(vec3(0.32, 0.77, -0.56))), 0.0);
            finalColor = vec4(vec3(0.8, 0.4, 0.3) * (vec3(0.35) + vec3(0.9) * d), 1.0);
        }
        """;
}
