/*
 * Works the main menu with clicks, key presses and pad taps to check key rebinding, look
 * sensitivity, focus movement and sliders. The rebinding tests start from OnControls and read
 * results from the shared KeyBindings.Current, the row's label or the settings store. A restart is
 * played by opening a second MenuGame on the first one's store. The focus tests open the menu
 * directly and follow the MenuNavigator found on MainMenuManager. One theory needs no menu and
 * parses a stored line straight into a fresh KeyBindings.
 */
using Sortie.Engine.Input;
using Sortie.Engine.Widgets;
using Sortie.Fps.Input;
using Sortie.Game.Frontend;
using Sortie.Game.Profile;

namespace Sortie.Scenes.Tests;

public class RebindingAndFocusTests
{
    private const string Screen = "MenuCanvas/SettingsScreen/Panel";
    private const string Fire = Screen + "/Page1/Fire/Key";

    /// <summary>
    /// Opens the menu, then the settings, then Tab1, in that order since each click needs the
    /// screen before it. Without a store it starts from a new profile; passing another game's
    /// Settings plays a restart with what that game saved.
    /// </summary>
    private static MenuGame OnControls(Sortie.Engine.Settings.ISettingsStore? store = null)
    {
        var game = new MenuGame(store ?? MenuGame.Profile()).OpenMenu();
        game.Click("MenuCanvas/btnSetting");
        game.Click(Screen + "/Tab1");
        return game;
    }

    private static string KeyShown(MenuGame game, string row) => game.Find($"{row}/KeyName").GetComponent<Label>()!.Text;

    [Fact]
    public void A_free_key_is_bound_stored_and_loaded_again_at_the_next_start()
    {
        using var game = OnControls();
        game.Click(Fire);
        Assert.Equal("PRESS A KEY...", KeyShown(game, Fire));
        game.Press(Key.K);
        Assert.Equal(Key.K, KeyBindings.Current.KeyFor(PlayerAction.Fire));
        Assert.Equal("K", KeyShown(game, Fire));

        // The second game shares only the store with the first, so the label read from it must
        // come from the saved binding.
        using var restarted = OnControls(game.Settings);
        Assert.Equal(Key.K, KeyBindings.Current.KeyFor(PlayerAction.Fire));
        Assert.Equal("K", KeyShown(restarted, Fire));
    }

    [Fact]
    public void A_key_in_use_asks_and_cancel_changes_nothing_while_swap_trades_the_two_keys()
    {
        using var game = OnControls();
        game.Click(Fire);
        // G belongs to Grenade at this point, so the press opens the conflict question instead of
        // binding.
        game.Press(Key.G);
        Assert.True(game.Shows("MenuCanvas/SettingsScreen/KeyConflict"));
        Assert.Contains("GRENADE", game.Find("MenuCanvas/SettingsScreen/KeyConflict/Panel/Question").GetComponent<Label>()!.Text);
        game.Click("MenuCanvas/SettingsScreen/KeyConflict/Panel/Cancel");
        Assert.Equal(Key.F, KeyBindings.Current.KeyFor(PlayerAction.Fire));
        Assert.Equal(Key.G, KeyBindings.Current.KeyFor(PlayerAction.Grenade));
        Assert.Equal("", game.Settings.GetString(ControlSettings.KeyBindingsKey));

        // Cancel also ended the wait for a key, so the row has to be clicked again before G is
        // pressed.
        game.Click(Fire);
        game.Press(Key.G);
        game.Click("MenuCanvas/SettingsScreen/KeyConflict/Panel/Swap");
        Assert.False(game.Shows("MenuCanvas/SettingsScreen/KeyConflict"));
        Assert.Equal(Key.G, KeyBindings.Current.KeyFor(PlayerAction.Fire));
        Assert.Equal(Key.F, KeyBindings.Current.KeyFor(PlayerAction.Grenade));
        // Grenade is checked after the restart because it is the side of the swap the player did
        // not choose: both changed keys must have been stored.
        using var restarted = OnControls(game.Settings);
        Assert.Equal(Key.F, KeyBindings.Current.KeyFor(PlayerAction.Grenade));
    }

    [Fact]
    public void Esc_while_waiting_for_a_key_cancels_the_wait_and_leaves_the_screen_open()
    {
        using var game = OnControls();
        game.Click(Fire);
        // The same key has two meanings here: while a row waits for a key Esc only ends the wait,
        // and the next Esc closes the settings screen.
        game.Press(Key.Escape);
        Assert.True(game.Shows("MenuCanvas/SettingsScreen"));
        Assert.Equal("F", KeyShown(game, Fire));
        game.Press(Key.Escape);
        Assert.False(game.Shows("MenuCanvas/SettingsScreen"));
    }

    [Fact]
    public void Reset_to_defaults_on_the_controls_page_gives_every_action_its_first_key_back()
    {
        using var game = OnControls();
        game.Click(Fire);
        game.Press(Key.K);
        game.Click(Screen + "/Reset");
        // Compares the whole map, so an action left off its default fails even though only Fire
        // was changed.
        Assert.Equal(KeyBindings.Defaults, KeyBindings.Current.All);
        using var restarted = OnControls(game.Settings);
        Assert.Equal(Key.F, KeyBindings.Current.KeyFor(PlayerAction.Fire));
    }

    [Fact]
    public void A_look_level_chosen_after_the_slider_moved_sets_the_slider_to_that_level()
    {
        using var game = OnControls();
        // The stored number is in thousandths of a degree per pixel: 77 reads back as 0.077.
        // Choosing Level2 below must overwrite this custom value with 133, which reads as 0.133.
        ControlSettings.LookSensitivity.Write(game.Settings, 77);
        Assert.Equal(0.077f, ControlSettings.LookDegreesPerPixel(game.Settings), 4);
        game.Click(Screen + "/Page1/Levels/Level2");
        Assert.Equal(2, game.Settings.GetInt(ProfileKeys.Sensivity));
        Assert.Equal(0.133f, ControlSettings.LookDegreesPerPixel(game.Settings), 4);
        Assert.Equal(133, game.Find(Screen + "/Page1/Look").GetComponent<SliderRow>()!.slider!.Value);
    }

    /// <summary>
    /// Only Fire=K is usable in the first line: the others have an unknown action, an unknown key,
    /// no content or no equals sign, and are skipped. In the last line Escape is not accepted as a
    /// binding, so Fire keeps F.
    /// </summary>
    [Theory]
    [InlineData("Fire=K;Nonsense=J;Jump=NoSuchKey;;Reload", PlayerAction.Fire, Key.K)]
    [InlineData("Fire=K;Jump=K", PlayerAction.Fire, Key.Space)] // the later pair took K and gave Fire Jump's key
    [InlineData("Fire=Escape", PlayerAction.Fire, Key.F)]
    public void An_edited_bindings_line_keeps_what_it_can_read_and_defaults_the_rest(string stored, PlayerAction action, Key expected)
    {
        var bindings = new KeyBindings();
        StoredBindings.Parse(stored, bindings);
        Assert.Equal(expected, bindings.KeyFor(action));
        // Whatever the line said, no two actions may end up on the same key: there must be as many
        // distinct keys as actions.
        Assert.Equal(bindings.All.Count, bindings.All.Values.Distinct().Count());
    }

    [Fact]
    public void Arrow_keys_show_a_focus_move_it_between_buttons_and_enter_presses_it()
    {
        using var game = new MenuGame(MenuGame.Profile()).OpenMenu();
        var navigator = game.Find("MainMenuManager").GetComponent<MenuNavigator>()!;
        game.Press(Key.Down);
        Assert.True(navigator.Showing);
        Assert.True(game.Shows("FocusCanvas/Focus"));
        // Stops as soon as Play has the focus. The limit of five presses keeps a focus that never
        // gets there from looping forever, and the next assert then fails.
        for (int i = 0; i < 5 && navigator.Focused?.Object.Name != "Play"; i++) game.Press(Key.Down);
        Assert.Equal("Play", navigator.Focused!.Object.Name);
        game.Press(Key.Down);
        Assert.Equal("Store", navigator.Focused!.Object.Name);
        game.Press(Key.Up);
        game.Press(Key.Enter);
        Assert.True(game.Shows("MenuCanvas/envSelectionPanel"));
    }

    [Fact]
    public void Over_an_open_dialog_the_focus_reaches_only_the_dialogs_widgets_and_the_pad_moves_it_too()
    {
        using var game = new MenuGame(MenuGame.Profile()).OpenMenu();
        var navigator = game.Find("MainMenuManager").GetComponent<MenuNavigator>()!;
        game.Click("MenuCanvas/btnSetting");
        var screen = game.Find("MenuCanvas/SettingsScreen");
        // The focus is checked after each Tab, so a single step onto a widget behind the screen
        // fails and names that widget.
        for (int i = 0; i < 30; i++)
        {
            game.Press(Key.Tab);
            Assert.True(IsUnder(navigator.Focused!.Object, screen), $"{navigator.Focused.Object.Name} is behind the settings screen");
        }
        // From the first row, where there is always something below.
        for (int i = 0; i < 40 && navigator.Focused!.Object.Parent?.Name != "Language"; i++) game.Press(Key.Tab);
        // Kept so that the pad's move can be told from the focus simply staying where Tab left it.
        var before = navigator.Focused;
        PadTap(game, GamepadButtons.DPadDown);
        Assert.NotSame(before, navigator.Focused);
        Assert.True(IsUnder(navigator.Focused!.Object, screen));
        PadTap(game, GamepadButtons.B);
        Assert.False(screen.ActiveSelf);
    }

    [Fact]
    public void Left_and_right_move_a_focused_slider_and_store_its_value()
    {
        using var game = new MenuGame(MenuGame.Profile()).OpenMenu();
        var navigator = game.Find("MainMenuManager").GetComponent<MenuNavigator>()!;
        game.Click("MenuCanvas/btnSetting");
        game.Click(Screen + "/Tab3");
        // Moves down until a slider has the focus, at most ten times; IsType fails if none was
        // reached.
        for (int i = 0; i < 10 && navigator.Focused is not Slider; i++) game.Press(Key.Down);
        var slider = Assert.IsType<Slider>(navigator.Focused);
        float before = slider.Value;
        game.Press(Key.Left);
        game.Press(Key.Left);
        // Two presses take off 10, so each Left moves the slider by 5. The stored volume is
        // checked against the default less the same 10, which also shows that the slider reached
        // is the master volume.
        Assert.Equal(before - 10f, slider.Value);
        Assert.Equal(AudioSettings.Master.Default - 10, game.Settings.GetInt(AudioSettings.Master.Key));
    }

    /// <summary>
    /// Holds the button for one frame and releases it for the next, so that a later tap is seen as
    /// a new press.
    /// </summary>
    private static void PadTap(MenuGame game, GamepadButtons button)
    {
        var pad = new GamepadState(true, "pad", default, default, 0f, 0f, button);
        game.Runtime.Input.SetGamepad(pad);
        game.Step();
        game.Runtime.Input.SetGamepad(pad with { Buttons = GamepadButtons.None });
        game.Step();
    }

    /// <summary>
    /// Climbs the parents from obj and also answers true when obj is root itself; running out of
    /// parents means it lies elsewhere.
    /// </summary>
    private static bool IsUnder(Sortie.Engine.SceneObject obj, Sortie.Engine.SceneObject root)
    {
        for (var x = obj; x != null; x = x.Parent)
            if (x == root) return true;
        return false;
    }
}
