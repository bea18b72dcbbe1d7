using Sortie.Engine;
using Sortie.Fps.Damage;
using Sortie.Game.Platform;
using Sortie.Game.Profile;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;
using Xunit.Abstractions;

namespace Sortie.Scenes.Tests.Missions;

/// <summary>A player who stands still at the start of a level, touching nothing, at Normal.</summary>
public class StandingStillTests(ITestOutputHelper output)
{
    private const float Frame = 1f / 30;

    [Theory]
    [MemberData(nameof(LevelsWinnableTests.EveryLevel), MemberType = typeof(LevelsWinnableTests))]
    public void A_player_standing_still_at_the_start_is_alive_after_five_seconds(LevelEnvironment environment, int level)
    {
        var settings = MenuGame.Profile((PlayerProfile.ProgressKeyFor((int)environment)!, level));
        using var rt = new GameRuntime(new RuntimeOptions { Settings = settings });
        FakeNativeHost.Attach();
        GameScenes.RegisterAll(rt);
        EnvironmentScene.Open(rt, environment, level);
        rt.Step(Frame);
        if (environment == LevelEnvironment.Pool && level == 1) rt.RunSeconds(LevelOneOpening.Seconds + 0.2f, Frame);
        TutorialStart.PressStartIfShown(rt);
        var health = Component.FindObjectOfType<PlayerDamageHandler>()!;
        rt.RunSeconds(5f, Frame);
        output.WriteLine($"{environment} level {level}: health {health.CurrentHealth:0} after 5 s standing still");
        Assert.True(health.CurrentHealth > 0f, $"{environment} level {level}: the player died standing still at the start");
    }
}
