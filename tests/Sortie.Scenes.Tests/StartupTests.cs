/*
 * Checks the start-up scene's timing, its native calls and the state left once the menu is
 * reached. Two tests drive the whole game through MenuGame and read the calls its host recorded;
 * the slow-load test builds its own runtime with a stub next scene, so it controls how long
 * loading takes.
 */
using Sortie.Engine;
using Sortie.Engine.Settings;
using Sortie.Game.Frontend;
using Sortie.Game.Platform;
using Sortie.Game.Profile;

namespace Sortie.Scenes.Tests;

public class StartupTests
{
    [Fact]
    public void Start_up_holds_its_screen_three_seconds_then_shows_the_menu_after_its_hooks_in_order()
    {
        using var game = new MenuGame();
        game.Runtime.Scenes.Load(0);
        Assert.Equal("Startup", game.SceneName);
        // The cast drops any part frame, so this never steps past 2.9 s, short of the three-second
        // hold.
        game.Step((int)(2.9f / MenuGame.Frame));
        Assert.Equal("Startup", game.SceneName);
        Assert.Equal(new[] { "ADShowNative 102", "showIconNavtive 0_100" }, StartupCells(game));

        // Stops on the first frame that leaves the start-up scene, so the clock read below is the
        // moment of the switch.
        for (int i = 0; i < 12 && game.SceneName == "Startup"; i++) game.Step();
        Assert.Equal(SceneTable.MainMenu, game.SceneName);
        Assert.InRange(game.Runtime.Clock.Time, 3f, 3f + 2 * MenuGame.Frame);
        Assert.Equal(new[] { "ADShowNative 102", "showIconNavtive 0_100", "ADShowNative 144", "ADShowNative 106" }, StartupCells(game));
    }

    [Fact]
    public void A_load_slower_than_the_hold_keeps_the_start_up_screen_until_it_is_done()
    {
        using var game = new MenuGame();
        var slow = new GameRuntime();
        using var rt = slow;
        FakeNativeHost.Attach();
        rt.Scenes.Register("Startup", () => new SceneObject("LOADING").AddComponent<LOADING>());
        rt.Scenes.Register("Next", SlowBuilder);
        rt.Scenes.AsyncBudgetPerFrame = TimeSpan.Zero;
        rt.Scenes.Load(0);
        // Four seconds is past the hold but short of the five the builder needs; 1.1 more makes
        // 5.1, just past it.
        rt.RunSeconds(4f);
        Assert.Equal("Startup", rt.Scenes.ActiveScene.Name);
        rt.RunSeconds(1.1f);
        Assert.Equal("Next", rt.Scenes.ActiveScene.Name);
    }

    /// <summary>300 builder steps, one a frame with no time budget: five seconds at 60 frames a second.</summary>
    private static IEnumerable<float> SlowBuilder()
    {
        for (int i = 0; i < 300; i++) yield return i / 300f;
    }

    [Fact]
    public void A_fresh_profile_gets_its_first_run_values_and_the_run_keeps_one_session_state_language_holder_and_receiver()
    {
        using var game = new MenuGame().StartToMenu();
        Assert.Equal(1, game.Settings.GetInt(ProfileKeys.FirstRunGuard));
        Assert.Equal(1, game.Settings.GetInt(ProfileKeys.PoolEnvProgress));
        // Single fails on none as well as on two, so these catch a missing object and a duplicate
        // alike.
        Assert.Single(Component.FindObjectsOfType<UserStatsHolder>());
        Assert.Single(Component.FindObjectsOfType<LanguageManager>());
        Assert.Single(Component.FindObjectsOfType<Sortie.Game.Services.ClientIdeMessage>());
    }

    /// <summary>
    /// Keeps call order but only the first four after the filter, so later menu calls cannot break
    /// the comparison, while a missing call still shortens the array.
    /// </summary>
    private static string[] StartupCells(MenuGame game) =>
        game.Host.Calls.Where(c => c.Cell != "onReady" && c.Cell != "onChannelInfo")
            .Select(c => c.Cell + " " + c.Parameter).Take(4).ToArray();
}
