/*
 * Drives the main menu as a player would, by clicks, Esc and frame steps, and checks panels,
 * labels, music and stored settings. Most tests open the menu on a prepared profile, walk to a
 * panel and come back, since each way back has its own rule for the music and the settings button.
 * Music playback is judged by the clip and its play time, so these tests let some frames pass
 * before they go back.
 */
using Sortie.Engine.Audio;
using Sortie.Engine.Input;
using Sortie.Engine.Widgets;
using Sortie.Game.Frontend;
using Sortie.Game.Profile;

namespace Sortie.Scenes.Tests;

public class MainMenuTests
{
    private const string Canvas = "MenuCanvas";
    private const string Env = Canvas + "/envSelectionPanel";
    private const string Levels = Canvas + "/levelSelectionPanel";
    private const string Store = Canvas + "/inventorySelectionPanel";
    private const string Main = Canvas + "/mmPanel";

    /// <summary>
    /// Only the upper end is capped: 15 is shown as 10, while -1 is shown as it is stored.
    /// </summary>
    [Theory]
    [InlineData(15, "10/10")]
    [InlineData(10, "10/10")]
    [InlineData(4, "4/10")]
    [InlineData(0, "0/10")]
    [InlineData(-1, "-1/10")]
    public void Each_environment_card_shows_its_stored_progress_capped_at_ten(int progress, string shown)
    {
        using var game = new MenuGame(MenuGame.Profile((ProfileKeys.TurrenEnvProgress, progress), (ProfileKeys.ForestEnvProgress, 3))).OpenMenu();
        Assert.Equal(shown, game.Find(Env + "/Env2/Counter").GetComponent<Label>()!.Text);
        // Env1 has no progress set in this profile and shows 1; the three cards must not share a
        // value.
        Assert.Equal("1/10", game.Find(Env + "/Env1/Counter").GetComponent<Label>()!.Text);
        Assert.Equal("3/10", game.Find(Env + "/Env3/Counter").GetComponent<Label>()!.Text);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 0.5f)]
    public void Entering_the_menu_restarts_a_stopped_clock_and_leaves_any_other_time_scale(float before, float after)
    {
        using var game = new MenuGame(MenuGame.Profile());
        // Set before the menu opens, because entering it is what restarts the clock. Only a scale
        // of 0 is changed; 0.5 stays.
        game.Runtime.Clock.TimeScale = before;
        game.OpenMenu();
        Assert.Equal(after, game.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void The_cash_label_follows_the_stored_cash_every_frame()
    {
        using var game = new MenuGame(MenuGame.Profile((ProfileKeys.CurrentCash, 1200))).OpenMenu();
        Assert.Equal(" 1200", game.Menu.currentTextTM1!.Text);
        // Written straight to the settings, past the menu, so the label can only be right if it is
        // read again in the next frame.
        game.Settings.SetInt(ProfileKeys.CurrentCash, 4700);
        game.Step();
        Assert.Equal(" 4700", game.Menu.currentTextTM1.Text);
    }

    [Fact]
    public void Back_from_the_environments_shows_the_main_panel_and_settings_without_restarting_the_music()
    {
        using var game = new MenuGame(MenuGame.Profile()).OpenMenu();
        game.Click(Main + "/Play");
        Assert.True(game.Shows(Env));
        Assert.False(game.Shows(Canvas + "/btnSetting"));
        var music = Music(game);
        // Half a second or so of play, so that a restart would bring the time clearly below
        // playedFor.
        game.Step(30);
        float playedFor = music.Time;

        var cells = game.CellsOf(() => game.Click(Env + "/Back"));
        Assert.False(game.Shows(Env));
        Assert.True(game.Shows(Main));
        Assert.True(game.Shows(Canvas + "/btnSetting"));
        Assert.Contains("ADShowNative 106", cells);
        Assert.True(music.Time >= playedFor, "the main-menu music went on");
    }

    [Fact]
    public void Back_from_the_levels_restarts_the_main_menu_music_and_returns_to_the_environments_without_settings()
    {
        using var game = new MenuGame(MenuGame.Profile()).OpenMenu();
        game.Click(Main + "/Play");
        game.Click(Env + "/Env1");
        Assert.True(game.Shows(Levels));
        var music = Music(game);
        // The level panel plays its own track, which is why leaving it has to switch back to track
        // 0.
        Assert.Same(MenuSounds.Music[1], music.Clip);
        game.Step(30);

        var cells = game.CellsOf(() => game.Click(Levels + "/Back"));
        Assert.Same(MenuSounds.Music[0], music.Clip);
        // A few frames of play are allowed after the restart; music that had run on would be some
        // 30 frames in.
        Assert.InRange(music.Time, 0f, 3 * MenuGame.Frame);
        Assert.False(game.Shows(Levels));
        Assert.True(game.Shows(Env));
        Assert.False(game.Shows(Canvas + "/btnSetting"));
        Assert.Contains("ADShowNative 105", cells);
    }

    [Fact]
    public void Back_from_the_store_restores_the_menu_background_and_restarts_the_music()
    {
        using var game = new MenuGame(MenuGame.Profile()).OpenMenu();
        var menu = game.Menu;
        game.Click(Main + "/Store");
        Assert.True(game.Shows(Store));
        game.Step(60);
        var music = Music(game);
        float before = music.Time;

        var cells = game.CellsOf(() => game.Click(Store + "/Back"));
        Assert.True(game.Shows(Main));
        Assert.True(game.Shows(Canvas + "/btnSetting"));
        // The store shows another background, so Back must put the menu's own picture in place
        // again.
        Assert.Same(menu.bgSprite, menu.BG!.Picture);
        Assert.True(music.Time < before, "the music started again from the beginning");
        Assert.Contains("ADShowNative 106", cells);
    }

    [Fact]
    public void Esc_closes_the_dialog_on_top_first_then_walks_the_panels_back_to_the_main_menu()
    {
        using var game = new MenuGame(MenuGame.Profile()).OpenMenu();
        game.Click(Main + "/Play");
        game.Click(Env + "/Env1");
        game.Click(Levels + "/Level3/Lock");
        Assert.True(game.Shows(Canvas + "/UnLockScreen"));

        // One press closes one layer: first the dialog, with the level panel still open beneath
        // it, then the levels, then the environments.
        game.Press(Key.Escape);
        Assert.False(game.Shows(Canvas + "/UnLockScreen"));
        Assert.True(game.Shows(Levels));
        game.Press(Key.Escape);
        Assert.True(game.Shows(Env));
        game.Press(Key.Escape);
        Assert.True(game.Shows(Main));
    }

    [Fact]
    public void Esc_does_nothing_while_a_mission_loads()
    {
        // With a difficulty stored, the level click starts the load at once, and the zero budget
        // below keeps it running while Esc is pressed.
        using var game = new MenuGame(MenuGame.Profile((ProfileKeys.Difficulty, 1))).OpenMenu();
        game.Runtime.Scenes.AsyncBudgetPerFrame = TimeSpan.Zero;
        game.Click(Main + "/Play");
        game.Click(Env + "/Env1");
        game.Click(Levels + "/Level1");
        Assert.True(game.Menu.loadingScreen!.ActiveSelf);
        game.Runtime.Input.SetKey(Key.Escape, true);
        game.Step();
        Assert.Equal(SceneTable.MainMenu, game.SceneName);
        // Outside a load, Esc would have gone back to the environments, so the open level panel
        // shows that the key was ignored.
        Assert.True(game.Shows(Levels));
    }

    [Fact]
    public void The_settings_switches_and_sensitivity_buttons_store_what_they_show()
    {
        using var game = new MenuGame(MenuGame.Profile()).OpenMenu();
        var menu = game.Menu;
        game.Click(Canvas + "/btnSetting");
        const string settings = Canvas + "/SettingsScreen/Panel";
        game.Click(settings + "/Page0/AutoFire/Switch");
        // The switch starts out on, so one click stores 0 and shows sprite 0, the off picture.
        Assert.Equal(0, game.Settings.GetInt(ProfileKeys.IsAutoFire));
        Assert.Same(menu.onOffSprites[0], menu.btnAutoFire!.Picture);
        game.Click(settings + "/Tab3");
        game.Click(settings + "/Page3/Sound/Switch");
        Assert.Equal(0, game.Settings.GetInt(ProfileKeys.IsSound));
        Assert.True(Music(game).Mute);
        game.Click(settings + "/Tab1");
        game.Click(settings + "/Page1/Levels/Level2");
        Assert.Equal(2, game.Settings.GetInt(ProfileKeys.Sensivity));
        // The stored value is the index of the highlighted button: color[1] marks the chosen one
        // and color[0] the rest.
        Assert.Equal(new[] { menu.color[0], menu.color[0], menu.color[1] }, menu.btnSensivity.Select(b => b.Color));
        game.Click(settings + "/Close");
        Assert.False(game.Shows(Canvas + "/SettingsScreen"));

        // A second game on the same settings object stands for a restart: its menu must rebuild
        // switch, highlight and mute from what was stored.
        using var restarted = new MenuGame(game.Settings).OpenMenu();
        Assert.Same(restarted.Menu.onOffSprites[0], restarted.Menu.btnAutoFire!.Picture);
        Assert.Equal(restarted.Menu.color[1], restarted.Menu.btnSensivity[2].Color);
        Assert.True(Music(restarted).Mute);
    }

    /// <summary>
    /// The source comes from the static sound handler, so call this only once a menu is open.
    /// </summary>
    private static AudioSource Music(MenuGame game) => MMSoundHandler.Instance!.source!;
}
