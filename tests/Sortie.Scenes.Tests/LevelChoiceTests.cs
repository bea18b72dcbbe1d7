/*
 * Covers the level panel: which locks show for a stored progress, how a level loads, and how the
 * unlock dialog ends. OpenLevels clicks from the main panel to an environment, and Locks and
 * LockedFrom give the shown and the expected padlocks as arrays that can be compared whole. The
 * dialog tests let the host complete or fail the video, then check the stored progress, the locks
 * and the exact messages sent.
 */
using Sortie.Engine.Widgets;
using Sortie.Game.Frontend;
using Sortie.Game.Profile;

namespace Sortie.Scenes.Tests;

public class LevelChoiceTests
{
    private const string Canvas = "MenuCanvas";
    private const string Levels = Canvas + "/levelSelectionPanel";

    /// <summary>
    /// Needs the main panel on show. Environment 1 reads the Pool progress, 2 Turren and 3 Forest.
    /// </summary>
    private static MenuGame OpenLevels(MenuGame game, int envId)
    {
        game.Click(Canvas + "/mmPanel/Play");
        game.Click(Canvas + "/envSelectionPanel/Env" + envId);
        return game;
    }

    /// <summary>
    /// Entry 0 belongs to level 1; true means its padlock is shown.
    /// </summary>
    private static bool[] Locks(MenuGame game) =>
        Enumerable.Range(1, 10).Select(i => game.Find($"{Levels}/Level{i}/Lock").ActiveSelf).ToArray();

    /// <summary>
    /// LockedFrom(4) gives three times false for levels 1 to 3, then seven times true for levels 4
    /// to 10.
    /// </summary>
    private static bool[] LockedFrom(int firstLocked) => Enumerable.Range(1, 10).Select(i => i >= firstLocked).ToArray();

    [Fact]
    public void Choosing_level_4_of_Turren_shows_the_loading_screen_and_loads_its_scene_with_the_bar_following_the_load()
    {
        // Progress 5 leaves level 4 open, and the stored difficulty keeps the chooser from
        // stopping the click.
        using var game = new MenuGame(MenuGame.Profile((ProfileKeys.TurrenEnvProgress, 5), (ProfileKeys.Difficulty, 1))).OpenMenu();
        game.Runtime.Scenes.AsyncBudgetPerFrame = TimeSpan.Zero;
        OpenLevels(game, 2);
        var menu = game.Menu;

        var cells = game.CellsOf(() => game.Click(Levels + "/Level4"));
        Assert.True(menu.loadingScreen!.ActiveSelf);
        Assert.Equal(new[] { "ADShowNative 102", "ADShowNative 144" }, cells);
        Assert.Equal((2, 4), (UserStatsHolder.Instance!.selectedEnvID, UserStatsHolder.Instance.selectedLevelID));

        // The routine sets the bar during the frame; the load advances at the frame's end.
        var fills = new List<float>();
        // The count of 20 ends the loop if the load never finishes; the scene check below then
        // fails.
        while (game.SceneName == SceneTable.MainMenu && fills.Count < 20)
        {
            // Read before the step, since the bar drawn in this frame shows the progress reached
            // at the end of the last one.
            float progress = menu.asyncLoadLevel!.Progress;
            game.Step();
            // Once the scene has changed, the bar belongs to a menu that is gone.
            if (game.SceneName != SceneTable.MainMenu) break;
            // The bar is full at a progress of 0.9, so a progress of 0.45 fills half of it.
            Assert.Equal(progress / 0.9f, menu.progressionBar!.FillAmount, 4);
            fills.Add(menu.progressionBar.FillAmount);
        }
        Assert.Equal(SceneTable.Turren, game.SceneName);
        Assert.Contains(fills, f => f > 0f && f < 1f);
        // Equal to its own sorted copy, so the bar never moves back.
        Assert.Equal(fills.OrderBy(f => f), fills);
        Assert.Equal((2, 4), (UserStatsHolder.Instance!.selectedEnvID, UserStatsHolder.Instance.selectedLevelID));
    }

    [Fact]
    public void Every_refresh_locks_all_levels_first_so_each_environment_shows_only_its_own_progress()
    {
        using var game = new MenuGame(MenuGame.Profile((ProfileKeys.TurrenEnvProgress, 3))).OpenMenu();
        OpenLevels(game, 2);
        Assert.Equal(LockedFrom(4), Locks(game));
        // Locked levels keep their buttons interactable; the padlock alone marks them.
        Assert.All(game.Menu.levelSelectionPanel!.GetComponent<LevelSelectionScript>()!.levelButtons,
            b => Assert.True(b.GetComponent<Button>()!.Interactable));

        game.Click(Levels + "/Back");
        game.Click(Canvas + "/envSelectionPanel/Env1");
        // Pool has no progress set in this profile and opens level 1 only. Locks left from Turren
        // would show levels 2 and 3 open.
        Assert.Equal(LockedFrom(2), Locks(game));
    }

    [Fact]
    public void A_level_beyond_the_progress_offers_the_unlock_and_a_watched_video_opens_exactly_the_next_level()
    {
        using var game = new MenuGame(MenuGame.Profile((ProfileKeys.ForestEnvProgress, 4))).OpenMenu();
        OpenLevels(game, 3);
        // Level 9 is pressed on purpose: with progress 4 the video must open level 5, not the
        // level that was clicked.
        game.Click(Levels + "/Level9/Lock");
        Assert.True(game.Shows(Canvas + "/UnLockScreen"));
        Assert.Equal(SceneTable.MainMenu, game.SceneName);

        var cells = game.CellsOf(() =>
        {
            game.Click(Canvas + "/UnLockScreen/Panel/Yes");
            game.Host.CompleteVideo();
            game.Settle();
        });
        Assert.Equal(5, game.Settings.GetInt(ProfileKeys.ForestEnvProgress));
        Assert.Equal(LockedFrom(6), Locks(game));
        Assert.False(game.Shows(Canvas + "/UnLockScreen"));
        // The whole list is compared, so an extra message or a changed order fails too.
        Assert.Equal(new[] { "ADShowVideo unLock", "ADShowAlert  Unlocked for successfully", "ADShowNative 105" }, cells);
    }

    [Fact]
    public void A_video_closed_early_closes_the_dialog_shows_the_error_and_opens_nothing()
    {
        using var game = new MenuGame(MenuGame.Profile((ProfileKeys.PoolEnvProgress, 2)), language: "zh").OpenMenu();
        OpenLevels(game, 1);
        game.Click(Levels + "/Level3/Lock");
        var cells = game.CellsOf(() =>
        {
            game.Click(Canvas + "/UnLockScreen/Panel/Yes");
            game.Host.FailVideo();
            game.Settle();
        });
        Assert.Equal(2, game.Settings.GetInt(ProfileKeys.PoolEnvProgress));
        Assert.Equal(LockedFrom(3), Locks(game));
        Assert.False(game.Shows(Canvas + "/UnLockScreen"));
        // Unlike a success or a No, a failed video sends no ADShowNative message after the alert.
        Assert.Equal(new[] { "ADShowVideo unLock", "ADShowAlert 错误" }, cells);
    }

    [Fact]
    public void Declining_the_unlock_closes_the_dialog_and_stays_on_the_levels()
    {
        using var game = new MenuGame(MenuGame.Profile()).OpenMenu();
        OpenLevels(game, 1);
        game.Click(Levels + "/Level2/Lock");
        var cells = game.CellsOf(() => game.Click(Canvas + "/UnLockScreen/Panel/No"));
        Assert.False(game.Shows(Canvas + "/UnLockScreen"));
        Assert.True(game.Shows(Levels));
        Assert.Equal(new[] { "ADShowNative 105" }, cells);
    }
}
