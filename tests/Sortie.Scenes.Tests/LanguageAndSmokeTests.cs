/*
 * Checks the menu's texts in both languages and runs the scenes briefly as a smoke test. The text
 * tests start the menu in a given language and read the labels back. The scene tests load straight
 * through the runtime's scene list, step the game, and then look at the log or at the mission that
 * was built.
 */
using System.Text.RegularExpressions;
using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Game.Frontend;
using Sortie.Game.Profile;

namespace Sortie.Scenes.Tests;

public class LanguageAndSmokeTests
{
    /// <summary>
    /// A single ASCII letter in a Chinese text is enough to reveal a string left untranslated.
    /// </summary>
    private static readonly Regex Latin = new("[A-Za-z]");

    [Theory]
    [InlineData("zh")]
    [InlineData("en")]
    public void Every_menu_text_shows_in_the_chosen_language_and_none_is_empty(string language)
    {
        using var game = new MenuGame(language: language).StartToMenu();
        // Inactive objects are included because closed panels hold texts too.
        var texts = Component.FindObjectsOfType<LanguageTextComponent>(includeInactive: true);
        Assert.NotEmpty(texts);
        foreach (var t in texts)
        {
            var shown = t.mText!.Text;
            Assert.False(string.IsNullOrWhiteSpace(shown), t.Object.Name);
            Assert.Equal(language == "zh" ? t.ChineseText : t.EnglishText, shown);
            if (language == "zh") Assert.False(Latin.IsMatch(shown), $"{t.Object.Name} shows \"{shown}\" in Chinese");
        }
    }

    [Fact]
    public void The_level_panel_banner_names_the_chosen_environment_in_the_current_language()
    {
        using var game = new MenuGame(MenuGame.Profile(), "zh").OpenMenu();
        game.Click("MenuCanvas/mmPanel/Play");
        game.Click("MenuCanvas/envSelectionPanel/Env3");
        // Env3 is the forest environment, and the banner must show its Chinese name as soon as the
        // card is clicked.
        Assert.Equal("丛林前哨", game.Find("MenuCanvas/levelSelectionPanel/Banner/EnvName").GetComponent<Label>()!.Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_scene_runs_for_two_seconds_without_an_error_in_the_log(int buildIndex)
    {
        using var game = new MenuGame(MenuGame.Profile());
        game.Runtime.Scenes.Load(buildIndex);
        // 120 frames make the two seconds of the test's name at 60 frames a second.
        game.Step(120);
        // Errors are looked for in the log rather than caught here, by the word exception in any
        // case or the exact words "cannot bind".
        Assert.DoesNotContain(game.Runtime.Log.Lines, l => l.Contains("exception", StringComparison.OrdinalIgnoreCase) || l.Contains("cannot bind"));
    }

    [Theory]
    [InlineData(SceneTable.Turren)]
    [InlineData(SceneTable.Forest)]
    public void Turren_and_Forest_open_a_mission_with_all_ten_levels_built(string scene)
    {
        using var game = new MenuGame(MenuGame.Profile());
        game.Runtime.Scenes.Load(scene);
        game.Step();
        Assert.Equal(scene, game.SceneName);
        var placement = Sortie.Game.Mission.LevelPlacementManager.FindByTag()!;
        // One child for each level, whether or not it is the one being played; a child with
        // "missing" in its name counts as not built.
        Assert.Equal(10, placement.Object.Children.Count);
        Assert.All(placement.Object.Children, l => Assert.DoesNotContain("missing", l.Name));
        Assert.True(placement.remainingEnemy > 0);
        // Its troopers wear the environment's own kit and visor, not the station's.
        var palette = Sortie.Scenes.Levels.EnvironmentPalette.For(scene == SceneTable.Turren ? Sortie.Scenes.Levels.LevelEnvironment.Turren : Sortie.Scenes.Levels.LevelEnvironment.Forest);
        var materials = Component.FindObjectsOfType<Sortie.Engine.Rendering.MeshRenderer>().Select(r => r.Material).ToList();
        // The material name is the environment's name in lower case plus "visor", for example
        // "turren visor".
        Assert.Contains(materials, m => m?.Name == $"{palette.Environment.ToString().ToLowerInvariant()} visor");
        Assert.DoesNotContain(materials, m => m?.Name == "pool visor");
    }
}
