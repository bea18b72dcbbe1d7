using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Fps.Damage;
using Sortie.Game.Combat;
using Sortie.Scenes.Levels;

namespace Sortie.Scenes.Tests.Missions;

public class BulletHoleTests
{
    // The station's impact is its sparks (which live a second) with a hole: the hole lasts as long as elsewhere.
    [Theory]
    [InlineData(LevelEnvironment.Pool)]
    [InlineData(LevelEnvironment.Turren)]
    public void A_bullet_hole_stays_a_few_seconds_then_goes(LevelEnvironment environment)
    {
        using var rt = MissionRun.Open(environment, 2);
        rt.Step(1f / 30);
        var player = Component.FindObjectOfType<PlayerDamageHandler>()!.Object;
        var bullet = Component.FindObjectOfType<MarkingBullet>()!;
        var from = player.Transform.Position + new Vector3(0f, 1.5f, 0f);
        bullet.Fire(from, Vector3.UnitY * -1f + new Vector3(0f, 0f, 0.3f), 1f, 10f, player); // into the floor ahead
        int Holes() => Component.FindObjectsOfType<MeshRenderer>().Count(r => r.Object.Name == "Hole");
        rt.RunSeconds(2f, 1f / 30);
        Assert.Equal(1, Holes());
        rt.RunSeconds(4.5f, 1f / 30);
        Assert.Equal(0, Holes());
    }
}
