/*
 * Checks how navigation agents plan, walk, stop and recover on a grid, using small maps from
 * NavWorld. A typical test spawns an agent, gives it a destination and runs the world for some
 * seconds, with an optional check along the way and a condition that ends the run early. Several
 * tests interrupt a walk to show which interruptions keep the path and which drop it. The last one
 * uses a bare runtime to tie the grid to scene loading.
 */
using System.Numerics;
using Sortie.Engine.Navigation;
using static Sortie.Engine.Tests.Navigation.NavMaps;

namespace Sortie.Engine.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>
    /// Start and goal face each other across the wall, so the straight line between them is blocked
    /// and a path must bend round an end.
    /// </summary>
    private static readonly Vector3 WestOfWall = new(2f, 0f, 5f);
    private static readonly Vector3 EastOfWall = new(8f, 0f, 5f);

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void An_agent_walks_round_a_wall_and_stops_at_the_stopping_distance(float stoppingDistance)
    {
        using var world = NavWorld.RoomWithWall();
        var agent = world.Spawn(WestOfWall, a => a.StoppingDistance = stoppingDistance);
        Assert.True(agent.SetDestination(EastOfWall));
        // Waits for zero velocity as well as arrival, so the distance is measured with the agent
        // at rest. The check along the way catches it cutting through the wall.
        world.Run(10f, () => world.AssertOnWalkableCell(agent), () => agent.ReachedDestination && agent.Velocity == Vector3.Zero);
        Assert.True(agent.ReachedDestination);
        // The agent rests at its stopping distance from the goal: on the goal for 0, and 1.5 short
        // of it for 1.5, to one decimal place.
        Assert.Equal(stoppingDistance, Flat(agent.Transform.Position, EastOfWall), 1);
        var stoppedAt = agent.Transform.Position;
        world.Run(1f);
        // Exact equality: an agent that has arrived must not drift or jitter, and it still holds
        // its path.
        Assert.Equal(stoppedAt, agent.Transform.Position);
        Assert.True(agent.HasPath);
    }

    [Fact]
    public void An_agent_speeds_up_at_its_acceleration_to_its_speed_and_faces_the_way_it_walks()
    {
        using var world = NavWorld.Corridor();
        var agent = world.Spawn(new Vector3(2f, 0f, 1.5f), a => { a.Speed = 4f; a.Acceleration = 8f; });
        agent.SetDestination(new Vector3(18f, 0f, 1.5f));
        world.Run(0.25f);
        // 0.25 s at an acceleration of 8 gives a speed of 2. Full speed 4 takes 0.5 s, so the next
        // reading at 1.25 s is well past it, with most of the 16 units still to go.
        Assert.Equal(2f, agent.Velocity.Length(), 0.2f);
        world.Run(1f);
        Assert.Equal(4f, agent.Velocity.Length(), 0.01f);
        Assert.Equal(1f, agent.Transform.Forward.X, 0.01f);
        Assert.Equal(0f, agent.Transform.Position.Y);
    }

    [Fact]
    public void An_unreachable_destination_is_refused_and_the_agent_stands()
    {
        using var world = new NavWorld(b => b
            .AddFloor(0f, 0f, 10f, 10f)
            .AddObstacle(new Vector3(5f, 1f, 5f), new Vector3(0.25f, 1f, 5f)));
        var agent = world.Spawn(WestOfWall);
        Assert.False(agent.SetDestination(EastOfWall));
        Assert.False(agent.HasPath);
        world.Run(1f);
        Assert.Equal(WestOfWall, agent.Transform.Position);
    }

    [Fact]
    public void A_disabled_agent_stands_and_keeps_no_path_even_when_enabled_again()
    {
        using var world = NavWorld.RoomWithWall();
        var agent = world.Spawn(WestOfWall);
        agent.SetDestination(EastOfWall);
        world.Run(0.5f);
        agent.Enabled = false;
        var at = agent.Transform.Position;
        // Disabling drops the path, refuses new destinations and takes the agent off the
        // navigation list. Enabling it later restores none of the old route, so it stays where it
        // was.
        Assert.False(agent.HasPath);
        Assert.False(agent.SetDestination(EastOfWall));
        Assert.DoesNotContain(agent, world.Runtime.Navigation.Agents);
        world.Run(1f);
        agent.Enabled = true;
        world.Run(1f);
        Assert.Equal(at, agent.Transform.Position);
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void Time_scale_zero_holds_a_walking_agent_and_it_goes_on_after()
    {
        using var world = NavWorld.RoomWithWall();
        var agent = world.Spawn(WestOfWall);
        agent.SetDestination(EastOfWall);
        world.Run(0.5f);
        world.Runtime.Clock.TimeScale = 0f;
        var at = agent.Transform.Position;
        world.Run(1f);
        Assert.Equal(at, agent.Transform.Position);
        // Unlike disabling, a zero time scale leaves the path in place, so the walk resumes
        // without a new SetDestination.
        Assert.True(agent.HasPath);
        world.Runtime.Clock.TimeScale = 1f;
        world.Run(10f, done: () => agent.ReachedDestination);
        Assert.True(agent.ReachedDestination);
    }

    [Fact]
    public void A_stopped_agent_holds_its_place_and_keeps_its_path()
    {
        using var world = NavWorld.RoomWithWall();
        var agent = world.Spawn(WestOfWall);
        agent.SetDestination(EastOfWall);
        world.Run(0.5f);
        agent.IsStopped = true;
        var at = agent.Transform.Position;
        world.Run(1f);
        // The position was read at the moment of stopping, so equality after a second means the
        // agent halts without coasting.
        Assert.Equal(at, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        agent.IsStopped = false;
        world.Run(10f, done: () => agent.ReachedDestination);
        Assert.True(agent.ReachedDestination);
    }

    [Fact]
    public void An_agent_placed_on_a_blocked_cell_walks_out_and_on_to_its_destination()
    {
        using var world = NavWorld.RoomWithWall();
        // Starts inside the strip blocked by the wall, which the next assertion confirms, yet
        // planning from there must succeed.
        var agent = world.Spawn(new Vector3(4.8f, 0f, 5f));
        Assert.False(world.Grid.IsWalkable(agent.Transform.Position));
        Assert.True(agent.SetDestination(new Vector3(2f, 0f, 5f)));
        bool outside = false;
        world.Run(10f, () =>
        {
            // The walkable check begins only once the agent has got out. The flag is never
            // cleared, so stepping back onto a blocked cell would fail the test.
            if (outside) world.AssertOnWalkableCell(agent);
            outside |= world.Grid.IsWalkable(agent.Transform.Position);
        }, () => agent.ReachedDestination);
        Assert.True(agent.ReachedDestination);
    }

    [Fact]
    public void Warping_puts_the_agent_on_the_nearest_walkable_point_and_plans_from_there()
    {
        using var world = NavWorld.RoomWithWall();
        var agent = world.Spawn(WestOfWall);
        // Gives the agent a path before the warp, so that the path's start afterwards shows it was
        // planned again from the new position.
        agent.SetDestination(new Vector3(2f, 0f, 9f));
        // The requested point is in the blocked strip and 3 above the floor; the agent lands on a
        // walkable spot at height 0.
        Assert.True(agent.Warp(new Vector3(4.9f, 3f, 5f)));
        Assert.True(world.Grid.IsWalkable(agent.Transform.Position));
        Assert.Equal(0f, agent.Transform.Position.Y);
        Assert.Equal(agent.Transform.Position, agent.Path.Start);
        // This point is far from the room, so no nearby walkable spot exists and the warp is
        // refused.
        Assert.False(agent.Warp(new Vector3(40f, 0f, 5f)));
    }

    [Fact]
    public void A_way_closed_under_a_walking_agent_sends_it_round_the_other_way()
    {
        using var world = NavWorld.RoomWithWall();
        var agent = world.Spawn(new Vector3(2f, 0f, 6f));
        agent.SetDestination(new Vector3(8f, 0f, 6f));
        world.Run(0.2f);
        // Either end of the wall may be chosen, so the test reads the path's corners: one beyond z
        // = 7 means the northern way.
        bool northBound = agent.Path.Corners.Any(c => c.Z > 7f);
        // Picks the grid rows of the gap the agent is heading for, 14 to 19 in the north or 0 to 5
        // in the south, leaving the other gap open.
        int blockFromZ = northBound ? 14 : 0, blockToZ = northBound ? 19 : 5;
        for (int z = blockFromZ; z <= blockToZ; z++)
            for (int x = 8; x < 12; x++) world.Grid.SetWalkable(x, z, false);
        world.Run(10f, () => world.AssertOnWalkableCell(agent), () => agent.ReachedDestination);
        Assert.True(agent.ReachedDestination);
    }

    [Fact]
    public void Agents_copied_from_one_template_each_plan_their_own_path()
    {
        using var world = NavWorld.RoomWithWall();
        var template = SceneObject.CreateTemplate("soldier");
        template.AddComponent<NavAgent>();
        var first = SceneObject.Instantiate(template, WestOfWall, Quaternion.Identity).GetComponent<NavAgent>()!;
        var second = SceneObject.Instantiate(template, new Vector3(2f, 0f, 9f), Quaternion.Identity).GetComponent<NavAgent>()!;
        world.Runtime.Step(1f / 60f);
        Assert.True(first.SetDestination(EastOfWall));
        // Giving the first copy a destination must not affect the second, which would happen if
        // copies shared path state from the template.
        Assert.False(second.HasPath);
        Assert.True(second.SetDestination(new Vector3(2f, 0f, 1f)));
        Assert.Equal(EastOfWall, first.Destination);
        Assert.NotSame(first.Path, second.Path);
    }

    [Fact]
    public void A_scene_gets_the_grid_its_builder_set_and_a_scene_without_one_gets_none()
    {
        using var rt = new GameRuntime();
        var grid = new NavGridBuilder().AddFloor(0f, 0f, 4f, 4f).Build();
        NavGrid? seenWhileBuilding = null;
        // The builder hands over the grid and reads the property back straight away; the grid
        // takes effect with the new scene, not during the build.
        rt.Scenes.Register("level", () => { rt.Navigation.SetGrid(grid); seenWhileBuilding = rt.Navigation.Grid; });
        rt.Scenes.Register("menu", () => { });
        rt.Scenes.Load("level");
        Assert.Null(seenWhileBuilding);
        Assert.Same(grid, rt.Navigation.Grid);
        rt.Scenes.Load("menu");
        // The menu builder sets no grid, so the one from the previous scene must not carry over.
        Assert.Null(rt.Navigation.Grid);
    }
}
