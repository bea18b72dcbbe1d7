using Sortie.Engine;

// Until the window exists: run the headless runtime on a small demo scene and say what happens.
using var runtime = new GameRuntime(new RuntimeOptions { LogToConsole = true, CaptureLog = false });
runtime.Scenes.Register("Demo", () =>
{
    var root = new SceneObject("DemoRoot");
    new SceneObject("Child", root);
});
runtime.Scenes.Load("Demo");
runtime.RunSeconds(1f);
Console.WriteLine($"ran {runtime.Clock.FrameCount} frames of scene \"{runtime.Scenes.ActiveScene.Name}\" in {runtime.Clock.Time:0.00} s of game time");
