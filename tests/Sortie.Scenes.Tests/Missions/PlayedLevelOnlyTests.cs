/*
 * Checks that opening a mission builds only the chosen level, whether it is opened directly,
 * retried or picked in the menu. Every case ends in the same helper, which looks at all the level
 * objects under the placement manager.
 */
using Sortie.Game.Frontend;
using Sortie.Game.Mission;
using Sortie.Game.Profile;
using Sortie.Scenes.Levels;

namespace Sortie.Scenes.Tests.Missions;

public class PlayedLevelOnlyTests
{
    [Theory]
    [InlineData(LevelEnvironment.Pool, 1)]
    [InlineData(LevelEnvironment.Turren, 10)]
    [InlineData(LevelEnvironment.Forest, 4)]
    public void A_mission_builds_the_level_it_switches_on_and_again_when_it_is_retried(LevelEnvironment environment, int level)
    {
        using var rt = MissionRun.Open(environment, level);
        rt.RunFrames(2, 1f / 60);
        AssertOnlyBuilt(level);

        rt.Scenes.Load(rt.Scenes.ActiveScene.BuildIndex); // the retry: no level asked, the session's choice
        rt.RunFrames(2, 1f / 60);
        AssertOnlyBuilt(level);
    }

    [Fact]
    public void A_level_chosen_in_the_menu_is_the_one_built()
    {
        // Progress is 5 but level 4 is clicked, so building the furthest unlocked level in place
        // of the choice would be noticed.
        using var game = new MenuGame(MenuGame.Profile((ProfileKeys.TurrenEnvProgress, 5), (ProfileKeys.Difficulty, 1))).OpenMenu();
        game.Click("MenuCanvas/mmPanel/Play");
        game.Click("MenuCanvas/envSelectionPanel/Env2");
        game.Click("MenuCanvas/levelSelectionPanel/Level4");
        // Waits for the scene change for at most 600 frames. If it never comes, the name check
        // below fails and the loop does not hang.
        for (int i = 0; i < 600 && game.SceneName != SceneTable.Turren; i++) game.Step();
        game.Step(2);
        Assert.Equal(SceneTable.Turren, game.SceneName);
        AssertOnlyBuilt(4);
    }

    private static void AssertOnlyBuilt(int level)
    {
        var placement = LevelPlacementManager.FindByTag()!;
        var levels = placement.Object.Children;
        Assert.Equal(LevelCatalog.LevelsPerEnvironment, levels.Count);
        for (int i = 0; i < levels.Count; i++)
        {
            // Children count from zero and levels from one, so level 4 is the child at index 3.
            bool played = i == level - 1;
            Assert.Equal(played, levels[i].ActiveSelf);
            // An unplayed level must lack its info component as well as being inactive, which
            // separates not built from merely hidden.
            Assert.Equal(played, levels[i].GetComponent<LevelInfo>() != null);
        }
        // The remaining count must still be the full number for this level, taken from the same
        // zero-based slot.
        Assert.Equal(placement.EnemiesInlevel[level - 1], placement.remainingEnemy);
    }
}
