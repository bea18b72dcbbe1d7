/*
 * Builds the widgets of the controls page and ties each to what it changes. Key rows hand their
 * presses to a BindingRow working with the shared KeyRebinder; switches and sliders get a pair of
 * delegates that read and write the profile's settings store, so no setting's value is kept here.
 * Build lays out the left columns, then Mouse stacks the right side by line number. The caller
 * gets back the level buttons' images and a reset action that runs only when invoked.
 */
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Settings;
using Sortie.Engine.Widgets;
using Sortie.Fps.Input;
using Sortie.Game.Frontend;
using Sortie.Game.Profile;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Menu;

/// <summary>
/// The Controls page: every action with its key in two columns on the left (press one, then a key),
/// the aim assist's switch in the free place after them, and on the right the mouse's look sensitivity
/// with the three levels, the scope's share of it, invert Y, the gamepad's speed and dead zone and the aim key.
/// </summary>
internal static class ControlsPage
{
    private const float KeyRow = 34f;
    /// <summary>
    /// Looked up at each use rather than cached, so the delegates built below act on whichever
    /// profile is current when they run.
    /// </summary>
    private static ISettingsStore Store => PlayerProfile.Current;

    public static (Image[] Levels, Action Reset) Build(SceneObject page, KeyRebinder rebinder, SettingsHooks hooks)
    {
        Label("Hint", page, At(AnchorPreset.TopLeft, 40, -8, 620, 28), SettingsTexts.BindingsHint, MenuTheme.SmallSize, MenuTheme.MutedInk, TextAlign.MiddleLeft);
        var actions = Enum.GetValues<PlayerAction>();
        // Rounds up, so the left column takes the extra action when the count is odd: 15 actions
        // give 8 on the left and 7 on the right.
        int perColumn = (actions.Length + 1) / 2;
        for (int i = 0; i < actions.Length; i++)
            Binding(page, actions[i], i / perColumn, i % perColumn, rebinder);
        AimAssist(page, 1, actions.Length - perColumn);
        var levels = Mouse(page, hooks);
        return (levels, () =>
        {
            rebinder.ResetToDefaults();
            SettingsPages.ResetAll(ControlSettings.All);
            // Level 1 is the middle one, as the indices start at 0. It is chosen after the general
            // reset, and FollowLevel comes last because it brings the look sensitivity into line
            // with the level just stored.
            hooks.ChooseSensitivity(1);
            ControlSettings.FollowLevel(Store);
        });
    }

    private static void Binding(SceneObject page, PlayerAction action, int column, int line, KeyRebinder rebinder)
    {
        // Columns start at 40 and 375; with rows 315 wide that leaves a gap of 20. Each row is 4
        // shorter than the line pitch, which keeps neighbouring keys apart.
        var row = Group(action.ToString(), page, At(AnchorPreset.TopLeft, 40 + 335 * column, -44 - KeyRow * line, 315, KeyRow - 4));
        var name = ActionNames.Of(action);
        Label("Action", row, At(AnchorPreset.MiddleLeft, 0, 0, 190, KeyRow - 4), new Text(name.Chinese, name.English), MenuTheme.SmallSize, MenuTheme.Ink, TextAlign.MiddleLeft);
        var key = Panel("Key", row, At(AnchorPreset.MiddleRight, 0, 0, 120, KeyRow - 4), MenuTheme.SteelLight);
        var keyLabel = Value("KeyName", key.Object, Fill, "", MenuTheme.SmallSize, MenuTheme.Accent);
        // The first colour of each pair repeats what the plate and label were built with, so keep
        // them equal when restyling. The label starts empty and is handed to the BindingRow with
        // its action.
        var binding = row.AddComponent<BindingRow>(b =>
        {
            b.action = action; b.keyLabel = keyLabel; b.rebinder = rebinder;
            b.plate = key; b.plateColours = new[] { MenuTheme.SteelLight, MenuTheme.AccentDark };
            b.labelColours = new[] { MenuTheme.Accent, MenuTheme.Ink };
        });
        var button = key.Object.AddComponent<Button>();
        button.Clicked.Add(() => MMSoundHandler.Instance?.TriggerClickSoundEffect(MenuClicks.Button));
        button.Clicked.Add(binding.Press);
    }

    // A row of the key columns: the switch in the key's place, drawn at the key's height.
    private static void AimAssist(SceneObject page, int column, int line)
    {
        var row = Group("AimAssist", page, At(AnchorPreset.TopLeft, 40 + 335 * column, -44 - KeyRow * line, 315, KeyRow - 4));
        Label("Caption", row, At(AnchorPreset.MiddleLeft, 0, 0, 190, KeyRow - 4), SettingsTexts.AimAssist, MenuTheme.SmallSize, MenuTheme.Ink, TextAlign.MiddleLeft);
        // 97.5 is the centre of a key plate measured from the row's middle: half of 315 less half
        // of 120. It must change if either width does.
        var flip = SettingsRows.SwitchAt(row, 97.5f, () => ControlSettings.AimAssist.IsOn(Store), on => ControlSettings.AimAssist.Write(Store, on ? 1 : 0));
        // SwitchAt takes no size, so the switch is resized afterwards to the 30 high key plates.
        flip.image!.GetComponent<WidgetRect>()!.SizeDelta = new System.Numerics.Vector2(70, KeyRow - 4);
    }

    private static Image[] Mouse(SceneObject page, SettingsHooks hooks)
    {
        // Uses the long overload because the lower limit and the reading differ from the setting's
        // own: LeastLookPercent and LookPercent replace its Min and Read, while writing goes
        // straight to the setting.
        SideSlider(page, "Look", 0, SettingsTexts.LookSensitivity, ControlSettings.LeastLookPercent, ControlSettings.LookSensitivity.Max,
            () => ControlSettings.LookPercent(Store), v => ControlSettings.LookSensitivity.Write(Store, v), SettingsRows.Percent);
        var levels = Levels(page, hooks);
        SideSlider(page, "Scope", 2, SettingsTexts.ScopeMultiplier, ControlSettings.ScopeMultiplier, SettingsRows.Percent);
        var invert = Side(page, "InvertY", 3, SettingsTexts.InvertY);
        SettingsRows.SwitchAt(invert, 110, () => ControlSettings.InvertY.IsOn(Store), on => ControlSettings.InvertY.Write(Store, on ? 1 : 0));
        SideSlider(page, "PadSpeed", 4, SettingsTexts.PadSpeed, ControlSettings.GamepadLookSpeed, v => v + "°/s");
        SideSlider(page, "PadDeadZone", 5, SettingsTexts.PadDeadZone, ControlSettings.GamepadDeadZone, SettingsRows.Percent);
        var aim = Side(page, "AimToggle", 6, SettingsTexts.AimToggle);
        SettingsRows.SwitchAt(aim, 110, () => ControlSettings.AimToggle.IsOn(Store), on => ControlSettings.AimToggle.Write(Store, on ? 1 : 0));
        return levels;
    }

    /// <summary>LOW, MEDIUM and HIGH: the three stored levels, stored as "sensivity"; the slider follows the chosen one.</summary>
    private static Image[] Levels(SceneObject page, SettingsHooks hooks)
    {
        var row = Side(page, "Levels", 1, null);
        var images = new Image[MenuTexts.SensitivityLevels.Length];
        for (int i = 0; i < images.Length; i++)
        {
            // A copy for each pass: the click handler runs after the loop, when i itself would
            // already equal the number of buttons.
            int level = i;
            // The offset centres the buttons at -138, -20 and 98; at 110 wide they stand 8 apart.
            var b = Button("Level" + i, row, At(AnchorPreset.Center, -20 + 118 * (i - 1), 0, 110, 42), MenuTexts.SensitivityLevels[i], ButtonStyle.Tinted, () =>
            {
                hooks.ChooseSensitivity(level);
                ControlSettings.FollowLevel(Store); // the menu's handler stores the level only
                // The sliders must re-read the store, since FollowLevel changed it without going
                // through them. Inactive rows are included so that none is skipped while hidden.
                foreach (var r in page.GetComponentsInChildren<SliderRow>(includeInactive: true)) r.Refresh();
            });
            images[i] = b.GetComponent<Image>()!;
            foreach (var caption in b.Object.GetComponentsInChildren<Label>()) caption.FontSize = MenuTheme.BodySize;
        }
        return images;
    }

    /// <summary>
    /// Makes an empty row on the right side; callers give each row its own line from 0 to 6, and
    /// two rows with the same line would coincide. A null caption leaves out the label.
    /// </summary>
    private static SceneObject Side(SceneObject page, string name, int line, Text? caption)
    {
        // 52 apart: at 60 the seventh row's switch ran into the CLOSE button.
        var row = Group(name, page, At(AnchorPreset.TopRight, -30, -40 - 52 * line, 410, 54));
        if (caption is { } text) Label("Caption", row, At(AnchorPreset.TopLeft, 0, 0, 400, 22), text, MenuTheme.SmallSize, MenuTheme.Ink, TextAlign.MiddleLeft);
        return row;
    }

    /// <summary>
    /// For settings whose own limits and stored value can be used unchanged.
    /// </summary>
    private static void SideSlider(SceneObject page, string name, int line, Text caption, IntSetting setting, Func<int, string> format) =>
        SideSlider(page, name, line, caption, setting.Min, setting.Max, () => setting.Read(Store), v => setting.Write(Store, v), format);

    private static void SideSlider(SceneObject page, string name, int line, Text caption, int min, int max, Func<int> read, Action<int> write, Func<int, string> format)
    {
        var row = Side(page, name, line, caption);
        SettingsRows.SliderAt(row, -30, 250, min, max, read, write, format, -12f);
    }
}
