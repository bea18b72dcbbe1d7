/*
 * Follows the moves between scenes: next level, restart after a rewarded video, and home. Scene
 * builders are replaced by counters, so a reload shows up as one more build and no real scene is
 * needed. Loads are given a few frames to complete before the counts are read, and calls to the
 * native side are read back from the fake host.
 */
using Sortie.Engine;
using Sortie.Game.Profile;

namespace Sortie.Game.Tests.Mission;

public class MissionFlowTests
{
    private static void RegisterScene(MissionGame g, Func<int> built)
    {
        g.Runtime.Scenes.Register("Menu", () => { });
        // The builder's returned number is dropped; it lets a caller pass a counter increment such
        // as builds++ as the whole scene.
        g.Runtime.Scenes.Register("1_scifi1", () => built());
    }

    [Fact]
    public void Next_level_at_9_reloads_the_environment_scene_with_level_10()
    {
        using var g = new MissionGame(level: 9, enemies: new int[10]);
        int builds = 0;
        RegisterScene(g, () => builds++);
        // This first load accounts for one build, so the expected 2 means exactly one reload by
        // the button.
        g.Runtime.Scenes.Load("1_scifi1");
        g.Session.selectedLevelID = 9;
        var manager = new SceneObject("LM") { Tag = "LevelManager" }.AddComponent<Sortie.Game.Mission.LevelManagerScript>(
            m => m.loadingScreen = MissionGame.Hidden("Loading"));
        g.Frame();
        manager.BtnNextLevel();
        Assert.True(manager.loadingScreen!.ActiveSelf);
        for (int i = 0; i < 5; i++) g.Frame();
        Assert.Equal(10, g.Session.selectedLevelID);
        Assert.Equal(2, builds);
    }

    [Theory]
    [InlineData(true, " Restart for successfully", 2)]
    [InlineData(false, "error", 1)]
    public void Restart_after_a_video_reloads_at_once_and_a_closed_video_says_error(bool watched, string alert, int builds)
    {
        using var g = new MissionGame(level: 3, enemies: new int[10]);
        int count = 0;
        RegisterScene(g, () => count++);
        g.Runtime.Scenes.Load("1_scifi1");
        var manager = new SceneObject("LM").AddComponent<Sortie.Game.Mission.LevelManagerScript>();
        g.Frame();
        // The outcome must be set before ReStart, which asks the host for the video. A watched
        // video brings the count to 2; a closed one leaves it at 1 and only raises the alert.
        g.Host.VideoOutcome = watched;
        manager.ReStart();
        for (int i = 0; i < 4; i++) g.Frame();
        Assert.Equal(builds, count);
        // The parameter "Re" is what ties the video request to a restart. The alert texts are
        // matched exactly, including the leading space.
        Assert.Contains(g.Host.CallsOf("ADShowVideo"), c => c.Parameter == "Re");
        Assert.Contains(g.Host.CallsOf("ADShowAlert"), c => c.Parameter == alert);
        // A restart keeps the level, whether or not the scene was reloaded.
        Assert.Equal(3, g.Session.selectedLevelID);
    }

    [Fact]
    public void Home_loads_the_main_menu_at_once_and_sends_the_home_hook()
    {
        using var g = new MissionGame();
        int menu = 0;
        g.Runtime.Scenes.Register("MainMenu", () => menu++);
        g.Frame();
        g.Manager.BtnHomeOn();
        g.Frame();
        Assert.Equal(1, menu);
        Assert.NotEmpty(g.Host.CallsOf("ADShowNative"));
    }
}
