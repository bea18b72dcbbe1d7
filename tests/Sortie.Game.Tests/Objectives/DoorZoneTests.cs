/*
 * Checks the door zone, which sleeps until no enemy is left, then drains a bar while the player
 * stands in it and opens the door when the bar is empty. Game builds the zone with its collider
 * off and its bar full, and the zone itself switches the collider on. Routines do the draining in
 * steps with a short wait between them, so the result of leaving and returning depends on how long
 * the player was away. The mission level-complete screen follows five seconds after the door.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Animation;
using Sortie.Engine.Physics;
using Sortie.Game.Objectives;
using Sortie.Game.Tests.Mission;

namespace Sortie.Game.Tests.Objectives;

public class DoorZoneTests
{
    private static readonly Vector3 Zone = new(0f, 0f, 10f);
    private static readonly Vector3 Away = new(0f, 0f, -10f);

    private static (MissionGame g, DoorOpeningScript door, SceneObject screen) Game(int enemies = 1)
    {
        // The door level's bomb count keeps the level set-up's own completion out of the way.
        var g = new MissionGame(enemies: new[] { enemies }, bombs: new[] { 1 });
        g.Walk(Away);
        var screen = MissionGame.Hidden("LevelComplete");
        var doorObj = new SceneObject("Door");
        var controller = new AnimatorController("Door").AddTrigger(DoorOpeningScript.OpenTrigger);
        // The controller has no transition that could use up the trigger, so GetBool can still
        // read it as set after the door opens.
        controller.AddLayer("Base").AddState("Shut", null);
        doorObj.AddComponent<Animator>(a => a.Controller = controller);
        var door = ObjectiveGame.Volume("DoorZone", Zone, 4f, enabled: false).AddComponent<DoorOpeningScript>(d =>
        {
            d.progressBar = ObjectiveGame.Bar("DoorBar", 1f);
            d.Level6_UI = MissionGame.Hidden("DoorUI");
            d.door = doorObj;
            d.levelCompleteScreen = screen;
        });
        return (g, door, screen);
    }

    [Fact]
    public void The_zone_sleeps_while_enemies_live_and_wakes_in_the_frame_the_last_one_dies()
    {
        var (g, door, _) = Game();
        using var _g = g;
        // The player enters while the collider is off. Once it comes on, the entry must be noticed
        // without any further movement.
        g.Walk(Zone);
        g.Run(1f);
        Assert.False(door.allEnemyDie);
        Assert.False(door.Level6_UI!.ActiveSelf);
        Assert.Equal(1f, door.progressBar!.FillAmount);
        g.Placement.EnemyDied();
        g.Frame();
        Assert.True(door.allEnemyDie);
        Assert.True(door.GetComponent<BoxCollider>()!.Enabled);
        g.Run(0.05f);
        Assert.True(door.Level6_UI.ActiveSelf);
        Assert.Contains("entered", g.Runtime.Log.Lines);
    }

    [Fact]
    public void Standing_in_the_zone_opens_the_door_after_about_two_seconds_and_shows_the_screen_five_seconds_later()
    {
        var (g, door, screen) = Game(enemies: 0);
        using var _g = g;
        g.Walk(Zone);
        float start = g.Runtime.Clock.Time;
        while (!door.progressionDone && g.Runtime.Clock.Time < start + 10f) g.Frame();
        Assert.InRange(g.Runtime.Clock.Time - start, 1.8f, 2.9f);
        Assert.False(door.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(door.door!.GetComponent<Animator>()!.GetBool(DoorOpeningScript.OpenTrigger));
        // 4.8 s and then 5.2 s after the door opened, on either side of the five second wait.
        g.Run(4.8f);
        Assert.False(screen.ActiveSelf);
        g.Run(0.4f);
        Assert.True(screen.ActiveSelf);
    }

    [Fact]
    public void Leaving_half_drained_refills_the_bar_at_once_and_coming_back_drains_from_full()
    {
        var (g, door, _) = Game(enemies: 0);
        using var _g = g;
        g.Walk(Zone);
        g.Run(1.5f);
        Assert.True(door.progressBar!.FillAmount < 0.9f);
        g.Walk(Away);
        Assert.Equal(1f, door.progressBar.FillAmount);
        Assert.True(door.isPlayerExit);
        Assert.False(door.Level6_UI!.ActiveSelf);
        g.Run(0.5f);
        Assert.Equal(1f, door.progressBar.FillAmount);
        g.Walk(Zone);
        g.Run(1.5f);
        // Both visits together make over 3 s, more than the 2.9 s a full drain may take. The door
        // being shut shows that the first visit's progress was lost.
        Assert.False(door.progressionDone);
        g.Run(1.5f);
        Assert.True(door.progressionDone);
    }

    [Theory]
    [InlineData(0.05f, true)]   // back before the earlier routines took their next step
    [InlineData(0.3f, false)]   // every earlier routine found the visit over
    public void Coming_back_within_the_step_wait_lets_the_earlier_visits_routines_go_on_draining(float outFor, bool earlierGoOn)
    {
        var (g, door, _) = Game(enemies: 0);
        using var _g = g;
        g.Walk(Zone);
        g.Run(1f);
        // Sets the position directly because Walk would run 0.05 s of its own and lengthen the
        // time outside.
        g.Player.Root.Transform.Position = Away;
        g.Run(outFor);
        Assert.Equal(1f, door.progressBar!.FillAmount);
        g.Walk(Zone);
        // Together with the 0.05 s inside Walk this is the half second the threshold is based on.
        // The 0.08 is twice what new routines drain alone, so passing it means older ones are
        // still at work.
        g.Run(0.45f);
        // New routines alone take about 0.04 in that half second.
        Assert.Equal(earlierGoOn, 1f - door.progressBar.FillAmount > 0.08f);
    }

    [Fact]
    public void After_the_door_opens_the_zone_takes_no_more_trigger_events()
    {
        var (g, door, _) = Game(enemies: 0);
        using var _g = g;
        g.Walk(Zone);
        g.Run(3f);
        Assert.True(door.progressionDone);
        // The opening visit has already logged its entry, so the test compares counts before and
        // after the second walk.
        int entered = g.Count("entered");
        g.Walk(Away);
        g.Walk(Zone);
        g.Run(0.5f);
        Assert.Equal(entered, g.Count("entered"));
        // Leaving would normally refill the bar to 1. That it stays empty shows the exit was
        // ignored as well as the entry.
        Assert.True(door.progressBar!.FillAmount <= 0f);
    }
}
