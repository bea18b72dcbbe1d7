/*
 * Plays whole missions with the bot and checks that it stays within human limits. The first test
 * steps a BotMission frame by frame, notes when each enemy was first seen, and holds the driver's
 * last command to the turn and reaction limits. The second builds its own BotEyes on the player's
 * camera and compares what they see before and after the blocking colliders are switched off.
 */
using Sortie.Agents.Health;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Fps.Camera;
using Sortie.Fps.Damage;
using Sortie.Fps.Input;
using Sortie.Scenes.Autoplay;
using Sortie.Scenes.Levels;

namespace Sortie.Scenes.Tests.Autoplay;

public class HumanLimitsTests
{
    [Theory]
    [InlineData(LevelEnvironment.Pool, 2)]
    [InlineData(LevelEnvironment.Turren, 1)]
    [InlineData(LevelEnvironment.Forest, 1)]
    public void The_bot_never_fires_within_250_ms_of_an_enemy_appearing_and_never_turns_faster_than_540_degrees_a_second(LevelEnvironment environment, int level)
    {
        using var mission = new BotMission(environment, level);
        // TryAdd keeps the earliest sighting, so an enemy that hides and comes back is still timed
        // from its first appearance.
        var firstSeen = new Dictionary<SceneObject, float>();
        int shots = 0, fastTurns = 0;
        var health = Component.FindObjectOfType<PlayerDamageHandler>(true)!;
        while (mission.Time < 40f && !health.IsDead)
        {
            // Read before the step, so a sighting and a shot made in the same step carry the same
            // time and count as a reaction of zero.
            float now = mission.Time;
            mission.Step();
            var bot = mission.Driver.Player;
            if (bot == null) continue;
            foreach (var s in bot.Seen) firstSeen.TryAdd(s.Enemy, now);
            var command = mission.Driver.LastCommand;
            // Look is the turn of one frame in degrees, so the rate limit is multiplied by the
            // frame time before comparing.
            Assert.True(command.Look.Length() <= BotAim.MaxTurnRate * BotMission.Frame + 1e-3f, $"turned {command.Look.Length() / BotMission.Frame:0}°/s at {now:0.00} s");
            if (command.Look.Length() > 0.8f * BotAim.MaxTurnRate * BotMission.Frame) fastTurns++;
            if (!command.Fire) continue;
            shots++;
            Assert.NotNull(bot.Target);
            Assert.Contains(bot.Seen, s => s.Enemy == bot.Target);
            Assert.True(now - firstSeen[bot.Target!] >= BotReactions.MinimumReaction - 1e-4f, $"fired {now - firstSeen[bot.Target!]:0.000} s after {bot.Target!.Name} appeared");
        }
        // Without a shot or a turn above 80% of the limit, the checks in the loop could pass on an
        // idle bot.
        Assert.True(shots > 0, "the bot never fired: the test proves nothing");
        Assert.True(fastTurns > 0, "the bot never turned near its limit: the test proves nothing");
    }

    [Fact]
    public void An_enemy_in_the_view_behind_a_wall_is_unseen_until_the_wall_is_taken_away()
    {
        using var mission = new BotMission(LevelEnvironment.Pool, 1);
        while (mission.Driver.Player is not { Doing: not "waiting" }) mission.Step();
        var bot = mission.Driver.Player!;
        var eye = Component.FindObjectOfType<FirstPersonCamera>()!;
        var eyes = new BotEyes(mission.Runtime, eye, eye.Object.Parent!);
        // Z above 0 means in front of the camera; X and Y must fall inside a 1280 by 720 screen.
        var hidden = Component.FindObjectsOfType<AgentHealth>().First(a => eye.WorldToScreenPoint(BotEyes.AgentAimPoint(a)) is { X: > 0f and < 1280f, Y: > 0f and < 720f });
        eyes.Look();
        Assert.DoesNotContain(eyes.Seen, s => s.Enemy == hidden.Object);
        Assert.Null(bot.Target);
        // Take away whatever stands between the eye and the trooper: now it is seen.
        var aim = BotEyes.AgentAimPoint(hidden);
        // Each pass disables the nearest blocker and casts again, up to eight times, ignoring
        // layers 25 and 27 and the player's own body.
        for (int i = 0; i < 8 && mission.Runtime.Physics.Linecast(eye.Transform.Position, aim, out var hit, ~((1 << 25) | (1 << 27)), QueryTriggers.Skip, eye.Object.Parent); i++)
            hit.Collider.Enabled = false;
        eyes.Look();
        Assert.Contains(eyes.Seen, s => s.Enemy == hidden.Object);
    }
}
