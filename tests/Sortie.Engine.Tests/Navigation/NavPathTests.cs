/*
 * Checks path finding, line of sight, raycasts, sampling and random points on small grids drawn as
 * text. NavMaps.Parse turns a drawing into a grid of 1 m cells, and At(x, z) gives a cell's
 * centre, so At(1, 5) is the point (1.5, 5.5). FindPath fills a NavPath owned by the caller, which
 * may be used again for another search. StaysWalkable then walks the corners in 2 cm samples to
 * show that no segment crosses a blocked cell.
 */
using System.Numerics;
using Sortie.Engine.Navigation;
using static Sortie.Engine.Tests.Navigation.NavMaps;

namespace Sortie.Engine.Tests.Navigation;

public class NavPathTests
{
    /// <summary>
    /// The wall is column 4 in rows 2 to 7, so it fills x = 4 to 5 and z = 2 to 8. It can be passed
    /// at both ends, through the two open rows above and below it.
    /// </summary>
    private const string WallWithGap = """
        ..........
        ..........
        ....#.....
        ....#.....
        ....#.....
        ....#.....
        ....#.....
        ....#.....
        ..........
        ..........
        """;

    [Fact]
    public void A_path_round_a_wall_turns_only_at_its_ends_and_never_crosses_a_blocked_cell()
    {
        var grid = Parse(WallWithGap);
        var path = new NavPath();
        Assert.True(grid.FindPath(At(1, 5), At(8, 5), path));
        Assert.True(StaysWalkable(grid, path.Corners));
        Assert.InRange(path.Corners.Count, 3, 4);
        Assert.Equal(At(1, 5), path.Start);
        Assert.Equal(At(8, 5), path.End);
        // Rounding the end at z = 8 takes about 3.54 + 1 + 4.30 = 8.84 m, while the end at z = 2
        // takes about 10.25 m. The upper limit therefore rejects the longer way round.
        Assert.InRange(path.Length, 8.5f, 10f);
    }

    [Fact]
    public void A_path_in_open_ground_is_one_straight_line()
    {
        var grid = Parse(WallWithGap);
        var path = new NavPath();
        // Both points lie at z below 2, in the open rows beside the wall, so start and end should
        // be the only corners.
        Assert.True(grid.FindPath(new Vector3(0.3f, 0f, 0.2f), new Vector3(9.6f, 0f, 1.7f), path));
        Assert.Equal(2, path.Corners.Count);
    }

    /// <summary>
    /// Blocked cells (3, 2) and (4, 3) touch only at the point (4, 3). The sight line from At(3, 3)
    /// to At(4, 2) runs exactly through that point and must count as closed.
    /// </summary>
    [Fact]
    public void A_diagonal_gap_between_two_blocked_cells_is_no_way_through()
    {
        var grid = Parse("""
            ...#....
            ...#....
            ...#....
            ....#...
            ....#...
            ....#...
            """);
        var path = new NavPath();
        Assert.False(grid.FindPath(At(1, 1), At(6, 1), path));
        Assert.False(path.IsValid);
        Assert.False(grid.LineOfSight(At(3, 3), At(4, 2)));
        Assert.True(grid.LineOfSight(At(2, 2), At(1, 1)));
        // The direct diagonal would clip the corner of blocked cell (3, 2), so the path has to
        // step through the centre of cell (2, 3). The same NavPath object serves again after its
        // failed search.
        Assert.True(grid.FindPath(At(2, 2), At(3, 3), path));
        Assert.Equal(new[] { At(2, 2), At(2, 3), At(3, 3) }, path.Corners);
    }

    [Fact]
    public void A_destination_in_a_closed_room_is_unreachable_and_leaves_no_path()
    {
        var grid = Parse("""
            ..........
            ......####
            ......#...
            ......#...
            ......####
            """);
        var path = new NavPath();
        // Fills the path first, so the next search has old corners to clear when it fails.
        Assert.True(grid.FindPath(At(0, 0), At(9, 0), path));
        // The target cell is walkable but shut in by the wall and the grid's right edge, so the
        // failure comes from connectivity and not from a blocked destination.
        Assert.False(grid.FindPath(At(0, 0), At(8, 2), path));
        Assert.False(path.IsValid);
        Assert.False(grid.AreConnected(At(0, 0), At(8, 2)));
    }

    /// <summary>
    /// The grid ends at x = 10. A start at x = 12 is 2 m off and within its 3 m reach, while one at
    /// x = 30 is 20 m off.
    /// </summary>
    [Theory]
    [InlineData(4.5f, 3.5f, 0.9f, true)]  // start in the wall: moved to its side
    [InlineData(12f, 5.5f, 3f, true)]     // start off the grid, near enough
    [InlineData(30f, 5.5f, 3f, false)]    // too far from any walkable cell
    public void A_blocked_start_moves_to_the_nearest_walkable_point_within_reach(float x, float z, float reach, bool found)
    {
        var grid = Parse(WallWithGap);
        var path = new NavPath();
        Assert.Equal(found, grid.FindPath(new Vector3(x, 0f, z), At(8, 5), path, reach));
        if (!found) return;
        Assert.True(grid.IsWalkable(path.Start));
        Assert.InRange(Flat(new Vector3(x, 0f, z), path.Start), 0f, reach);
        Assert.True(StaysWalkable(grid, path.Corners));
    }

    [Fact]
    public void A_blocked_destination_ends_the_path_at_the_nearest_walkable_point()
    {
        var grid = Parse(WallWithGap);
        var path = new NavPath();
        Assert.True(grid.FindPath(At(1, 5), new Vector3(4.9f, 0f, 5.5f), path));
        // The nearest open side is the face at x = 5, only 0.1 m from the requested point. The
        // path ends 1 cm beyond it, and so clearly inside the open cell, although the start is on
        // the other side of the wall.
        Assert.Equal(new Vector3(5.01f, 0f, 5.5f), path.End);
    }

    [Fact]
    public void Searches_that_reuse_the_buffers_give_the_same_paths()
    {
        var grid = Parse(WallWithGap);
        var first = new NavPath();
        var again = new NavPath();
        grid.FindPath(At(1, 5), At(8, 5), first);
        // These two searches use other starts and goals on the same grid, so any state they left
        // behind would show up in the repeated search.
        grid.FindPath(At(8, 0), At(0, 9), new NavPath());
        grid.FindPath(At(1, 5), At(8, 2), new NavPath());
        grid.FindPath(At(1, 5), At(8, 5), again);
        Assert.Equal(first.Corners, again.Corners);
    }

    [Fact]
    public void A_cell_blocked_after_building_reroutes_the_next_path()
    {
        var grid = Parse(WallWithGap);
        var path = new NavPath();
        // Closes row 1 from the left edge up to the wall. Cell (3, 1) then touches the wall only
        // diagonally, which is no passage, so the 5 m straight walk becomes a detour of over 14 m
        // round the wall's far end.
        for (int x = 0; x < 4; x++) grid.SetWalkable(x, 1, false);
        Assert.True(grid.FindPath(At(1, 5), At(1, 0), path));
        Assert.True(StaysWalkable(grid, path.Corners));
        Assert.True(path.Length > 9f);
    }

    [Fact]
    public void A_raycast_stops_just_before_the_first_blocked_cell()
    {
        var grid = Parse(WallWithGap);
        // Raycast returns true when something blocks the ray. When the way is clear it returns
        // false and reports the target itself as the position.
        Assert.True(grid.Raycast(At(1, 5), At(8, 5), out var hit));
        Assert.InRange(hit.Position.X, 3.99f, 4f);
        Assert.True(grid.IsWalkable(hit.Position));
        Assert.Equal(hit.Position.X - 1.5f, hit.Distance, 3);
        Assert.False(grid.Raycast(At(0, 0), At(9, 1), out var clear));
        Assert.Equal(At(9, 1), clear.Position);
    }

    /// <summary>
    /// A point at x = 4 belongs to blocked cell 4, not to open cell 3, so reaching the edge already
    /// counts as blocked. The last two cases end inside the wall, the final one only 1 mm in from
    /// its corner.
    /// </summary>
    [Theory]
    [InlineData(0.34686315f, 3.5425613f, 4f, 3.019774f)] // each ends exactly on the near edge of the wall
    [InlineData(0.17226763f, 0.18616842f, 4f, 3.092979f)]
    [InlineData(0.45209315f, 0.68627506f, 4f, 5.792415f)]
    [InlineData(4.5f, 9.5f, 4.5f, 7.5f)]
    [InlineData(3.3f, 1.3f, 4.999f, 2.001f)]
    public void A_straight_walk_that_ends_on_a_blocked_cell_is_not_clear(float fromX, float fromZ, float toX, float toZ)
    {
        var grid = Parse(WallWithGap);
        Assert.False(grid.LineOfSight(new Vector3(fromX, 0f, fromZ), new Vector3(toX, 0f, toZ)));
    }

    [Theory]
    [InlineData(2.5f, 2.5f, 1f, true, 2.5f)]   // on a walkable cell: itself
    [InlineData(4.4f, 4.5f, 1f, true, 3.99f)]  // in the wall: its near face
    [InlineData(4.6f, 4.5f, 1f, true, 5.01f)]
    [InlineData(4.6f, 4.5f, 0.3f, false, 0f)]  // out of reach
    public void Sampling_finds_the_nearest_walkable_point_within_the_distance(float x, float z, float reach, bool found, float expectedX)
    {
        var grid = Parse(WallWithGap);
        // The query is 5 m above the grid with a reach of 1 m or less, so reach is measured on the
        // ground plane and the result takes the grid's height.
        Assert.Equal(found, grid.SamplePosition(new Vector3(x, 5f, z), reach, out var hit));
        if (!found) return;
        Assert.Equal(expectedX, hit.Position.X, 3);
        Assert.Equal(0f, hit.Position.Y);
    }

    [Fact]
    public void Random_points_lie_within_the_radius_and_can_be_walked_to()
    {
        var grid = Parse("""
            ..........
            ......####
            ......#...
            ......#...
            ......####
            """);
        var random = new GameRandom(7);
        for (int i = 0; i < 200; i++)
        {
            // The closed room starts about 2 m from the centre and so lies partly within the 4 m
            // radius. Distance alone would let its cells through, hence the connection check on
            // each point.
            Assert.True(grid.RandomPoint(At(5, 2), 4f, random, out var p));
            Assert.InRange(Flat(At(5, 2), p), 0f, 4f);
            Assert.True(grid.AreConnected(At(5, 2), p));
        }
    }
}
