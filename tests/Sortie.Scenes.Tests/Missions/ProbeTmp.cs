/*
 * Prints, for pool levels 1 to 10, where the first-person camera stands and faces and what a
 * 100-unit ray along its view hits. It asserts nothing, so only an exception fails it.
 */
using Sortie.Engine;
using Sortie.Fps.Camera;
using Sortie.Game.Platform;
using Sortie.Scenes.Missions;
using Xunit.Abstractions;
namespace Sortie.Scenes.Tests.Missions;
public class ProbeTmp(ITestOutputHelper o)
{
    [Fact]
    public void Probe()
    {
        for (int level = 1; level <= 10; level++)
        {
            using var rt = new GameRuntime();
            FakeNativeHost.Attach();
            rt.Scenes.Register(PoolScene.Name, PoolScene.Build);
            PoolScene.Open(rt, level);
            // Thirty steps of 1/60 s run half a second of play before the camera is read.
            rt.RunFrames(30, 1f / 60);
            var cam = Component.FindObjectOfType<FirstPersonCamera>()!;
            var hit = Sortie.Engine.Physics.Physics.Raycast(cam.Transform.Position, cam.Transform.Forward, out var h, 100f);
            o.WriteLine($"L{level} pos {cam.Transform.Position} euler {cam.Transform.EulerAngles} fwd {cam.Transform.Forward} hit {hit} {(hit ? h.Distance + " " + h.Collider!.Object.Name : "")}");
        }
    }
}
