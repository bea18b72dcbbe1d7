/*
 * Checks how floors, obstacles and blocker callbacks become walkable and blocked cells. Each test
 * chains Add calls on a NavGridBuilder, calls Build once, and then questions the finished grid by
 * world position, path or line of sight. Obstacle sizes are half extents, so a size of 1 covers 2
 * m. With 0.5 m cells the centres lie at 0.25, 0.75 and so on, which is why the probe points use
 * those values.
 */
using System.Numerics;
using Sortie.Engine.Navigation;

namespace Sortie.Engine.Tests.Navigation;

public class NavGridBuilderTests
{
    /// <summary>
    /// A 10 by 10 m floor at height 0. Tests add their obstacles to the returned builder before
    /// calling Build.
    /// </summary>
    private static NavGridBuilder Room(float radius = 0.4f) =>
        new NavGridBuilder(new NavBuildSettings { CellSize = 0.5f, AgentRadius = radius }).AddFloor(0f, 0f, 10f, 10f);

    /// <summary>
    /// The box covers 4 to 6 on both axes. A cell centre at 6.25 is 0.25 m from its face, inside
    /// the 0.4 m radius, while one at 6.75 is 0.75 m away and stays open.
    /// </summary>
    [Theory]
    [InlineData(5.0f, 5.0f, false)]  // inside the box
    [InlineData(6.25f, 5.25f, false)] // 0.25 m off its face: the agent would touch it
    [InlineData(3.75f, 5.25f, false)]
    [InlineData(6.75f, 5.25f, true)]  // 0.75 m off: clear
    [InlineData(3.25f, 5.25f, true)]
    [InlineData(5.25f, 6.75f, true)]
    public void An_obstacle_blocks_the_cells_within_the_agent_radius_of_it(float x, float z, bool walkable)
    {
        var grid = Room().AddObstacle(new Vector3(5f, 0.5f, 5f), new Vector3(1f, 0.5f, 1f)).Build();
        Assert.Equal(walkable, grid.IsWalkable(new Vector3(x, 0f, z)));
    }

    [Fact]
    public void A_turned_obstacle_blocks_along_its_turned_length()
    {
        var centre = new Vector3(5f, 0.5f, 5f);
        var grid = Room().AddObstacle(centre, new Vector3(2.5f, 0.5f, 0.1f), 45f).Build();
        var turn = MathUtil.Euler(0f, 45f, 0f);
        var alongBoard = centre + Vector3.Transform(new Vector3(2f, 0f, 0f), turn);
        // Turning the other way gives a point at right angles to the board and 2 m from its
        // middle. It would be blocked instead of the first point if the builder turned obstacles
        // in the wrong direction.
        var mirrored = centre + Vector3.Transform(new Vector3(2f, 0f, 0f), MathUtil.Euler(0f, -45f, 0f));
        Assert.False(grid.IsWalkable(alongBoard));
        Assert.True(grid.IsWalkable(mirrored));
    }

    [Fact]
    public void A_wall_thinner_than_a_cell_still_cuts_the_floor_in_two_for_a_slim_agent()
    {
        // The wall fills x = 5.08 to 5.12, and the nearest cell centre, 5.25, is 0.13 m from it.
        // That is more than the 0.05 m radius, so measuring from centres alone would leave a hole.
        // In z it reaches beyond both floor edges, so there is no way round.
        var grid = Room(radius: 0.05f).AddObstacle(new Vector3(5.1f, 1f, 5f), new Vector3(0.02f, 1f, 6f)).Build();
        Assert.False(grid.FindPath(new Vector3(2f, 0f, 5f), new Vector3(8f, 0f, 5f), new NavPath()));
    }

    /// <summary>
    /// The box is 0.2 m high, so the three cases span heights of 0.05 to 0.25, 2.4 to 2.6 and 0.9
    /// to 1.1 m.
    /// </summary>
    [Theory]
    [InlineData(0.15f, false)] // a kerb under the step height: walked over
    [InlineData(2.5f, false)]  // a beam above the head
    [InlineData(1.0f, true)]   // a crate
    public void Only_boxes_between_the_step_height_and_the_agent_height_block(float centreY, bool blocks)
    {
        var grid = Room().AddObstacle(new Vector3(5f, centreY, 5f), new Vector3(1f, 0.1f, 1f)).Build();
        Assert.Equal(blocks, !grid.IsWalkable(new Vector3(5f, 0f, 5f)));
    }

    [Fact]
    public void Floor_cells_too_near_the_floor_edge_for_the_agent_are_blocked()
    {
        var grid = Room().Build();
        Assert.False(grid.IsWalkable(new Vector3(0.25f, 0f, 5f)));
        Assert.False(grid.IsWalkable(new Vector3(9.75f, 0f, 9.75f)));
        Assert.True(grid.IsWalkable(new Vector3(0.75f, 0f, 5f)));
    }

    [Fact]
    public void Overlapping_floors_join_without_a_seam_and_the_higher_one_sets_the_height()
    {
        var grid = new NavGridBuilder()
            .AddFloor(0f, 0f, 6f, 4f)
            .AddFloor(5f, 0f, 10f, 4f, 0.3f)
            .Build();
        Assert.True(grid.IsWalkable(new Vector3(5.25f, 0f, 2f)));
        // The floors overlap from x = 5 to 6, where 0.3 must win over 0. The -1 passed in equals
        // neither height, so getting it back would fail the test.
        Assert.Equal(0.3f, grid.HeightAt(new Vector3(5.25f, 0f, 2f), -1f));
        Assert.Equal(0f, grid.HeightAt(new Vector3(2f, 0f, 2f), -1f));
        Assert.True(grid.FindPath(new Vector3(1f, 0f, 2f), new Vector3(9f, 0f, 2f), new NavPath()));
    }

    [Fact]
    public void A_ledge_higher_than_the_step_height_cannot_be_walked_up()
    {
        var grid = new NavGridBuilder().AddFloor(0f, 0f, 6f, 4f).AddFloor(6f, 0f, 10f, 4f, 1.2f).Build();
        // The upper floor is walkable in itself. What is refused is the 1.2 m rise between
        // neighbouring cells, and the line of sight must respect it just as the path does.
        Assert.True(grid.IsWalkable(new Vector3(8f, 0f, 2f)));
        Assert.False(grid.FindPath(new Vector3(1f, 0f, 2f), new Vector3(9f, 0f, 2f), new NavPath()));
        Assert.False(grid.LineOfSight(new Vector3(1f, 0f, 2f), new Vector3(9f, 0f, 2f)));
    }

    [Fact]
    public void A_blocker_is_asked_about_each_walkable_cell_centre_at_floor_height()
    {
        var asked = new List<Vector3>();
        // A zero radius keeps the cells at the floor edge open, so the blocker is asked about the
        // entire 4 by 2 grid and the number of calls can equal CellCount.
        var grid = new NavGridBuilder(new NavBuildSettings { AgentRadius = 0f })
            .AddFloor(0f, 0f, 2f, 1f, 3f)
            .AddBlocker(p => { asked.Add(p); return p.X > 1f; })
            .Build();
        Assert.Equal(new[] { new Vector3(0.25f, 3f, 0.25f), new Vector3(0.75f, 3f, 0.25f) }, asked.Take(2));
        Assert.Equal(grid.CellCount, asked.Count);
        Assert.True(grid.IsWalkable(new Vector3(0.75f, 0f, 0.5f)));
        Assert.False(grid.IsWalkable(new Vector3(1.25f, 0f, 0.5f)));
    }

    [Theory]
    [InlineData(0f, 0f)]                 // no floor
    [InlineData(100_000f, 100_000f)]     // far more cells than allowed
    public void A_grid_that_cannot_be_built_is_empty_and_says_why(float maxX, float maxZ)
    {
        // The builder is not handed this runtime, yet its message is read from the runtime's log,
        // so the runtime has to exist before Build is called.
        using var rt = new GameRuntime(new RuntimeOptions { CaptureLog = true });
        // At 0.5 m per cell the large floor would need 200,000 cells a side, or 40 billion in all,
        // which is more than a 32-bit count can hold.
        var grid = new NavGridBuilder().AddFloor(0f, 0f, maxX, maxZ).Build();
        Assert.True(grid.IsEmpty);
        Assert.False(grid.SamplePosition(Vector3.Zero, 10f, out _));
        Assert.Contains(rt.Log.Lines, l => l.StartsWith("nav grid:"));
    }
}
