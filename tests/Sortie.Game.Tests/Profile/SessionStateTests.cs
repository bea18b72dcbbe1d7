/*
 * Checks that UserStatsHolder keeps the chosen environment and level across scene loads, with one
 * live holder per runtime. ThreeScenes registers a menu that creates a new holder on every load
 * and a mission whose button changes the existing one. The round trip through both shows that the
 * first holder wins over the later copy.
 */
using Sortie.Engine;
using Sortie.Game.Profile;

namespace Sortie.Game.Tests.Profile;

public class SessionStateTests
{
    /// <summary>Stands in for a mission component: reaches the session state by its tag and starts the next level.</summary>
    private sealed class NextLevelButton : Behaviour
    {
        public UserStatsHolder? Found;

        /// <summary>
        /// Needs a tagged holder to exist; without one the increment throws a null reference
        /// exception. The holder is kept in Found so the test can compare it with the menu's.
        /// </summary>
        public void BtnNextLevel()
        {
            Found = UserStatsHolder.FindByTag();
            Found!.selectedLevelID += 1;
        }
    }

    private static GameRuntime ThreeScenes()
    {
        var runtime = new GameRuntime();
        runtime.Scenes.Register("Startup", () => new SceneObject("Splash"));
        runtime.Scenes.Register("MainMenu", () =>
        {
            new SceneObject("Menu");
            // Each menu load adds another tagged holder, so the second load produces the duplicate
            // this test is about.
            new SceneObject("MainDataHolder") { Tag = UserStatsHolder.HolderTag }.AddComponent<UserStatsHolder>();
        });
        runtime.Scenes.Register("2_scifi2", () => new SceneObject("LevelManager").AddComponent<NextLevelButton>());
        return runtime;
    }

    [Fact]
    public void Main_menu_then_mission_then_main_menu_leaves_one_holder_with_the_last_missions_choices()
    {
        using var runtime = ThreeScenes();
        runtime.Scenes.Load("Startup");
        runtime.Scenes.Load("MainMenu");
        var first = UserStatsHolder.Instance!;
        first.selectedEnvID = 2;
        first.selectedLevelID = 3;

        runtime.Scenes.Load("2_scifi2");
        runtime.Step(1f / 60);
        var button = Component.FindObjectOfType<NextLevelButton>()!;
        button.BtnNextLevel();
        Assert.Same(first, button.Found);

        runtime.Scenes.Load("MainMenu");
        // Gives a deferred destruction of the duplicate a frame to take effect before holders are
        // counted.
        runtime.Step(1f / 60);

        var holders = Component.FindObjectsOfType<UserStatsHolder>(includeInactive: true);
        Assert.Same(first, Assert.Single(holders));
        Assert.Same(first, UserStatsHolder.Instance);
        Assert.Same(first, UserStatsHolder.FindByTag());
        // The environment is still 2 and the level is 3 + 1 = 4; a fresh holder would have lost
        // both.
        Assert.Equal((2, 4), (first.selectedEnvID, first.selectedLevelID));
        Assert.Single(SceneObject.FindAllWithTag(UserStatsHolder.HolderTag));
    }

    [Fact]
    public void A_copy_made_after_the_instance_was_destroyed_takes_its_place()
    {
        using var runtime = new GameRuntime();
        var first = new SceneObject("A").AddComponent<UserStatsHolder>();
        // Destroys at once, so Instance can be checked without stepping a frame.
        first.Object.DestroyNow();
        Assert.Null(UserStatsHolder.Instance);

        var second = new SceneObject("B").AddComponent<UserStatsHolder>();
        Assert.Same(second, UserStatsHolder.Instance);
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void Two_runtimes_never_share_the_instance()
    {
        using var one = new GameRuntime();
        var mine = new SceneObject("A").AddComponent<UserStatsHolder>();
        // Creating a runtime also makes it current, so Instance now looks in the new, empty one
        // until MakeCurrent switches back.
        using var other = new GameRuntime();
        Assert.Null(UserStatsHolder.Instance);
        one.MakeCurrent();
        Assert.Same(mine, UserStatsHolder.Instance);
    }
}
