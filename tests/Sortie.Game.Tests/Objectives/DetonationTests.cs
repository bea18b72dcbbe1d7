/*
 * Checks the detonation point: its control shows while the player is in the volume, and setting it
 * off clears the bomb count, hides the planted bombs and starts the win. The count drops at once,
 * while the shake and the removal of the point need a moment of game time and the complete screen
 * a further wait. Each test therefore walks the player into position first and runs the clock only
 * after the trigger.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Game.Mission;
using Sortie.Game.Objectives;
using Sortie.Game.Tests.Mission;

namespace Sortie.Game.Tests.Objectives;

public class DetonationTests
{
    [Fact]
    public void The_blast_clears_the_bomb_count_shakes_for_a_moment_and_the_mission_completes_seven_seconds_later()
    {
        // With no enemies left, the two bombs are all that holds the mission open.
        using var g = new MissionGame(enemies: new[] { 0 }, bombs: new[] { 2 });
        var pm = g.Player.Root.AddComponent<PlayerManager>();
        g.Walk(new Vector3(0f, 0f, -10f));
        var ui = MissionGame.Hidden("DetonateUI");
        var btn = new SceneObject("Detonate", ui);
        var blast = MissionGame.Hidden("Blast");
        var removed = new[] { new SceneObject("Bomb1"), new SceneObject("Bomb2") };
        var pointObj = ObjectiveGame.Volume("DetonationPoint", Vector3.Zero);
        var point = pointObj.AddComponent<BombTriggerScript>(b =>
        {
            b.bombTriggerUI = ui; b.bombExplosionParticle = blast; b.playerManager = pm; b.objToOnBlast = removed;
        });
        g.Walk(Vector3.Zero);
        Assert.True(ui.ActiveSelf);
        Assert.Equal(2, g.Placement.remainingBomb);

        // One call takes the count from 2 to 0, not down by one, and hides the button it is given
        // so it can't be pressed again.
        point.OnBombTrigger(btn);
        Assert.Equal(0, g.Placement.remainingBomb);
        Assert.True(pm.temp);
        Assert.True(blast.ActiveSelf);
        Assert.False(btn.ActiveSelf);
        Assert.All(removed, o => Assert.False(o.ActiveSelf));
        g.Run(0.35f);
        Assert.False(pm.temp);
        Assert.True(pointObj.IsDestroyed);
        g.Run(6f);
        // 0.35 + 6 = 6.35 s have passed since the blast; the next 1.2 s make 7.55 and cross the
        // seven second wait.
        Assert.False(g.Complete.Object.ActiveSelf);
        g.Run(1.2f);
        Assert.True(g.Complete.Object.ActiveSelf);
    }

    [Fact]
    public void The_detonate_control_shows_only_while_the_player_is_in_the_volume()
    {
        using var g = new MissionGame(enemies: new[] { 1 }, bombs: new[] { 1 });
        var ui = MissionGame.Hidden("DetonateUI");
        ObjectiveGame.Volume("DetonationPoint", Vector3.Zero).AddComponent<BombTriggerScript>(b => b.bombTriggerUI = ui);
        // Placing the player outside first makes the next walk a real entry into the volume.
        g.Walk(new Vector3(0f, 0f, -10f));
        Assert.False(ui.ActiveSelf);
        g.Walk(Vector3.Zero);
        Assert.True(ui.ActiveSelf);
        g.Walk(new Vector3(0f, 0f, -10f));
        Assert.False(ui.ActiveSelf);
    }
}
