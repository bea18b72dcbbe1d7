/*
 * Checks the tutorial screen of level 1 from two sides. The first test lets ten seconds pass under
 * the screen and expects no damage, no turned view and no alerted enemy, then presses START and
 * expects an enemy to notice the player. The second rebinds two keys before the level is opened
 * and reads the tutorial's labels to see that they name the new keys.
 */
using Sortie.Agents.Brain;
using Sortie.Engine;
using Sortie.Fps.Input;
using Sortie.Engine.Widgets;
using Sortie.Engine.Input;
using Sortie.Fps.Camera;
using Sortie.Fps.Damage;
using Sortie.Game.Mission;
using Sortie.Game.Platform;
using Sortie.Game.Profile;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Tests.Missions;

/// <summary>Level 1 opens under its tutorial screen: the enemies wait, and the view stays put, until the player presses START.</summary>
public class TutorialHoldTests
{
    private const float Frame = 1f / 30;

    [Theory]
    [InlineData(LevelEnvironment.Turren)]
    [InlineData(LevelEnvironment.Forest)]
    public void No_enemy_notices_the_player_while_the_tutorial_covers_the_view(LevelEnvironment environment)
    {
        using var rt = MissionRun.Open(environment, 1, MenuGame.Profile());
        rt.Step(Frame);
        var tutorial = LevelManagerScript.instance!.tutorialScreen!;
        var health = Component.FindObjectOfType<PlayerDamageHandler>()!;
        Assert.True(tutorial.ActiveInHierarchy);
        var view = health.Object.GetComponentInChildren<FirstPersonCamera>()!.Transform;
        // Taken after the first step, so later comparison covers only the time spent under the
        // tutorial.
        var facing = view.Rotation;
        rt.RunSeconds(10f, Frame);
        Assert.Equal(health.MaxHealth, health.CurrentHealth);
        Assert.Equal(facing, view.Rotation); // the aim assist does not turn a view the player cannot see
        Assert.DoesNotContain(Component.FindObjectsOfType<AgentBrain>(), b => b.Awareness.Level != Agents.Perception.AwarenessLevel.Unaware);

        TutorialStart.PressStartIfShown(rt);
        Assert.False(tutorial.ActiveInHierarchy);
        rt.RunSeconds(3f, Frame);
        // Guards the checks above against passing for the wrong reason: the same enemies do notice
        // the player within three seconds once the screen is gone.
        Assert.Contains(Component.FindObjectsOfType<AgentBrain>(), b => b.IsAwareOfTarget);
    }

    [Fact]
    public void The_tutorial_names_the_keys_the_player_has_bound()
    {
        // The runtime is built by hand instead of through MissionRun.Open, because the keys must
        // be bound after the scenes are registered and before the level opens.
        using var rt = new GameRuntime(new RuntimeOptions { Settings = MenuGame.Profile() });
        FakeNativeHost.Attach();
        GameScenes.RegisterAll(rt);
        KeyBindings.Current.Bind(PlayerAction.Crouch, Key.LeftControl);
        KeyBindings.Current.Bind(PlayerAction.Grenade, Key.T);
        EnvironmentScene.Open(rt, LevelEnvironment.Pool, 1);
        rt.Step(Frame);
        var lines = LevelManagerScript.instance!.tutorialScreen!.GetComponentsInChildren<Label>(true).Select(l => l.Text).ToList();
        var keysLine = Assert.Single(lines, l => l.Contains("Esc"));
        Assert.Contains("Ctrl", keysLine);
        Assert.Contains("T", keysLine);
        // The spaces matter: "Ctrl" itself holds a capital C, so only a C standing alone as a key
        // name may fail this.
        Assert.DoesNotContain(" C ", keysLine);
        Assert.Contains(lines, l => l.Contains("WASD"));
    }
}
