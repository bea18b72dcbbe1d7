/*
 * Checks what an agent does while it has no enemy: patrol, wander, search, follow a transform or
 * run a custom state. Most tests put the player 100 m away, beyond sight, so that combat does not
 * interrupt, then step the level and watch the agent's distance to points on the ground. The test
 * of changes made by code does the reverse and puts the player in view, because it reads combat
 * states.
 */
using System.Numerics;
using Sortie.Agents.Brain;
using Sortie.Agents.Building;
using Sortie.Agents.Tests.Fixtures;
using Sortie.Engine;

namespace Sortie.Agents.Tests;

public class IdleTests
{
    /// <summary>
    /// The corners are 6 m apart, so an agent within 0.3 m of one cannot count as being at another.
    /// </summary>
    private static readonly Vector3[] Square = { new(0f, 0f, 0f), new(6f, 0f, 0f), new(6f, 0f, 6f), new(0f, 0f, 6f) };

    [Fact]
    public void An_idle_agent_walks_its_patrol_points_in_order_and_loops()
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, -100f));
        var agent = level.Agent(new AgentSettings { Yaw = 180f, IdleBehaviour = IdleBehaviour.Patrol, PatrolPoints = Square });
        var visited = new List<int>();
        for (int f = 0; f < 60 * 40; f++)
        {
            level.Runtime.Step(1f / 60);
            // A corner is added on arrival and not again while the agent lingers there, since the
            // last entry is compared first.
            for (int i = 0; i < Square.Length; i++)
                if (agent.Brain.FlatDistanceTo(Square[i]) < 0.3f && (visited.Count == 0 || visited[^1] != i)) visited.Add(i);
        }
        // Six visits in order must include the wrap from corner 3 back to 0, which the modulo
        // below expects: (3 + 1) % 4 = 0.
        Assert.True(visited.Count >= 6, $"visited {string.Join(",", visited)}");
        for (int k = 1; k < visited.Count; k++) Assert.Equal((visited[k - 1] + 1) % 4, visited[k]);
    }

    [Fact]
    public void On_a_walkable_grid_a_patrol_walks_round_a_wall_and_never_through_it()
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, -100f));
        // The wall spans X -3 to 3 at Z 5, right across the straight line between the two patrol
        // ends, and the grid leaves open ground on both sides of it.
        level.Wall(new Vector3(0f, 0f, 5f), new Vector3(6f, 3f, 0.5f));
        var grid = level.Navigation(-10f, -5f, 10f, 15f);
        var ends = new[] { new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 10f) };
        var agent = level.Agent(new AgentSettings { PatrolPoints = ends });
        bool reachedFar = false;
        for (int f = 0; f < 60 * 20; f++)
        {
            level.Runtime.Step(1f / 60);
            Assert.True(grid.IsWalkable(agent.Root.Transform.Position), $"on a blocked cell at {agent.Root.Transform.Position}");
            // Latches once the far end is reached, as the agent may be on its way back when the
            // loop ends.
            reachedFar |= agent.Brain.FlatDistanceTo(ends[1]) < 0.6f;
        }
        Assert.True(reachedFar);
    }

    [Fact]
    public void The_ai_type_and_idle_behaviour_set_by_code_after_the_agent_is_made_take_effect()
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, 12f));
        var agent = level.Agent(new AgentSettings { AiType = AiType.Tactical, IdleBehaviour = IdleBehaviour.Patrol });
        agent.Brain.AiType = AiType.Berserker;
        agent.Brain.IdleBehaviour = IdleBehaviour.Wander;
        agent.Health.Health = 10f;
        level.Run(0.5f + AgentTuning.Default.ReactionTime);
        Assert.Equal(AgentStateId.Charge, agent.Brain.StateId);
        // No frame runs between this assignment and the checks, so the setter itself must switch
        // the state of an agent already in combat.
        agent.Brain.AiType = AiType.Skirmish;
        Assert.Equal(AgentStateId.KeepDistance, agent.Brain.StateId);
        Assert.Equal("AI type changed", agent.Brain.LastReason);
    }

    [Fact]
    public void Move_to_a_transform_walks_to_the_target_object_and_follows_it()
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, -100f));
        var post = new SceneObject("Post");
        post.Transform.Position = new Vector3(-5f, 0f, -3f);
        var agent = level.Agent(new AgentSettings { Yaw = 180f, IdleBehaviour = IdleBehaviour.MoveToTransform });
        agent.Brain.MoveTarget = post.Transform;
        level.Run(6f);
        Assert.True(agent.Brain.FlatDistanceTo(post.Transform.Position) < 0.8f);
        // The post moves but MoveTarget is not set again, so the agent has to read the transform's
        // position as it goes. The new spot is about 8.5 m from the old one.
        post.Transform.Position = new Vector3(3f, 0f, -6f);
        level.Run(8f);
        Assert.True(agent.Brain.FlatDistanceTo(post.Transform.Position) < 0.8f);
    }

    [Theory]
    [InlineData(IdleBehaviour.Wander)]
    [InlineData(IdleBehaviour.Search)]
    public void Wandering_and_searching_agents_move_about_but_search_keeps_near_home(IdleBehaviour behaviour)
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, -100f));
        var agent = level.Agent(new AgentSettings { Yaw = 180f, IdleBehaviour = behaviour });
        float farthest = 0f;
        for (int f = 0; f < 60 * 30; f++)
        {
            level.Runtime.Step(1f / 60);
            farthest = MathF.Max(farthest, agent.Brain.FlatDistanceTo(Vector3.Zero));
        }
        Assert.True(farthest > 0.5f);
        // Wander gets no upper limit; search may overshoot its radius by half a metre.
        if (behaviour == IdleBehaviour.Search) Assert.True(farthest <= agent.Brain.Tuning.SearchRadius + 0.5f);
    }

    [Fact]
    public void A_custom_idle_behaviour_set_by_code_runs_and_an_unset_one_stands()
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, -100f));
        var agent = level.Agent(new AgentSettings { Yaw = 180f, IdleBehaviour = IdleBehaviour.Custom });
        level.Run(1f);
        // With CustomIdle unset the agent must not drift at all, hence the exact comparison.
        Assert.Equal(Vector3.Zero, agent.Root.Transform.Position);
        var custom = new CountingState();
        agent.Brain.CustomIdle = custom;
        // Going through Patrol makes the next assignment a real change of value, so the custom
        // state is picked up by the switch back to Custom.
        agent.Brain.IdleBehaviour = IdleBehaviour.Patrol;
        agent.Brain.IdleBehaviour = IdleBehaviour.Custom;
        level.Run(0.5f);
        Assert.True(custom.Ticks > 20);
    }

    /// <summary>
    /// Gives no orders to the brain and counts its ticks, which shows whether the brain runs it.
    /// Half a second at 60 frames a second would give about 30, so the test's limit of 20 leaves
    /// some room.
    /// </summary>
    private sealed class CountingState : IAgentState
    {
        public int Ticks;
        public AgentStateId Id => AgentStateId.Idle;
        public void Tick(AgentBrain brain, float deltaTime) => Ticks++;
    }
}
