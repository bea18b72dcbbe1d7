/*
 * Builds the gear button and the settings dialog it opens, and fills the menu manager's fields
 * with the images and colours for the switches and sensitivity buttons. Clicks go to the manager's
 * own handlers; this class only lays out the widgets and connects them. The gear has to exist
 * before the dialog, so its click handler reaches the dialog through a local variable that is
 * filled in last.
 */
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Game.Frontend;
using Sortie.Scenes.Art;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Menu;

/// <summary>The settings dialog: sound and automatic fire switches and three sensitivity buttons.</summary>
public static class SettingsDialog
{
    public static void Build(MenuContext ctx)
    {
        var menu = ctx.Menu;
        // Captured by the gear's handler, which reads it at click time; until it is assigned at
        // the end, a click opens nothing.
        SceneObject? dialog = null;
        // The gear comes first so the open dialog's dimmed screen covers it too.
        var gear = Button("btnSetting", ctx.Canvas, At(AnchorPreset.TopRight, -28, -28, 68, 68), null, ButtonStyle.Round, menu.BtnSettingOn, () => dialog?.SetActive(true));
        Icon("Gear", gear.Object, r => r.Stretch(12, 12, 12, 12), MenuArt.Gear);
        menu.btnSetting = gear.Object;
        var (root, panel) = MenuDialogs.Dialog("SettingsPanel", ctx.Canvas, MenuTexts.Settings, null, 700, 540);
        // Off is at index 0 and on at index 1.
        menu.onOffSprites = new[] { MenuArt.ToggleOff, MenuArt.ToggleOn };
        menu.btnSound = Switch(panel, "Sound", 140, MenuTexts.Sound, menu.BtnOnSoundClick);
        menu.btnAutoFire = Switch(panel, "AutoFire", 60, MenuTexts.AutoFire, menu.BtnOnAutoFireClick);
        RowLabel(panel, "SensitivityLabel", -20, MenuTexts.Sensitivity);
        menu.btnSensivity = SensitivityButtons(panel, menu);
        menu.color = MenuTheme.SensitivityColours;
        ctx.AddBack(BackPriority.SettingsDialog, Button("Close", panel, At(AnchorPreset.BottomCenter, 0, 30, 260, 64), MenuTexts.Close, ButtonStyle.Secondary,
            () => root.SetActive(false), menu.BtnHomeOn));
        dialog = root;
    }

    private static void RowLabel(SceneObject panel, string name, float y, Text text) =>
        Label(name, panel, At(AnchorPreset.Center, -150, y, 300, 50), text, MenuTheme.ButtonSize, MenuTheme.Ink, TextAlign.MiddleLeft);

    /// <summary>A row with a caption and an on/off switch; returns the switch's image.</summary>
    private static Image Switch(SceneObject panel, string name, float y, Text caption, Action flip)
    {
        RowLabel(panel, name + "Label", y, caption);
        var image = Panel(name, panel, At(AnchorPreset.Center, 190, y, 120, 56), Color.White, MenuArt.ToggleOn);
        image.PreserveAspect = true;
        var button = image.Object.AddComponent<Button>();
        // The click sound is skipped when no sound handler exists, while the flip is registered
        // separately and still runs.
        button.Clicked.Add(() => MMSoundHandler.Instance?.TriggerClickSoundEffect(MenuClicks.Toggle));
        button.Clicked.Add(flip);
        return image;
    }

    private static Image[] SensitivityButtons(SceneObject panel, MainMenuManager menu)
    {
        var images = new Image[MenuTexts.SensitivityLevels.Length];
        for (int i = 0; i < images.Length; i++)
        {
            // A copy for each pass, because the handler would otherwise see the loop variable's
            // final value, 3, for every button.
            int value = i;
            // The x offsets are -190, 0 and 190 with a width of 170, so the gaps are 20; a fourth
            // level would land at 380, beyond the 700-wide panel's half width of 350.
            var button = Button("Sensivity" + i, panel, At(AnchorPreset.Center, -190 + 190 * i, -88, 170, 56),
                MenuTexts.SensitivityLevels[i], ButtonStyle.Tinted, () => menu.SensivityController(value));
            images[i] = button.GetComponent<Image>()!;
        }
        return images;
    }
}
