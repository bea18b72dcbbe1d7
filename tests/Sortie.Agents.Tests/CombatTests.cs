/*
 * Plays out whole fights and checks which state each agent type ends up in: cover or flanking for
 * the tactical one, charging for the berserker, keeping distance for the skirmisher. Each test
 * places the player and any walls, runs the level for a set time and reads the brain's state, its
 * last reason, the gun's shot count or the damage received. Early checks are timed just after the
 * reaction time, to catch a state before the agent moves on. The last test leaves the brains aside
 * and fires one aimed bullet from agent to agent.
 */
using System.Numerics;
using Sortie.Agents.Brain;
using Sortie.Agents.Building;
using Sortie.Agents.Combat;
using Sortie.Agents.Tests.Fixtures;

namespace Sortie.Agents.Tests;

public class CombatTests
{
    [Fact]
    public void A_tactical_agent_runs_to_cover_hides_from_the_player_and_shoots_from_beside_it()
    {
        // Player at the south end; a crate-wall between, a little to the agent's side.
        using var level = new AgentLevel(new Vector3(0f, 0f, 20f));
        var wall = level.Wall(new Vector3(2f, 0f, 5f), new Vector3(2f, 2.5f, 0.5f));
        var agent = level.Agent(new AgentSettings { Name = "Tac", AiType = AiType.Tactical, Position = Vector3.Zero });
        // Long enough to notice the player and choose a spot, short enough that the agent is still
        // on its way there.
        level.Run(0.4f + AgentTuning.Default.ReactionTime);
        Assert.Equal(AgentStateId.SeekCover, agent.Brain.StateId);
        var spot = agent.Brain.States.SeekCover.Spot!.Value;
        // The player is at z = 20, so a spot below z = 5 has the wall between the two.
        Assert.True(spot.Point.Z < 5f, "cover is on the agent's side of the wall");
        Assert.NotNull(spot.PeekPoint);
        level.Run(4f);
        // Read from the log, which keeps the change of state whatever the agent has done since.
        Assert.Contains(level.Log, l => l == "Tac: battle in cover: reached cover");
        level.Run(6f);
        Assert.Equal(AgentStateId.InCover, agent.Brain.StateId);
        Assert.True(agent.Gun.ShotsFired > 0);
        // Checked first, because Assert.All passes on an empty list.
        Assert.NotEmpty(level.PlayerDamage.Received);
        // The player takes the gun's plain damage, with no multiplier for a body part.
        Assert.All(level.PlayerDamage.Received, d => Assert.Equal(agent.Gun.Tuning.Damage, d));
        Assert.True(agent.Brain.States.SeekCover.Finder.Hides(agent.Root, spot.Point, level.Target));
    }

    [Fact]
    public void A_tactical_agent_with_no_cover_near_flanks()
    {
        // No wall is built, so the search for cover has nothing to find.
        using var level = new AgentLevel(new Vector3(0f, 0f, 15f));
        var agent = level.Agent(new AgentSettings { AiType = AiType.Tactical });
        level.Run(0.5f + AgentTuning.Default.ReactionTime);
        Assert.Equal(AgentStateId.Flank, agent.Brain.StateId);
        // The reason shows that flanking came from the failed search and not by another way into
        // the same state.
        Assert.Equal("no cover near", agent.Brain.LastReason);
    }

    [Fact]
    public void A_berserker_charges_the_player_and_shoots_while_running()
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, 25f));
        var agent = level.Agent(new AgentSettings { AiType = AiType.Berserker });
        int shotsWhileMoving = 0;
        // Counts only shots fired above 1 m/s, so those fired after the charge has stopped do not
        // prove the point.
        agent.Gun.Fired += (_, _) => { if (agent.Brain.Mover!.Velocity.Length() > 1f) shotsWhileMoving++; };
        level.Run(8f);
        Assert.Equal(AgentStateId.Charge, agent.Brain.StateId);
        Assert.True(agent.Brain.DistanceToTarget <= agent.Brain.Tuning.ChargeStopDistance + 0.5f);
        Assert.True(shotsWhileMoving > 0);
    }

    [Fact]
    public void A_skirmisher_backs_off_to_keep_its_distance()
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, 3f));
        var agent = level.Agent(new AgentSettings { AiType = AiType.Skirmish });
        level.Run(6f);
        Assert.Equal(AgentStateId.KeepDistance, agent.Brain.StateId);
        // Both ends are checked with half a metre of slack: an agent that stays close fails, and
        // so does one that never stops retreating.
        Assert.InRange(agent.Brain.DistanceToTarget, agent.Brain.Tuning.SkirmishMinDistance - 0.5f, agent.Brain.Tuning.SkirmishMaxDistance + 0.5f);
    }

    [Fact]
    public void An_agent_that_loses_sight_of_the_player_goes_to_look_and_then_back_to_idle()
    {
        using var level = new AgentLevel(new Vector3(0f, 0f, 15f));
        // Only the time to lose the target is changed, so the default reaction time still holds
        // for the run below.
        var agent = level.Agent(new AgentSettings { AiType = AiType.Skirmish, Tuning = AgentTuning.Default with { LoseTargetAfter = 1f } });
        level.Run(0.5f + AgentTuning.Default.ReactionTime);
        Assert.True(agent.Brain.InCombat);
        // Switching off the target takes the player from the agent's senses without moving it or
        // building a wall.
        level.Target.Enabled = false;
        // 1.5 s passes the 1 s set above, but leaves the agent still looking.
        level.Run(1.5f);
        Assert.Equal(AgentStateId.Investigate, agent.Brain.StateId);
        level.Run(12f);
        Assert.Equal(AgentStateId.Idle, agent.Brain.StateId);
    }

    [Fact]
    public void A_bullet_that_hits_an_agent_head_passes_the_multiplied_damage_and_never_hits_its_shooter()
    {
        // The player is far off on the side away from the victim, out of the line of fire.
        using var level = new AgentLevel(new Vector3(0f, 0f, -50f));
        var shooter = level.Agent(new AgentSettings { Name = "Shooter", Position = Vector3.Zero, Yaw = 0f });
        var victim = level.Agent(new AgentSettings { Name = "Victim", Position = new Vector3(0f, 0f, 8f), Yaw = 180f, Health = 100f, HeadMultiplier = 3f });
        level.Run(0.1f);
        var headBox = victim.Parts.Single(p => p.Layout.Name == "Head");
        // The box centre is given in the part's own space and must be turned into a world point to
        // aim at.
        var head = headBox.Object.Transform.TransformPoint(headBox.Layout.BoxCentre);
        shooter.Gun.Tuning = GunTuning.Default with { BaseSpread = 0f, SpreadPerMetre = 0f, Damage = 10f };
        // Puts the muzzle at the head's height and on x = 0, so the bullet flies level, straight
        // along Z.
        shooter.Gun.Muzzle!.Position = shooter.Gun.Muzzle.Position with { X = 0f, Y = head.Y };
        shooter.Gun.FireOnce(head);
        level.Run(0.3f);
        // 10 damage times the head multiplier of 3 takes 30 from 100.
        Assert.Equal(70f, victim.Health.Health, 3);
        Assert.Equal(100f, shooter.Health.Health);
    }
}
