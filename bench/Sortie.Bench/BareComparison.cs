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
/// renderer, the HUD) beside two bare loops that draw the same meshes where they stand from the same
/// view with nothing else (<see cref="BareLoop"/>): one with the same materials (the goal is read
/// against it), one in a flat colour. Rounds of each in turn, so the machine's changing load hits
/// all alike; the medians of every frame.
/// </summary>
internal static unsafe class BareComparison
{
    public const string LinePrefix = "beside a bare loop:";
    private const int WarmUpSteps = 240, WarmUpFrames = 30, Rounds = 12, FramesPerRound = 30;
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
        // The scripted player's thinking is the benchmark's, not the game's: it is done before a frame's timing starts.
        void Think()
        {
            player.MaxHealth = player.CurrentHealth = KeptAlive;
            driver.BeforeFrame();
        }
        void Step() => runtime.Step(FrameTime);
        for (int i = 0; i < WarmUpSteps || (!player.Object.ActiveInHierarchy && i < 3600); i++) { Think(); Step(); }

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
        // What every frame pays whatever it draws (the clear, the swap): the HUD's own cost is read over it.
        void Empty()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.EndDrawing();
        }
        using var flat = new BareLoop(runtime, width, height, pictured: false);
        using var pictured = new BareLoop(runtime, width, height, pictured: true);
        var (ms, cpu) = Alternate((Think, Ours), (null, pictured.Frame), (null, flat.Frame), (null, ViewOnly), (null, HudOnly), (null, Empty));
        double ours = ms[0], picturedMs = ms[1], flatMs = ms[2];
        Console.WriteLine($"{LinePrefix} ours {ours:0.00} ms ({1000 / ours:0} fps, {renderer.DrawCalls} mesh calls); "
            + $"bare, pictured {picturedMs:0.00} ms ({pictured.DrawCalls} calls): ratio {ours / picturedMs:0.00} (goal <= 1.15); "
            + $"bare, flat colour {flatMs:0.00} ms ({flat.DrawCalls} calls): ratio {ours / flatMs:0.00}; "
            + $"alone: the 3D view {ms[3]:0.00} ms ({ms[3] / picturedMs:0.00}x the pictured bare loop), the HUD {ms[4]:0.00} ms ({ms[4] - ms[5]:0.00} ms over an empty frame's {ms[5]:0.00}); "
            + $"processor time a frame: ours {cpu[0]:0.0} ms, bare pictured {cpu[1]:0.0} ms (ratio {cpu[0] / cpu[1]:0.00}), the 3D view {cpu[3]:0.0} ms ({cpu[3] / cpu[1]:0.00}x), the HUD {cpu[4] - cpu[5]:0.00} ms over an empty frame");
        renderer.Dispose();
        font.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>
    /// The median wall time of each kind of frame, and its mean processor time over every thread (the software rasteriser's too),
    /// which other loads on the machine disturb less; what a kind does before each frame (<c>Before</c>) is not timed.
    /// </summary>
    private static (double[] wall, double[] cpu) Alternate(params (Action? Before, Action Frame)[] frames)
    {
        for (int i = 0; i < WarmUpFrames; i++) foreach (var (before, frame) in frames) { before?.Invoke(); frame(); }
        var times = frames.Select(_ => new List<double>()).ToArray();
        var cpu = new double[frames.Length];
        for (int r = 0; r < Rounds; r++)
            for (int k = 0; k < frames.Length; k++) cpu[k] += Time(frames[k].Before, frames[k].Frame, times[k]);
        return (times.Select(Median).ToArray(), cpu.Select(c => c / (Rounds * FramesPerRound)).ToArray());
    }

    // Runs a round of frames into the list of wall times; returns the processor milliseconds the frames took.
    private static double Time(Action? before, Action frame, List<double> into)
    {
        var process = Process.GetCurrentProcess();
        double cpu = 0;
        var cpuStart = process.TotalProcessorTime;
        for (int i = 0; i < FramesPerRound; i++)
        {
            if (before != null)
            {
                process.Refresh();
                cpu += (process.TotalProcessorTime - cpuStart).TotalMilliseconds;
                before();
                process.Refresh();
                cpuStart = process.TotalProcessorTime;
            }
            long start = Stopwatch.GetTimestamp();
            frame();
            into.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        process.Refresh();
        return cpu + (process.TotalProcessorTime - cpuStart).TotalMilliseconds;
    }

    private static double Median(List<double> times)
    {
        times.Sort();
        return times[times.Count / 2];
    }
}
