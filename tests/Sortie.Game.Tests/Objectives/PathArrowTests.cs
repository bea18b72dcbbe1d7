/*
 * Checks that the guidance arrow leads round walls, using a small two-hall map in place of a
 * catalogue level. Level parses the map, builds the waypoints and puts the player at the start;
 * the tests then compare NavigationManager.AimPoint with grid rays and known coordinates. With
 * 2-unit cells the dividing wall covers X 8 to 10, and its gap covers Z 4 to 6.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Game.Objectives;
using Sortie.Game.Tests.Mission;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Objectives;

namespace Sortie.Game.Tests.Objectives;

/// <summary>The guidance arrow on a map where the straight line to the waypoint crosses a wall.</summary>
public class PathArrowTests
{
    // The start is in the left hall, the waypoint in the right one; the wall between has one gap.
    private const string Bend = """
        name: Bend
        cell: 2
        wall: 3
        angle: 45
        [grid]
        #########
        #...#.1.#
        #...#...#
        #...#...#
        #.......#
        #.@.#...#
        #########
        """;

    /// <summary>
    /// The player is moved to the start and one more frame runs, so the aim point is worked out
    /// from there and not from where the game first put the player. The caller disposes the game.
    /// </summary>
    private static (MissionGame g, NavigationManager nav, LevelInfo info) Level()
    {
        var g = new MissionGame();
        var info = LevelBuilder.BuildNow(LevelMap.Parse(Bend), LevelCatalog.Row(LevelEnvironment.Pool, 1), EnvironmentPalette.For(LevelEnvironment.Pool), new SceneObject("Levels"));
        var nav = WaypointBuilder.Build(info, new ObjectiveContext { Player = g.Player.Root })!;
        g.Walk(info.StartPosition);
        g.Frame();
        return (g, nav, info);
    }

    private static Vector3 Waypoint(LevelInfo info) => info.Markers(MarkerKind.Waypoint)[0].Transform.Position;

    /// <summary>
    /// The start is near (5, 3) and the waypoint near (13, 11), so the straight line meets the wall
    /// at Z 6 to 8, above the gap. The first assertion guards the map itself: if an edit cleared
    /// that line, the rest would prove nothing. The aim point must then lie by the gap.
    /// </summary>
    [Fact]
    public void The_arrow_aims_at_the_gap_in_the_wall_not_through_it()
    {
        var (g, nav, info) = Level();
        using var _g = g;
        var player = g.Player.Root.Transform.Position;
        Assert.True(info.Grid.Raycast(player, Waypoint(info), out _), "the fixture's straight line must cross the wall");
        Assert.False(info.Grid.Raycast(player, nav.AimPoint, out _), "the arrow must aim where the player can walk straight");
        Assert.InRange(nav.AimPoint.X, 7f, 10f);
        Assert.InRange(nav.AimPoint.Z, 4f, 6f);
    }

    [Fact]
    public void The_drawn_needle_keeps_the_bearing_computation_on_the_aimed_corner()
    {
        var (g, nav, _) = Level();
        using var _g = g;
        var local = g.Player.Root.Transform.InverseTransformPoint(nav.AimPoint);
        float bearing = MathF.Atan2(local.X, local.Z) * NavigationManager.DegreesPerRadian;
        var needle = nav.arrow!.Object.Children[0].Transform;
        float drawn = nav.arrow.LocalEulerAngles.Z + needle.LocalEulerAngles.Z;
        Assert.Equal(0f, MathUtil.DeltaAngle(drawn, -bearing), 1);
    }

    /// <summary>
    /// At X = 11 the player is past the wall, and nothing stands between there and the waypoint.
    /// </summary>
    [Fact]
    public void Through_the_gap_the_arrow_aims_at_the_waypoint_itself()
    {
        var (g, nav, info) = Level();
        using var _g = g;
        g.Walk(new Vector3(11f, 0.1f, 5f));
        g.Frame();
        Assert.Equal(Waypoint(info).X, nav.AimPoint.X, 2);
        Assert.Equal(Waypoint(info).Z, nav.AimPoint.Z, 2);
    }

    /// <summary>
    /// The loops make the grid walkable from about X 7 to 11 and Z 5 to 9, which covers where the
    /// straight line crosses the wall. The player stays put, so the arrow must notice the changed
    /// grid itself, within one frame.
    /// </summary>
    [Fact]
    public void A_way_opened_through_the_wall_turns_the_arrow_without_the_player_moving()
    {
        var (g, nav, info) = Level();
        using var _g = g;
        for (float x = 7.25f; x < 11f; x += 0.5f)
            for (float z = 5.25f; z < 9f; z += 0.5f)
                if (info.Grid.TryGetCell(new Vector3(x, 0f, z), out int cx, out int cz)) info.Grid.SetWalkable(cx, cz, true);
        g.Frame();
        Assert.Equal(Waypoint(info).X, nav.AimPoint.X, 2);
        Assert.Equal(Waypoint(info).Z, nav.AimPoint.Z, 2);
    }
}
