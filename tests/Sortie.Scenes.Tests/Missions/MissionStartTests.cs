using Sortie.Scenes.Levels;
using Sortie.Agents.Building;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Fps.Camera;
using Sortie.Game.Platform;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Tests.Missions;

public class MissionStartTests
{
    [Theory]
    [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)] [InlineData(5)]
    [InlineData(6)] [InlineData(7)] [InlineData(8)] [InlineData(9)] [InlineData(10)]
    public void Every_Pool_level_starts_upright_with_open_room_ahead(int level)
    {
        using var rt = new GameRuntime();
        FakeNativeHost.Attach();
        rt.Scenes.Register(EnvironmentScene.NameOf(LevelEnvironment.Pool), EnvironmentScene.For(LevelEnvironment.Pool));
        EnvironmentScene.Open(rt, LevelEnvironment.Pool, level);
        rt.RunFrames(2, 1f / 60);
        if (level == 1) rt.RunSeconds(LevelOneOpening.Seconds + 0.2f, 1f / 60);
        var cam = Component.FindObjectOfType<FirstPersonCamera>()!;
        var euler = cam.Transform.EulerAngles;
        Assert.InRange(MathF.Abs(MathUtil.DeltaAngle(0f, euler.X)), 0f, 0.5f);
        Assert.InRange(MathF.Abs(MathUtil.DeltaAngle(0f, euler.Z)), 0f, 0.5f);
        // Only the level's walls count: an enemy straight ahead is the objective in view.
        int walls = ~(1 << AgentBuilder.AgentLayer);
        bool blocked = Physics.Raycast(cam.Transform.Position, cam.Transform.Forward, out var hit, 100f, walls);
        if (blocked) Assert.True(hit.Distance > 7f, $"level {level} opens facing {hit.Object.Name} {hit.Distance:0.0} m away");
    }
}
