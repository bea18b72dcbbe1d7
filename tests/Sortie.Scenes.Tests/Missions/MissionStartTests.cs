/*
 * Opens every level of an environment and checks that the player's camera starts level and is not
 * facing a nearby wall. The abstract class holds the one test, and each sealed subclass supplies
 * an environment, with level numbers coming from the shared base.
 */
using Sortie.Scenes.Levels;
using Sortie.Agents.Building;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Fps.Camera;
using Sortie.Game.Platform;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Tests.Missions;

public abstract class MissionStartTests : PerEnvironment
{
    [Theory]
    [MemberData(nameof(LevelNumbers), MemberType = typeof(PerEnvironment))]
    public void Every_level_starts_upright_with_open_room_ahead(int level)
    {
        var environment = Environment;
        using var rt = new GameRuntime();
        FakeNativeHost.Attach();
        rt.Scenes.Register(EnvironmentScene.NameOf(environment), EnvironmentScene.For(environment));
        EnvironmentScene.Open(rt, environment, level);
        rt.RunFrames(2, 1f / 60);
        // The first Pool level plays an opening before normal control, so the camera is judged
        // only after it has ended.
        if (environment == LevelEnvironment.Pool && level == 1) rt.RunSeconds(LevelOneOpening.Seconds + 0.2f, 1f / 60);
        var cam = Component.FindObjectOfType<FirstPersonCamera>()!;
        var euler = cam.Transform.EulerAngles;
        // Angles may be reported near 360, so 359.8 is first turned into -0.2 and then passes the
        // half degree limit. Yaw is left free.
        Assert.InRange(MathF.Abs(MathUtil.DeltaAngle(0f, euler.X)), 0f, 0.5f);
        Assert.InRange(MathF.Abs(MathUtil.DeltaAngle(0f, euler.Z)), 0f, 0.5f);
        // Only the level's walls count: an enemy straight ahead is the objective in view.
        int walls = ~(1 << AgentBuilder.AgentLayer);
        // The mask has every bit set except the agents' layer, so the ray passes through enemies
        // and stops at other colliders.
        bool blocked = Physics.Raycast(cam.Transform.Position, cam.Transform.Forward, out var hit, 100f, walls);
        // No hit within 100 m counts as open room. Otherwise the hit must lie beyond 7 m.
        if (blocked) Assert.True(hit.Distance > 7f, $"{environment} level {level} opens facing {hit.Object.Name} {hit.Distance:0.0} m away");
    }
}

/// <summary>
/// The abstract base is not run by xunit itself, so an environment is tested only through a
/// concrete subclass like these.
/// </summary>
public sealed class PoolMissionStartTests : MissionStartTests { protected override LevelEnvironment Environment => LevelEnvironment.Pool; }
public sealed class TurrenMissionStartTests : MissionStartTests { protected override LevelEnvironment Environment => LevelEnvironment.Turren; }
public sealed class ForestMissionStartTests : MissionStartTests { protected override LevelEnvironment Environment => LevelEnvironment.Forest; }
