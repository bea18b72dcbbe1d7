/*
 * Checks the two screens that come before the main menu: the consent dialog and the splash step.
 * The consent tests start a runtime, answer the dialog, dispose of the runtime and start another
 * on the same settings store, so what carries over is just what was saved. The splash test steps
 * simulated time up to and past the six-second mark.
 */
using Sortie.Engine;
using Sortie.Engine.Settings;
using Sortie.Game.Frontend;
using Sortie.Game.Profile;

namespace Sortie.Scenes.Tests;

public class ConsentTests
{
    /// <summary>A consent scene going on to build index 1, run on a store that outlives the runtime, as a restart does.</summary>
    private static (GameRuntime Runtime, ConsentScript Consent) Start(ISettingsStore store)
    {
        var rt = new GameRuntime(new RuntimeOptions { Settings = store });
        // Registration order sets the build index: Consent is 0, which is loaded below, and Next
        // is 1, the nextSceneIndex given to the script. Swapping the two would break both.
        rt.Scenes.Register("Consent", () =>
        {
            var panel = new SceneObject("Consent");
            // The dialog starts hidden, so finding it active later proves that the script opened
            // it.
            new SceneObject("Dialog", panel).SetActive(false);
            panel.AddComponent<ConsentScript>(c => c.nextSceneIndex = 1);
        });
        rt.Scenes.Register("Next", () => { });
        rt.Scenes.Load(0);
        // Fetched before the step, because with a stored consent that first step already moves on
        // to Next.
        var consent = Component.FindObjectOfType<ConsentScript>()!;
        rt.Step(MenuGame.Frame);
        return (rt, consent);
    }

    [Fact]
    public void A_consent_given_once_is_stored_and_never_asked_again()
    {
        var store = new MemorySettingsStore();
        var (first, consent) = Start(store);
        Assert.True(consent.dialog!.ActiveSelf);
        Assert.Equal("Consent", first.Scenes.ActiveScene.Name);
        consent.Yes();
        first.Step(MenuGame.Frame);
        Assert.Equal("Next", first.Scenes.ActiveScene.Name);
        Assert.Equal(1, store.GetInt(ProfileKeys.IsFirstTime));
        first.Dispose();

        var (again, _) = Start(store);
        Assert.Equal("Next", again.Scenes.ActiveScene.Name);
        again.Dispose();
    }

    [Fact]
    public void A_declined_consent_goes_on_but_is_asked_again_at_the_next_start()
    {
        var store = new MemorySettingsStore();
        var (first, consent) = Start(store);
        consent.No();
        first.Step(MenuGame.Frame);
        Assert.Equal("Next", first.Scenes.ActiveScene.Name);
        // Declining leaves the key at 0, which is why the second start below shows the dialog
        // again.
        Assert.Equal(0, store.GetInt(ProfileKeys.IsFirstTime));
        first.Dispose();

        var (again, asked) = Start(store);
        Assert.Equal("Consent", again.Scenes.ActiveScene.Name);
        Assert.True(asked.dialog!.ActiveSelf);
        again.Dispose();
    }

    [Fact]
    public void The_splash_step_loads_the_main_menu_after_six_seconds_whatever_its_next_scene_says()
    {
        using var game = new MenuGame();
        // The index 4 is a decoy: the step must load the main menu in spite of it.
        game.Runtime.Scenes.Register("Splash", () => new SceneObject("Splash").AddComponent<StartNextScene>(s => s.mNextScene = 4));
        game.Runtime.Scenes.Load("Splash");
        // Stops just short of six seconds, so a load that came early would fail the next check;
        // the ten further frames then cross the mark.
        game.Step((int)(5.9f / MenuGame.Frame));
        Assert.Equal("Splash", game.SceneName);
        game.Step(10);
        Assert.Equal(SceneTable.MainMenu, game.SceneName);
    }
}
