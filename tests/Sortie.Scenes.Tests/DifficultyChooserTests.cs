/*
 * Clicks through the menu to a level button and checks when the difficulty chooser steps in
 * between. With no stored difficulty the press shows the chooser, and the mission starts to load
 * after a choice; with one stored, the press goes straight to the loading screen. LevelChoice
 * brings a game to the level panel of the first environment, and the tests then read the panels,
 * the settings and UserStatsHolder.
 */
using Sortie.Engine.Input;
using Sortie.Engine.Widgets;
using Sortie.Game.Frontend;
using Sortie.Game.Profile;

namespace Sortie.Scenes.Tests;

public class DifficultyChooserTests
{
    private const string Canvas = "MenuCanvas";
    private const string Chooser = Canvas + "/DifficultyPanel";
    private const string Levels = Canvas + "/levelSelectionPanel";

    private static MenuGame LevelChoice(params (string, int)[] profile)
    {
        var game = new MenuGame(MenuGame.Profile(profile)).OpenMenu();
        // With no time budget the scene load is spread over frames, so the menu and its loading
        // screen are still there to inspect after the click.
        game.Runtime.Scenes.AsyncBudgetPerFrame = TimeSpan.Zero;
        game.Click(Canvas + "/mmPanel/Play");
        game.Click(Canvas + "/envSelectionPanel/Env1");
        return game;
    }

    [Theory]
    [InlineData("EASY", 0)]
    [InlineData("NORMAL", 1)]
    [InlineData("HARD", 2)]
    public void The_first_mission_from_the_level_choice_asks_for_the_difficulty_stores_it_then_opens(string button, int stored)
    {
        using var game = LevelChoice();
        game.Click(Levels + "/Level1");
        Assert.True(game.Shows(Chooser));
        Assert.False(game.Menu.loadingScreen!.ActiveSelf);
        // The fallback of -1 tells an unset key from EASY, which is stored as 0.
        Assert.Equal(-1, game.Settings.GetInt(ProfileKeys.Difficulty, -1));

        game.Click(Chooser + "/Panel/" + button);
        Assert.Equal(stored, game.Settings.GetInt(ProfileKeys.Difficulty));
        Assert.False(game.Shows(Chooser));
        Assert.True(game.Menu.loadingScreen!.ActiveSelf);
        // The level picked before the chooser opened must survive the detour through it.
        Assert.Equal(1, UserStatsHolder.Instance!.selectedLevelID);
    }

    [Fact]
    public void Esc_leaves_the_chooser_without_a_choice_and_the_next_level_press_asks_again()
    {
        using var game = LevelChoice();
        game.Click(Levels + "/Level1");
        game.Press(Key.Escape);
        Assert.False(game.Shows(Chooser));
        Assert.True(game.Shows(Levels));
        Assert.False(game.Menu.loadingScreen!.ActiveSelf);
        // Closing the chooser must not store a default, or the second press would skip the
        // question.
        Assert.False(Difficulty.IsChosen);
        game.Click(Levels + "/Level1");
        Assert.True(game.Shows(Chooser));
    }

    [Fact]
    public void Once_chosen_a_level_opens_its_mission_at_once()
    {
        // A stored 2 is the value the HARD button writes, so the chooser has nothing left to ask.
        using var game = LevelChoice((ProfileKeys.Difficulty, 2));
        game.Click(Levels + "/Level1");
        Assert.False(game.Shows(Chooser));
        Assert.True(game.Menu.loadingScreen!.ActiveSelf);
    }

    [Theory]
    [InlineData("en", "CHOOSE DIFFICULTY", "EASY", "HARD")]
    [InlineData("zh", "选择难度", "简单", "困难")]
    public void The_chooser_speaks_the_players_language(string language, string title, string easy, string hard)
    {
        // Repeats the clicks of LevelChoice, which takes no language.
        using var game = new MenuGame(MenuGame.Profile(), language).OpenMenu();
        game.Click(Canvas + "/mmPanel/Play");
        game.Click(Canvas + "/envSelectionPanel/Env1");
        game.Click(Levels + "/Level1");
        game.Step();
        Assert.Equal(title, Text(game, Chooser + "/Panel/Title"));
        Assert.Equal(easy, Text(game, Chooser + "/Panel/EASY/Caption"));
        Assert.Equal(hard, Text(game, Chooser + "/Panel/HARD/Caption"));
    }

    private static string Text(MenuGame game, string path) => game.Find(path).GetComponent<Label>()!.Text;
}
