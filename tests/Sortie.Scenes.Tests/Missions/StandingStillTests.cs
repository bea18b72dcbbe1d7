/*
 * Runs one survival check for each level number of an environment; the sealed subclasses only name
 * the environment, and the theory in the abstract base does the rest. Each run opens the mission,
 * gets past any opening and tutorial, then steps five seconds without giving input and reads the
 * player's health.
 */
using Sortie.Engine;
using Sortie.Fps.Damage;
using Sortie.Game.Platform;
using Sortie.Game.Profile;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;
using Xunit.Abstractions;

namespace Sortie.Scenes.Tests.Missions;

/// <summary>A player who stands still at the start of a level, touching nothing, at Normal.</summary>
public abstract class StandingStillTests(ITestOutputHelper output) : PerEnvironment
{
    private const float Frame = 1f / 30;

    [Theory]
    [MemberData(nameof(LevelNumbers), MemberType = typeof(PerEnvironment))]
    public void A_player_standing_still_at_the_start_is_alive_after_five_seconds(int level)
    {
        var environment = Environment;
        // The stored progress for this environment is set to the level about to be opened.
        var settings = MenuGame.Profile((PlayerProfile.ProgressKeyFor((int)environment)!, level));
        using var rt = MissionRun.Open(environment, level, settings);
        rt.Step(Frame);
        // PressStartIfShown looks once and returns if the tutorial is not active, so on Pool 1 the
        // opening's time has to run out before the call.
        if (environment == LevelEnvironment.Pool && level == 1) rt.RunSeconds(LevelOneOpening.Seconds + 0.2f, Frame);
        TutorialStart.PressStartIfShown(rt);
        var health = Component.FindObjectOfType<PlayerDamageHandler>()!;
        // The five seconds start after START was pressed, so time spent under the tutorial does
        // not count.
        rt.RunSeconds(5f, Frame);
        output.WriteLine($"{environment} level {level}: health {health.CurrentHealth:0} after 5 s standing still");
        Assert.True(health.CurrentHealth > 0f, $"{environment} level {level}: the player died standing still at the start");
    }
}

public sealed class PoolStandingStillTests(ITestOutputHelper output) : StandingStillTests(output) { protected override LevelEnvironment Environment => LevelEnvironment.Pool; }
public sealed class TurrenStandingStillTests(ITestOutputHelper output) : StandingStillTests(output) { protected override LevelEnvironment Environment => LevelEnvironment.Turren; }
public sealed class ForestStandingStillTests(ITestOutputHelper output) : StandingStillTests(output) { protected override LevelEnvironment Environment => LevelEnvironment.Forest; }
