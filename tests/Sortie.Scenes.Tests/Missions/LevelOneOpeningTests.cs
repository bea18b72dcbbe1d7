/*
 * Checks how a Pool level begins: level 1 with a camera flight while the player and HUD are
 * inactive, level 2 directly with the player active. Each test opens a headless game, steps it
 * through the flight where there is one, and compares what is active before and after the
 * hand-over.
 */
using Sortie.Scenes.Levels;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Game.Mission;
using Sortie.Game.Platform;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Tests.Missions;

public class LevelOneOpeningTests
{
    private static GameRuntime Open(int level)
    {
        var rt = new GameRuntime();
        FakeNativeHost.Attach();
        rt.Scenes.Register(EnvironmentScene.NameOf(LevelEnvironment.Pool), EnvironmentScene.For(LevelEnvironment.Pool));
        EnvironmentScene.Open(rt, LevelEnvironment.Pool, level);
        rt.RunFrames(3, 1f / 60);
        return rt;
    }

    [Fact]
    public void Level_one_flies_in_over_the_level_then_hands_the_player_control_with_the_hud()
    {
        using var rt = Open(1);
        var opening = Component.FindObjectOfType<LevelOneManager>()!;
        // Player and HUD are reached through references held by active objects and kept in locals,
        // since both start inactive and the opening's own object is switched off at the end.
        var player = opening.player!;
        var hud = LevelManagerScript.instance!.tutorialScreen!.Parent!;
        Assert.Equal("Player", player.Tag);
        Assert.False(player.ActiveSelf);
        Assert.False(hud.ActiveSelf);
        // The search skips inactive objects, so the flight's camera must be the only one drawing.
        Assert.Equal(new[] { opening.GetComponent<Camera>() }, Component.FindObjectsOfType<Camera>());
        Assert.True(opening.Transform.Position.Y > 8f, $"the flight starts at {opening.Transform.Position}");

        rt.RunSeconds(LevelOneOpening.Seconds + 0.2f, 1f / 60);
        Assert.True(player.ActiveSelf);
        Assert.True(hud.ActiveSelf);
        Assert.True(LevelManagerScript.instance.tutorialScreen.ActiveInHierarchy);
        Assert.False(opening.Object.ActiveSelf);
        var eye = Camera.MainOf(rt)!;
        Assert.Same(player, eye.Object.Parent);
        // The flight has to end within 5 cm of the player's eye, or the view would jump at the
        // hand-over.
        Assert.InRange(Vector3Distance(eye.Transform.Position, opening.Transform.Position), 0f, 0.05f);
        Assert.DoesNotContain(rt.Log.Lines, l => l.Contains("Exception"));
    }

    [Fact]
    public void The_flight_is_drawn_without_the_scope_overlay_or_the_arrow_and_both_work_after_it()
    {
        using var rt = Open(1);
        // Inactive objects are included because the overlay is hidden at this point.
        var overlay = Component.FindObjectsOfType<Sortie.Engine.Widgets.Image>(true).Single(i => i.Object.Name == "ScopeOverlay").Object;
        var arrow = Sortie.Game.Objectives.NavigationManager.instance!.arrow!.Object;
        // Checked after every step for one second, so that even a single frame showing either one
        // fails.
        for (int i = 0; i < 60; i++)
        {
            rt.Step(1f / 60);
            Assert.False(overlay.ActiveInHierarchy, $"the scope overlay shows in frame {i} of the flight");
            Assert.False(arrow.ActiveInHierarchy, $"the waypoint arrow shows in frame {i} of the flight");
        }
        // A whole flight's length on top of the second already run, so the hand-over is certainly
        // past.
        rt.RunSeconds(LevelOneOpening.Seconds, 1f / 60);
        Assert.False(overlay.ActiveInHierarchy);
        Assert.True(arrow.ActiveInHierarchy);
        TutorialStart.PressStartIfShown(rt); // the tutorial's dialog holds the controls until START
        LevelManagerScript.instance!.ISZoom();
        rt.RunFrames(3, 1f / 60);
        Assert.True(overlay.ActiveInHierarchy);
    }

    [Fact]
    public void Other_levels_start_in_the_players_eyes()
    {
        using var rt = Open(2);
        Assert.True(SceneObject.FindWithTag("Player")!.ActiveInHierarchy);
        Assert.Null(Component.FindObjectOfType<LevelOneManager>());
    }

    private static float Vector3Distance(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b);
}
