/*
 * Assembles the settings dialog and connects its parts. Build creates the SettingsScreen and
 * KeyRebinder components first, since the pages need them, then fills five pages and collects a
 * reset action from each. Pages, resets and tabs are linked only by index, so their order must
 * agree. The result hands the opener the close button, the switch images and the rebinder, which
 * it wires to its own handlers.
 */
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Game.Frontend;
using Sortie.Scenes.Art;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Menu;

/// <summary>What the menu and the pause panel need of a built settings screen.</summary>
public sealed record BuiltSettings(SettingsScreen Screen, Button Close, Image SoundSwitch, Image AutoFireSwitch, Image[] SensitivityLevels, KeyRebinder Rebinder);

/// <summary>Builds the settings screen: a dialog with five tabs, one page under them, reset and close at the bottom.</summary>
public static class SettingsScreenBuilder
{
    public const float Width = 1140f, Height = 660f;

    public static BuiltSettings Build(SceneObject parent, SettingsHooks hooks)
    {
        var (root, panel) = MenuDialogs.Dialog("SettingsScreen", parent, MenuTexts.Settings, null, Width, Height);
        var screen = root.AddComponent<SettingsScreen>(s => s.tabColours = MenuTheme.SensitivityColours);
        var rebinder = root.AddComponent<KeyRebinder>();
        // One page per tab text, stretched between the tab strip and the bottom buttons. Only the
        // first starts active, matching the tab the dialog opens on.
        var pages = SettingsTexts.Tabs.Select((t, i) => Group("Page" + i, panel, r => r.Stretch(0, 150, 0, 110), active: i == 0)).ToArray();
        var (autoFire, resetGame) = SettingsPages.Game(pages[0], hooks, screen.RefreshAll);
        var (levels, resetControls) = ControlsPage.Build(pages[1], rebinder, hooks);
        var resetVideo = SettingsPages.Video(pages[2]);
        var (sound, resetAudio) = SettingsPages.Audio(pages[3], hooks);
        var resetAccess = SettingsPages.Accessibility(pages[4]);
        screen.pages = pages;
        // Same order as the pages filled above. Swapping two entries would make the reset button
        // restore another page's settings.
        screen.resets = new[] { resetGame, resetControls, resetVideo, resetAudio, resetAccess };
        screen.tabs = Tabs(panel, screen);
        Button("Reset", panel, At(AnchorPreset.BottomLeft, 40, 30, 300, 60), SettingsTexts.Reset, ButtonStyle.Secondary, screen.ResetPage);
        var close = Button("Close", panel, At(AnchorPreset.BottomRight, -40, 30, 220, 60), MenuTexts.Close, ButtonStyle.Primary, screen.Close);
        // Added after the main panel's widgets, so the question lies over them.
        Conflict(root, rebinder);
        // Both images were assigned when SwitchAt created the rows, which is why the null checks
        // can be waived.
        return new BuiltSettings(screen, close, sound.image!, autoFire.image!, levels, rebinder);
    }

    private static Image[] Tabs(SceneObject panel, SettingsScreen screen)
    {
        var tabs = new Image[SettingsTexts.Tabs.Length];
        for (int i = 0; i < tabs.Length; i++)
        {
            // The loop has a single i that all the click handlers would share. Without this copy
            // each tab would ask for page 5, the value i has when the loop ends.
            int page = i;
            // Subtracting 2 centres five tabs: they sit at -424, -212, 0, 212 and 424, with 8
            // units between them. Another number of tabs needs another offset.
            var tab = Button("Tab" + i, panel, At(AnchorPreset.TopCenter, (i - 2) * 212f, -104, 204, 56), SettingsTexts.Tabs[i], ButtonStyle.Tinted, () => screen.ShowPage(page));
            // The images are kept so the screen can recolour the tabs.
            tabs[i] = tab.GetComponent<Image>()!;
        }
        return tabs;
    }

    /// <summary>The question a key already in use asks: swap the two keys, or cancel.</summary>
    private static void Conflict(SceneObject root, KeyRebinder rebinder)
    {
        var (dialog, panel) = MenuDialogs.Dialog("KeyConflict", root, SettingsTexts.KeyInUse, null, 640, 320);
        var text = Value("Question", panel, At(AnchorPreset.Center, 0, 20, 560, 120), "", MenuTheme.BodySize, MenuTheme.Ink);
        Button("Swap", panel, At(AnchorPreset.BottomCenter, 130, 36, 230, 64), SettingsTexts.Swap, ButtonStyle.Primary, rebinder.Swap);
        Button("Cancel", panel, At(AnchorPreset.BottomCenter, -130, 36, 230, 64), SettingsTexts.Cancel, ButtonStyle.Secondary, rebinder.CancelSwap);
        // The rebinder owns the question from here on: it holds the dialog and its text, and both
        // buttons call back into it.
        rebinder.conflictDialog = dialog;
        rebinder.conflictText = text;
    }
}
