/*
 * Opens real Pool levels headless and compares the minimap's marks with the positions of the
 * things they stand for, using the minimap's own OnMap to turn a world position into a map
 * position. The enemy tests first freeze the level's agents and guards in a far corner, then place
 * one at a time by map cell, so that only the placement and the player's facing decide what is
 * marked. After each change some frames must run before the marks are read.
 */
using System.Numerics;
using Sortie.Agents.Brain;
using Sortie.Agents.Health;
using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Game.Combat;
using Sortie.Game.Mission;
using Sortie.Game.Objectives;
using Sortie.Game.Platform;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Tests.Missions;

/// <summary>The minimap on real Pool levels: the player's mark and facing, the waypoint, and which enemies it marks.</summary>
public class MinimapTests
{
    private const float Frame = 1f / 60;

    private static (GameRuntime rt, Minimap minimap) Open(int level)
    {
        var rt = new GameRuntime();
        FakeNativeHost.Attach();
        rt.Scenes.Register(EnvironmentScene.NameOf(LevelEnvironment.Pool), EnvironmentScene.For(LevelEnvironment.Pool));
        EnvironmentScene.Open(rt, LevelEnvironment.Pool, level);
        rt.RunFrames(3, Frame);
        return (rt, Component.FindObjectOfType<Minimap>()!);
    }

    private static SceneObject Player => SceneObject.FindWithTag("Player")!;

    // Counter-clockwise on screen, as the canvas turns a widget.
    private static float Drawn(WidgetRect mark) => MathUtil.DeltaAngle(0f, MathUtil.ToEuler(mark.Transform.LocalRotation).Z);

    [Theory]
    [InlineData(0f)] [InlineData(90f)] [InlineData(200f)]
    public void The_player_mark_sits_where_the_player_stands_and_points_where_they_face(float yaw)
    {
        var (rt, minimap) = Open(4);
        // Open returns the runtime inside a tuple, which using can't dispose, so a second variable
        // takes over disposing it at the end of the test.
        using var _rt = rt;
        Player.Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        rt.RunFrames(2, Frame);
        Assert.Equal(minimap.OnMap(Player.Transform.Position), minimap.player!.AnchoredPosition);
        // Yaw turns clockwise seen from above and a widget turns counter-clockwise, hence the
        // minus sign. DeltaAngle wraps full turns: at yaw 200 the mark reads 160, and from 160 to
        // -200 is one whole turn, so the difference is 0.
        Assert.Equal(0f, MathUtil.DeltaAngle(Drawn(minimap.player), -yaw), 1);
        var map = minimap.map!.GetComponent<WidgetRect>()!.SizeDelta;
        // Positions are measured from a corner of the map, so a mark inside it lies between zero
        // and the map's size.
        Assert.InRange(minimap.player.AnchoredPosition.X, 0f, map.X);
        Assert.InRange(minimap.player.AnchoredPosition.Y, 0f, map.Y);
    }

    [Fact]
    public void The_waypoint_mark_follows_the_current_waypoint_and_goes_after_the_last()
    {
        var (rt, minimap) = Open(4);
        using var _rt = rt;
        var nav = NavigationManager.instance!;
        Assert.True(minimap.waypoint!.Object.ActiveSelf);
        Assert.Equal(minimap.OnMap(nav.targets[0]!.Position), minimap.waypoint.AnchoredPosition);
        // The number of targets passed is also the index of the current one: 0 points at the
        // first, 1 at the second, and the array's length means none is left.
        nav.passTargerts = 1;
        rt.RunFrames(1, Frame);
        Assert.Equal(minimap.OnMap(nav.targets[1]!.Position), minimap.waypoint.AnchoredPosition);
        nav.passTargerts = nav.targets.Length;
        rt.RunFrames(1, Frame);
        Assert.False(minimap.waypoint.Object.ActiveSelf);
    }

    [Fact]
    public void The_map_key_hides_the_minimap_and_shows_it_again()
    {
        var (rt, minimap) = Open(4);
        using var _rt = rt;
        var key = Sortie.Fps.Input.KeyBindings.Defaults[Sortie.Fps.Input.PlayerAction.Map];
        foreach (bool shown in new[] { false, true })
        {
            // Held for one frame and released for one, so that each pass of the loop counts as a
            // fresh press: the first hides the map, the second brings it back.
            rt.Input.SetKey(key, true);
            rt.RunFrames(1, Frame);
            rt.Input.SetKey(key, false);
            rt.RunFrames(1, Frame);
            Assert.Equal(shown, minimap.Object.ActiveInHierarchy);
        }
    }

    // Glass Labs: the player starts facing north in the bottom room; the wall above it has one door.
    [Fact]
    public void An_enemy_is_marked_only_while_in_the_players_sight_line()
    {
        var (rt, minimap) = Open(2);
        using var _rt = rt;
        var info = minimap.Level!;
        var enemies = Still(info);
        var watched = enemies.OfType<AgentBrain>().First();
        watched.Transform.Position = Cell(info, 8, 11); // in the start room, straight ahead
        rt.RunSeconds(0.5f, Frame);
        Assert.Equal(new[] { minimap.OnMap(watched.Transform.Position) }, Marked(minimap));

        watched.Transform.Position = Cell(info, 6, 9); // beyond the wall, a little to the left
        rt.RunSeconds(0.5f, Frame);
        Assert.Empty(Marked(minimap));

        watched.Transform.Position = Cell(info, 8, 11);
        Player.Transform.Rotation = MathUtil.Euler(0f, 180f, 0f); // turned away
        rt.RunSeconds(0.5f, Frame);
        Assert.Empty(Marked(minimap));

        var guard = enemies.OfType<Soldier>().First();
        watched.Transform.Position = Cell(info, 1, 1);
        // Larger rows lie further south, so with the player moved to row 11 and still facing
        // south, row 13 is two cells ahead.
        guard.Transform.Position = Cell(info, 8, 13); // the start, now ahead of the turned player
        Player.Transform.Position = Cell(info, 8, 11);
        rt.RunSeconds(0.5f, Frame);
        Assert.Contains(minimap.OnMap(guard.Transform.Position), Marked(minimap));
    }

    [Fact]
    public void When_two_are_left_and_none_was_seen_for_twenty_seconds_both_are_marked()
    {
        var (rt, minimap) = Open(2);
        using var _rt = rt;
        var info = minimap.Level!;
        // Spares the first two agents and kills the rest; the count checked below confirms that
        // exactly two enemies remain in the mission.
        foreach (var a in info.Object.GetComponentsInChildren<AgentHealth>().Skip(2)) a.Damage(10000f);
        rt.RunFrames(2, Frame);
        Still(info);
        Assert.Equal(2, LevelPlacementManager.FindByTag()!.remainingEnemy);
        // Stops a second short of the limit to show that nothing is marked early. The next 1.5 s
        // carry the clock half a second past it.
        rt.RunSeconds(MinimapEnemies.UnseenSeconds - 1f, Frame);
        Assert.Empty(Marked(minimap));
        rt.RunSeconds(1.5f, Frame);
        Assert.Equal(2, Marked(minimap).Count);
        Assert.All(minimap.enemies.Where(e => e.Enabled), e => Assert.Same(MinimapArt.EnemyRevealed.Value, e.Picture));
    }

    // The level's agents and guards held where they are put (all in a far corner): no thinking, walking or shooting.
    private static List<Behaviour> Still(LevelInfo info)
    {
        // Agents and guards are separate types, so both are listed as Behaviour, sleeping ones
        // included.
        var enemies = info.Object.GetComponentsInChildren<AgentBrain>(true).Cast<Behaviour>().Concat(info.Object.GetComponentsInChildren<Soldier>(true)).ToList();
        foreach (var e in enemies)
        {
            e.Enabled = false;
            // The navigation agent moves the body by itself, so switching off the brain alone
            // would not hold it in place.
            if (e.GetComponent<Sortie.Engine.Navigation.NavAgent>() is { } nav) nav.Enabled = false;
            e.Transform.Position = Cell(info, 1, 1);
        }
        return enemies;
    }

    /// <summary>
    /// Rows are counted from the top of the map here but from the bottom in CellPos, so the row is
    /// flipped: on a map 16 deep, row 11 becomes 4. The small lift keeps the body just above the
    /// floor.
    /// </summary>
    private static Vector3 Cell(LevelInfo info, int column, int row) =>
        info.Map.CellCentre(new CellPos(column, info.Map.Depth - 1 - row)) + new Vector3(0f, 0.05f, 0f);

    /// <summary>
    /// A mark counts only while its image is enabled; the rest of the minimap's enemy images are
    /// skipped.
    /// </summary>
    private static List<Vector2> Marked(Minimap minimap) =>
        minimap.enemies.Where(e => e.Enabled).Select(e => e.GetComponent<WidgetRect>()!.AnchoredPosition).ToList();
}
