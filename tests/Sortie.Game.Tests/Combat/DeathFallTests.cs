/*
 * Checks that DeathFall lays a killed soldier flat and keeps it there. The fall is caught part-way
 * at 0.3 s, the player then moves, and the final pose, layer and dead-body state are read.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Game.Combat;
using Sortie.Game.Tests.Mission;

namespace Sortie.Game.Tests.Combat;

public class DeathFallTests
{
    [Fact]
    public void A_dead_guard_lies_where_it_fell_though_it_still_turns_to_the_player_every_frame()
    {
        using var g = new MissionGame();
        var obj = new SceneObject("Guard") { Layer = 25 };
        obj.Transform.Position = new Vector3(0f, 0f, 6f);
        obj.AddComponent<CapsuleCollider>();
        obj.AddComponent<Sortie.Engine.Navigation.NavAgent>();
        var guard = obj.AddComponent<Soldier>(s => s.Player = g.Player.Root);
        var fall = obj.AddComponent<DeathFall>();
        g.Frame();
        guard.Kill();
        g.Run(0.3f);
        Assert.InRange(fall.Progress, 0.05f, 0.95f);
        // Gives the guard a new direction to turn to, from -Z round to +X, while it is falling. If
        // that turn still reached the body, it would spoil the pose.
        g.Player.Root.Transform.Position = new Vector3(5f, 0f, 6f); // the player walks round the body
        g.Run(1f);
        Assert.True(fall.HasLanded);
        // The body's own up axis in world space: Y is 1 when standing and close to 0 when lying
        // flat.
        var up = Vector3.Transform(Vector3.UnitY, obj.Transform.Rotation);
        Assert.True(MathF.Abs(up.Y) < 0.01f, $"lying flat, its up is {up}");
        Assert.Equal(0, obj.Layer);
        Assert.True(DeadBody.Owns(obj));
    }
}
