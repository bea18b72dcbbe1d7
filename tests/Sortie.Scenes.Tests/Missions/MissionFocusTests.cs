/*
 * Checks what losing window focus does to a mission, in play and after failure. Each test opens
 * Turren level 2, drops the focus flag on the runtime's screen and steps frames so the pause
 * component can notice.
 */
using Sortie.Engine;
using Sortie.Game.Mission;
using Sortie.Game.Platform;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Tests.Missions;

public class MissionFocusTests
{
    private const float Frame = 1f / 60;

    /// <summary>
    /// Hands the runtime to the caller, who must dispose it. The pause component is looked up only
    /// after three frames have run in the opened scene.
    /// </summary>
    private static (GameRuntime Runtime, MissionPause Focus) OpenMission()
    {
        var rt = new GameRuntime();
        FakeNativeHost.Attach();
        rt.Scenes.Register(EnvironmentScene.NameOf(LevelEnvironment.Turren), EnvironmentScene.For(LevelEnvironment.Turren));
        EnvironmentScene.Open(rt, LevelEnvironment.Turren, 2);
        rt.RunFrames(3, Frame);
        return (rt, Component.FindObjectOfType<MissionPause>()!);
    }

    private static void LoseFocus(GameRuntime rt)
    {
        rt.Screen.Focused = false;
        // Setting the flag does nothing until frames run, so the loss is stepped through here.
        rt.RunFrames(2, Frame);
    }

    [Fact]
    public void Losing_focus_in_play_pauses_the_mission()
    {
        var (rt, focus) = OpenMission();
        using var _ = rt;
        LoseFocus(rt);
        Assert.True(focus.pausePanel!.ActiveSelf);
        Assert.Equal(0f, rt.Clock.TimeScale);
    }

    [Fact]
    public void Losing_focus_after_the_mission_failed_opens_no_pause_panel_over_the_failed_screen()
    {
        var (rt, focus) = OpenMission();
        using var _ = rt;
        // The failed screen must be up before focus goes, since the order of the two is what this
        // case is about.
        PlayerManager.Instance!.ShowMissionFailedScreen();
        rt.RunFrames(2, Frame);

        LoseFocus(rt);

        Assert.True(PlayerManager.Instance!.missionFailedScreen!.ActiveSelf);
        Assert.False(focus.pausePanel!.ActiveSelf);
    }
}
