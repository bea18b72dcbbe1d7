/*
 * Runs navigation agents against one another in a simulated world and checks that they keep apart,
 * stay off blocked cells and still arrive. Each test builds its own NavWorld, spawns agents, gives
 * destinations where needed, and then lets Run step the frames. A check handed to Run is made
 * after each step, so a violation in the middle of a run fails the test even if the final
 * positions are fine. Distances come from Flat, which ignores height.
 */
using System.Numerics;
using Sortie.Engine.Navigation;
using static Sortie.Engine.Tests.Navigation.NavMaps;

namespace Sortie.Engine.Tests.Navigation;

public class NavAvoidanceTests
{
    /// <summary>
    /// The corridor is 3 m wide between its walls, but the 0.4 m build radius also blocks the outer
    /// row of 0.5 m cells on each side. Agents can therefore use only z = 0.5 to 2.5, and z = 0.75
    /// is the centre of the row nearest the wall.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.5f)] // exactly head-on down the middle
    [InlineData(1.2f, 1.8f)]
    [InlineData(0.75f, 0.75f)] // both hugging the same wall
    public void Two_agents_meeting_in_a_corridor_pass_without_overlapping_or_entering_the_walls(float westZ, float eastZ)
    {
        using var world = NavWorld.Corridor();
        var west = world.Spawn(new Vector3(2f, 0f, westZ));
        var east = world.Spawn(new Vector3(18f, 0f, eastZ));
        Assert.True(west.SetDestination(new Vector3(18f, 0f, westZ)));
        Assert.True(east.SetDestination(new Vector3(2f, 0f, eastZ)));
        // Tracks the smallest gap over the whole run, because the agents are far apart again by
        // the time both arrive.
        float closest = float.MaxValue;
        world.Run(15f, () =>
        {
            world.AssertOnWalkableCell(west);
            world.AssertOnWalkableCell(east);
            closest = MathF.Min(closest, Flat(west.Transform.Position, east.Transform.Position));
        }, () => west.ReachedDestination && east.ReachedDestination);
        Assert.True(west.ReachedDestination && east.ReachedDestination);
        Assert.True(closest > 0.6f, $"the agents came within {closest} m of each other");
    }

    [Fact]
    public void An_agent_pushed_towards_a_wall_by_a_passer_by_never_enters_a_blocked_cell()
    {
        using var world = NavWorld.Corridor();
        // The walker passes 0.3 m away on the open side, so making room moves this agent towards
        // the blocked cells that begin at z = 0.5.
        var standing = world.Spawn(new Vector3(10f, 0f, 0.8f));
        var walker = world.Spawn(new Vector3(4f, 0f, 1.1f));
        walker.SetDestination(new Vector3(16f, 0f, 1.1f));
        world.Run(10f, () =>
        {
            world.AssertOnWalkableCell(standing);
            world.AssertOnWalkableCell(walker);
        }, () => walker.ReachedDestination);
        Assert.True(walker.ReachedDestination);
    }

    [Fact]
    public void A_crowd_sent_to_one_corner_spreads_out_there_and_never_enters_a_blocked_cell()
    {
        using var world = NavWorld.RoomWithWall();
        var crowd = Enumerable.Range(0, 8).Select(i => world.Spawn(new Vector3(1f + i, 0f, 9f))).ToList();
        foreach (var agent in crowd) Assert.True(agent.SetDestination(new Vector3(9f, 0f, 1f)));
        // No stop condition is given, so the crowd has the full 12 s to settle before its
        // velocities are compared with exact zero.
        world.Run(12f, () => crowd.ForEach(world.AssertOnWalkableCell));
        // Eight bodies cannot share one point, so arrival has to be reported by agents that stop
        // up to 3 m short.
        Assert.All(crowd, a => Assert.True(a.ReachedDestination && Flat(a.Transform.Position, new Vector3(9f, 0f, 1f)) < 3f));
        Assert.All(crowd, a => Assert.Equal(Vector3.Zero, a.Velocity));
        for (int i = 0; i < crowd.Count; i++)
            for (int j = i + 1; j < crowd.Count; j++)
                Assert.True(Flat(crowd[i].Transform.Position, crowd[j].Transform.Position) > 0.6f);
    }

    [Fact]
    public void Two_agents_sent_to_points_closer_than_a_body_width_both_arrive_instead_of_shoving_forever()
    {
        using var world = NavWorld.Corridor();
        var a = world.Spawn(new Vector3(4f, 0f, 1.5f));
        var b = world.Spawn(new Vector3(16f, 0f, 1.5f));
        a.SetDestination(new Vector3(10f, 0f, 1.3f));
        b.SetDestination(new Vector3(10.3f, 0f, 1.6f));
        // The two goals are only about 0.42 m apart, so neither agent can count on standing
        // exactly on its own. Waiting for zero velocity as well as arrival shows that the pushing
        // ends.
        world.Run(8f, done: () => a.ReachedDestination && b.ReachedDestination && a.Velocity == Vector3.Zero && b.Velocity == Vector3.Zero);
        Assert.True(a.ReachedDestination && b.ReachedDestination);
        Assert.InRange(Flat(a.Transform.Position, new Vector3(10f, 0f, 1.3f)), 0f, 1f);
        Assert.InRange(Flat(b.Transform.Position, new Vector3(10.3f, 0f, 1.6f)), 0f, 1f);
    }

    /// <summary>
    /// With equal positions the offset between the agents is zero and gives no direction to
    /// separate along, yet they must be 0.6 m apart within 2 s.
    /// </summary>
    [Fact]
    public void Agents_on_the_same_spot_part_instead_of_staying_stacked()
    {
        using var world = NavWorld.Corridor();
        var a = world.Spawn(new Vector3(10f, 0f, 1.5f));
        var b = world.Spawn(new Vector3(10f, 0f, 1.5f));
        world.Run(2f, () => { world.AssertOnWalkableCell(a); world.AssertOnWalkableCell(b); });
        Assert.True(Flat(a.Transform.Position, b.Transform.Position) > 0.6f);
    }
}
