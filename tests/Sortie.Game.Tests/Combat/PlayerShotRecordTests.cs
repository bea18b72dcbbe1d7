/*
 * Fires the player's hitscan bullet straight at one hit box of an agent and reads the damage
 * record left on the agent's health. This covers the path from bullet to hit box to health, and
 * that the attacker, weapon, body part, direction and point survive it.
 */
using System.Numerics;
using Sortie.Agents.Building;
using Sortie.Engine;
using Sortie.Fps.Weapons;
using Sortie.Game.Tests.Mission;

namespace Sortie.Game.Tests.Combat;

public class PlayerShotRecordTests
{
    [Theory]
    [InlineData("Torso", BodyPart.Torso)]
    [InlineData("Head", BodyPart.Head)]
    public void The_players_bullet_reaches_the_agents_health_naming_the_player_the_point_the_flight_and_the_part(string box, BodyPart part)
    {
        using var g = new MissionGame();
        var agent = AgentBuilder.Build(new AgentSettings { Name = "A", Position = new Vector3(0f, 0f, 8f) });
        // With its brain off the agent does not act, so the box aimed at stays where it was
        // measured.
        agent.Brain.Enabled = false;
        g.Frame();
        var bullet = g.Player.Root.GetComponentInChildren<HitscanBullet>()!;
        var aim = agent.HitBox(box).GetComponent<Sortie.Engine.Physics.Collider>()!.WorldBox.Center;
        // Starts at the height of the box, so the flight is level and its direction is almost
        // exactly +Z.
        var from = new Vector3(0f, aim.Y, 0f);
        Assert.True(bullet.Fire(from, Vector3.Normalize(aim - from), 10f, 50f, g.Player.Root));
        var hit = agent.Health.LastHit!.Value;
        Assert.Same(g.Player.Root, hit.Attacker);
        Assert.Same(bullet.Object, hit.Inflictor);
        Assert.Equal(part, hit.Part);
        Assert.True(hit.Direction.Z > 0.99f, $"flight {hit.Direction}");
        Assert.InRange(hit.Point.Z, 7f, 8.5f);
        // Uses the recorded amount and not the 10 that was fired, so the sum holds even if the
        // body part changes the damage.
        Assert.Equal(100f - hit.Amount, agent.Health.Health, 3);
    }
}
