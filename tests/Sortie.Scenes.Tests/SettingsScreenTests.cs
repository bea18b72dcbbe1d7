/*
 * Drives a running menu game through its settings screen by clicking widgets by path, then checks
 * the stored value, the text shown and the effect on sound, video, language or key bindings. Most
 * tests open the menu, change something, then start a second game on the first one's settings
 * store to stand for a restart. The sound handler, language, key bindings and video output are
 * reached through static members and not through the game object, so a test that needs its own
 * video output has to install it before the action it watches.
 */
using System.Numerics;
using Sortie.Engine.Audio;
using Sortie.Engine.Input;
using Sortie.Engine.Settings;
using Sortie.Engine.Widgets;
using Sortie.Fps.Input;
using Sortie.Game.Frontend;
using Sortie.Game.Platform;
using Sortie.Game.Profile;

namespace Sortie.Scenes.Tests;

public class SettingsScreenTests
{
    private const string Screen = "MenuCanvas/SettingsScreen/Panel";

    private sealed class RecordingVideo : IVideoOutput
    {
        /// <summary>
        /// Keeps the choices in the order they were applied, so the last entry is the state the
        /// window ended up with.
        /// </summary>
        public readonly List<VideoChoice> Applied = new();
        public void Apply(VideoChoice choice) => Applied.Add(choice);
    }

    /// <summary>
    /// The tab must be the one whose page holds the rows a test will click. A null language passes
    /// no language option, which leaves the stored choice in charge; the default "en" would
    /// override it.
    /// </summary>
    private static MenuGame OpenSettings(ISettingsStore store, int tab = 0, string? language = "en")
    {
        var game = new MenuGame(store, language!).OpenMenu();
        game.Click("MenuCanvas/btnSetting");
        game.Click($"{Screen}/Tab{tab}");
        return game;
    }

    /// <summary>Presses a slider's track at a share of its width, as a player's click would.</summary>
    private static void ClickSlider(MenuGame game, string row, float share)
    {
        // The track is measured in pixels at the moment of the click, so the point follows the
        // layout. A track at x 200 and 400 wide with share 0.25 is pressed at x 300, halfway down
        // its height.
        var rect = game.Find($"{row}/Track").GetComponent<WidgetRect>()!.RectInPixels;
        game.Runtime.Input.MovePointer(new Vector2(rect.X + rect.Width * share, rect.Y + rect.Height / 2));
        game.Runtime.Input.SetPointerButton(PointerButton.Left, true);
        // Press and release each get a step of their own, so that the game sees the button down in
        // one frame and up in a later one.
        game.Step();
        game.Runtime.Input.SetPointerButton(PointerButton.Left, false);
        game.Step();
    }

    /// <summary>
    /// Each row gives the tab to open, the slider's path below the panel and the key it stores
    /// under. The tab number has to match the page number in the path.
    /// </summary>
    public static TheoryData<int, string, string> Sliders => new()
    {
        { 3, "Page3/Master", AudioSettings.Master.Key },
        { 3, "Page3/Music", AudioSettings.Music.Key },
        { 3, "Page3/Effects", AudioSettings.Effects.Key },
        { 2, "Page2/FieldOfView", VideoSettings.FieldOfView.Key },
        { 2, "Page2/Brightness", VideoSettings.Brightness.Key },
        { 2, "Page2/RenderScale", VideoSettings.RenderScale.Key },
        { 4, "Page4/HudScale", AccessibilitySettings.HudScale.Key },
        { 1, "Page1/Look", ControlSettings.LookSensitivity.Key },
        { 1, "Page1/Scope", ControlSettings.ScopeMultiplier.Key },
        { 1, "Page1/PadSpeed", ControlSettings.GamepadLookSpeed.Key },
        { 1, "Page1/PadDeadZone", ControlSettings.GamepadDeadZone.Key },
    };

    [Theory]
    [MemberData(nameof(Sliders))]
    public void A_slider_stores_its_value_at_once_and_shows_it_again_after_a_restart(int tab, string row, string key)
    {
        using var game = OpenSettings(MenuGame.Profile(), tab);
        ClickSlider(game, $"{Screen}/{row}", 0.25f);
        // The fallback is far outside a slider's range, so a key that was never written fails the
        // comparison below.
        int stored = game.Settings.GetInt(key, int.MinValue);
        var slider = game.Find($"{Screen}/{row}/Track").GetComponent<Slider>()!;
        // The click lands on a pixel position, so one unit either way is accepted: a slider from 0
        // to 100 pressed at a quarter may store 24 to 26.
        Assert.Equal((int)MathF.Round(float.Lerp(slider.MinValue, slider.MaxValue, 0.25f)), stored, 1f);

        using var restarted = OpenSettings(game.Settings, tab);
        var shown = restarted.Find($"{Screen}/{row}").GetComponent<SliderRow>()!;
        // No tolerance here: the reopened slider must show exactly the number that was stored,
        // even where the click itself was a unit off.
        Assert.Equal(stored, shown.slider!.Value);
        Assert.Contains(((int)shown.slider.Value).ToString(), shown.valueLabel!.Text);
    }

    [Fact]
    public void The_volumes_reach_the_mixer_at_once_and_again_at_the_next_start()
    {
        using var game = OpenSettings(MenuGame.Profile(), 3);
        ClickSlider(game, $"{Screen}/Page3/Music", 0.5f);
        ClickSlider(game, $"{Screen}/Page3/Master", 0.8f);
        // Group and master volume are held apart: music stays at 0.5 and is not multiplied by the
        // master's 0.8 to give 0.4.
        Assert.Equal(0.5f, game.Runtime.Audio.GroupVolume(AudioGroup.Music), 2);
        Assert.Equal(0.8f, game.Runtime.Audio.MasterVolume, 2);
        Assert.Equal(AudioGroup.Music, MMSoundHandler.Instance!.source!.Group);

        // Only the menu is opened this time, so the volumes must come from start-up and not from a
        // visit to the settings screen.
        using var restarted = new MenuGame(game.Settings).OpenMenu();
        Assert.Equal(0.5f, restarted.Runtime.Audio.GroupVolume(AudioGroup.Music), 2);
        Assert.Equal(0.8f, restarted.Runtime.Audio.MasterVolume, 2);
    }

    [Fact]
    public void Muting_in_the_background_silences_the_mix_only_while_the_window_is_not_focused()
    {
        using var game = OpenSettings(MenuGame.Profile(), 3);
        // The switch starts off in a new profile, so this click turns muting on.
        game.Click($"{Screen}/Page3/MuteUnfocused/Switch");
        game.Runtime.Screen.Focused = false;
        game.Step();
        Assert.Equal(0f, game.Runtime.Audio.MasterVolume);
        game.Runtime.Screen.Focused = true;
        game.Step();
        // The profile's master volume was not touched, so regaining focus has to bring back full
        // volume and not just some sound.
        Assert.Equal(1f, game.Runtime.Audio.MasterVolume);
    }

    [Fact]
    public void Video_choices_go_to_the_window_at_once_and_at_the_next_start()
    {
        var store = MenuGame.Profile();
        using var game = OpenSettings(store, 2);
        var video = new RecordingVideo();
        // Installed once the screen is open, so the recorder sees the choices made by the clicks
        // below and not those applied while the game started.
        VideoOutput.Current = video;
        game.Click($"{Screen}/Page2/WindowMode/Next");
        game.Click($"{Screen}/Page2/Resolution/Next");
        game.Click($"{Screen}/Page2/VSync/Switch");
        game.Click($"{Screen}/Page2/FrameCap/Next");
        ClickSlider(game, $"{Screen}/Page2/Brightness", 0.5f);
        var last = video.Applied[^1];
        // One choice carries all the settings together, so the last one must hold the result of
        // every click above. Render scale was left alone; it is stored as a percentage and handed
        // over as a fraction.
        Assert.Equal(new VideoChoice(WindowMode.Borderless, 1366, 768, false, 30, 1.25f, VideoSettings.RenderScale.Default / 100f), last);

        // The menu is not opened through the helper here, because the recorder must be in place
        // before scene 0 loads and applies the stored choice.
        using var restarted = new MenuGame(game.Settings);
        var atStart = new RecordingVideo();
        VideoOutput.Current = atStart;
        restarted.Runtime.Scenes.Load(0);
        restarted.Step();
        // Start-up must apply the video choice exactly once, and with the same values as the last
        // click.
        Assert.Equal(last, Assert.Single(atStart.Applied));
    }

    [Fact]
    public void Switches_and_choices_store_what_they_show_and_read_it_back_after_a_restart()
    {
        using var game = OpenSettings(MenuGame.Profile(), 0);
        game.Click($"{Screen}/Page0/Difficulty/Next");
        game.Click($"{Screen}/Page0/PauseOnFocusLoss/Switch");
        Assert.Equal("DESKTOP", game.Find($"{Screen}/Page0/HudStyle/ValuePlate/Value").GetComponent<Label>()!.Text);
        game.Click($"{Screen}/Page0/HudStyle/Next");
        // The rows clicked next sit on other pages, so their tab has to be opened first.
        game.Click($"{Screen}/Tab4");
        game.Click($"{Screen}/Page4/ReducedShake/Switch");
        game.Click($"{Screen}/Page4/ColourBlindMarkers/Switch");
        game.Click($"{Screen}/Page4/Captions/Switch");
        game.Click($"{Screen}/Tab1");
        game.Click($"{Screen}/Page1/AimAssist/Switch");
        Assert.Equal(2, game.Settings.GetInt("difficulty"));
        Assert.Equal(0, game.Settings.GetInt("pauseOnFocusLoss"));
        Assert.Equal(1, game.Settings.GetInt("hudStyle"));
        Assert.Equal(1, game.Settings.GetInt("reducedShake"));
        Assert.Equal(1, game.Settings.GetInt("colourBlindMarkers"));
        Assert.Equal(1, game.Settings.GetInt("captions"));
        Assert.Equal(0, game.Settings.GetInt("aimAssist"));

        using var restarted = OpenSettings(game.Settings, 0);
        Assert.Equal("HARD", restarted.Find($"{Screen}/Page0/Difficulty/ValuePlate/Value").GetComponent<Label>()!.Text);
        Assert.Equal("TOUCH", restarted.Find($"{Screen}/Page0/HudStyle/ValuePlate/Value").GetComponent<Label>()!.Text);
        // Asks the row's own reader, which is what the switch displays, and not the store
        // directly.
        Assert.False(restarted.Find($"{Screen}/Page0/PauseOnFocusLoss").GetComponent<SwitchRow>()!.read());
        restarted.Click($"{Screen}/Reset");
        Assert.Equal(GameSettings.HudStyle.Default, restarted.Settings.GetInt("hudStyle"));
    }

    [Fact]
    public void A_stored_difficulty_outside_easy_to_hard_reads_as_the_nearest_one()
    {
        // Seeds the profile with 7, above the highest difficulty. Reading it gives 2, and the row
        // shows the matching name, so the value and the label are limited alike.
        using var game = OpenSettings(MenuGame.Profile(("difficulty", 7)), 0);
        Assert.Equal(2, GameSettings.Difficulty.Read(game.Settings));
        Assert.Equal("HARD", game.Find($"{Screen}/Page0/Difficulty/ValuePlate/Value").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Reset_to_defaults_puts_back_the_shown_page_and_leaves_the_others()
    {
        using var game = OpenSettings(MenuGame.Profile(), 3);
        ClickSlider(game, $"{Screen}/Page3/Effects", 0.1f);
        game.Click($"{Screen}/Page3/Sound/Switch");
        game.Click($"{Screen}/Tab2");
        ClickSlider(game, $"{Screen}/Page2/FieldOfView", 1f);
        // Reset acts on the page being shown, so the sound tab is reopened after the video page
        // was changed. The field of view must then keep the 110 that the full-width click gave it.
        game.Click($"{Screen}/Tab3");
        game.Click($"{Screen}/Reset");
        Assert.Equal(AudioSettings.Effects.Default, game.Settings.GetInt(AudioSettings.Effects.Key));
        Assert.Equal(1, game.Settings.GetInt(ProfileKeys.IsSound));
        Assert.False(MMSoundHandler.Instance!.source!.Mute);
        Assert.Equal(100, game.Find($"{Screen}/Page3/Effects").GetComponent<SliderRow>()!.slider!.Value);
        Assert.Equal(110, game.Settings.GetInt(VideoSettings.FieldOfView.Key));
    }

    [Fact]
    public void Choosing_chinese_switches_every_text_at_once_and_the_choice_outlasts_a_restart()
    {
        // No language option is given, here or at the restart below, since one would outrank the
        // choice stored by the click.
        using var game = OpenSettings(MenuGame.Profile(), 0, language: null);
        game.Click($"{Screen}/Page0/Language/Next");
        Assert.Equal(1, LanguageManager.mLanguage);
        Assert.Equal("设置", game.Find($"{Screen}/Title").GetComponent<Label>()!.Text);
        Assert.Equal("操作", game.Find($"{Screen}/Tab1/Caption").GetComponent<Label>()!.Text);
        Assert.Equal("中文", game.Find($"{Screen}/Page0/Language/ValuePlate/Value").GetComponent<Label>()!.Text);
        // This caption belongs to the main menu and not to the settings screen, so the switch has
        // to reach text outside the open panel.
        Assert.Equal("开始游戏", game.Find("MenuCanvas/mmPanel/Play/Caption").GetComponent<Label>()!.Text);
        Assert.Equal(1, game.Settings.GetInt("language"));

        using var restarted = new MenuGame(game.Settings, null!).OpenMenu();
        Assert.Equal(1, LanguageManager.mLanguage);
        Assert.Equal("开始游戏", restarted.Find("MenuCanvas/mmPanel/Play/Caption").GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_language_option_of_the_command_line_outranks_the_stored_choice()
    {
        using var game = new MenuGame(MenuGame.Profile(("language", 1)), "en").OpenMenu();
        Assert.Equal(0, LanguageManager.mLanguage);
    }

    [Fact]
    public void Settings_and_bindings_written_to_the_profile_file_come_back_in_a_new_run()
    {
        var folder = Directory.CreateTempSubdirectory("sortie-settings-").FullName;
        try
        {
            // The block disposes the first game before the second store opens the same folder, so
            // the values can only come back through the files.
            using (var game = OpenSettings(new FileSettingsStore(folder), 3))
            {
                ClickSlider(game, $"{Screen}/Page3/Effects", 0.5f);
                game.Click($"{Screen}/Tab1");
                // Clicking the key cell makes the row wait for a key, and the next key pressed
                // becomes the binding.
                game.Click($"{Screen}/Page1/Fire/Key");
                game.Press(Key.K);
            }
            // Declared inside the try block, so this game is disposed before the folder is
            // deleted.
            using var again = new MenuGame(new FileSettingsStore(folder)).OpenMenu();
            Assert.Equal(0.5f, again.Runtime.Audio.GroupVolume(AudioGroup.Effects), 2);
            Assert.Equal(Key.K, KeyBindings.Current.KeyFor(PlayerAction.Fire));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void Plugging_a_gamepad_in_and_out_shows_a_notice_line_that_goes_away_by_itself()
    {
        using var game = new MenuGame(MenuGame.Profile()).OpenMenu();
        var notice = Sortie.Engine.Component.FindObjectOfType<GamepadNotice>()!;
        game.Runtime.Input.SetGamepad(new GamepadState(true, "Test Pad", default, default, 0f, 0f, GamepadButtons.None));
        game.Step();
        Assert.True(notice.banner!.ActiveSelf);
        Assert.Equal("Gamepad connected: Test Pad", notice.line!.Text);
        // The cast drops a part frame, so two more are added to get past the end of the display
        // time: 3 seconds at 0.02 a frame would give 152 steps.
        game.Step((int)(GamepadNotice.ShownSeconds / MenuGame.Frame) + 2);
        Assert.False(notice.banner.ActiveSelf);
        game.Runtime.Input.SetGamepad(GamepadState.Disconnected);
        game.Step();
        Assert.Equal("Gamepad disconnected", notice.line.Text);
        Assert.Contains("gamepad disconnected", game.Runtime.Log.Lines);
    }
}
