/*
 * Checks how a squad's followers behave around their captain, in a simulated level stepped at a
 * fixed rate. Both tests build the same squad through Squad, then let time run and read the
 * brains' states, positions and log. One covers peace, where followers keep their formation slots;
 * the other covers a fight, from the captain's call to the return to idle after its death.
 */
using System.Numerics;
using Sortie.Agents.Brain;
using Sortie.Agents.Building;
using Sortie.Agents.Squads;
using Sortie.Agents.Tests.Fixtures;

namespace Sortie.Agents.Tests;

public class SquadTests
{
    /// <summary>
    /// An empty route gives a captain with no patrol points, which the combat test uses. The
    /// followers start at x = -3, -4 and -5, and their own idle is Wander, so a Follow state can
    /// only come from the squad.
    /// </summary>
    private static (BuiltAgent Captain, BuiltAgent[] Followers) Squad(AgentLevel level, Vector3[] route)
    {
        var captain = level.Agent(new AgentSettings { Name = "Captain", Yaw = 90f, IdleBehaviour = IdleBehaviour.Patrol, PatrolPoints = route });
        var followers = Enumerable.Range(0, 3)
            .Select(i => level.Agent(new AgentSettings { Name = $"F{i}", Position = new Vector3(-3f - i, 0f, 3f), IdleBehaviour = IdleBehaviour.Wander }))
            .ToArray();
        var leader = captain.Root.AddComponent<SquadCaptain>();
        var members = followers.Select(f => f.Root.AddComponent<FormationFollower>()).ToList();
        level.Run(0.1f);
        // The extra null must be dropped: the first test expects exactly three members.
        leader.SetMembers(members.Append(null));
        return (captain, followers);
    }

    [Fact]
    public void Idle_followers_hold_their_formation_slots_behind_a_moving_captain()
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, -200f));
        var (captain, followers) = Squad(level, new[] { new Vector3(20f, 0f, 0f) });
        var leader = captain.Root.GetComponent<SquadCaptain>()!;
        Assert.Equal(3, leader.Members.Count);
        float worst = 0f;
        for (int f = 0; f < 60 * 14; f++)
        {
            level.Runtime.Step(1f / 60);
            // The first three seconds are not measured, which gives the followers time to form up;
            // the other eleven count.
            if (f > 60 * 3) worst = MathF.Max(worst, followers.Max(a => a.Brain.FlatDistanceTo(captain.Root.Transform.Position)));
        }
        Assert.True(worst < 8f, $"a follower fell {worst:0.0} m behind");
        Assert.All(followers, f => Assert.Equal(AgentStateId.Follow, f.Brain.StateId));
        for (int i = 0; i < followers.Length; i++)
        {
            var slot = captain.Root.Transform.TransformPoint(leader.SlotOffset(i));
            Assert.True(followers[i].Brain.FlatDistanceTo(slot) < 1.2f, $"F{i} is {followers[i].Brain.FlatDistanceTo(slot):0.00} m from its slot");
        }
    }

    [Fact]
    public void Followers_take_the_captains_target_and_fall_back_to_their_own_idle_when_it_dies()
    {
        using var level = new AgentLevel(new Vector3(30f, 0f, 0f));
        var (captain, followers) = Squad(level, Array.Empty<Vector3>());
        level.Wall(new Vector3(-1.5f, 0f, 3f), new Vector3(0.5f, 3f, 6f)); // the followers cannot see the player
        level.Run(0.6f + AgentTuning.Default.ReactionTime);
        Assert.True(captain.Brain.InCombat);
        Assert.All(followers, f => Assert.Contains($"{f.Root.Name}: battle seek cover: squad: captain engaged", level.Log));
        Assert.All(followers, f => Assert.Same(level.Target, f.Brain.Target));
        // With the target disabled and the captain dead, neither a fight nor a leader is left to
        // hold the followers out of Idle.
        level.Target.Enabled = false;
        captain.Health.Damage(1000f);
        level.Run(25f);
        Assert.All(followers, f => Assert.Equal(AgentStateId.Idle, f.Brain.StateId));
    }
}
