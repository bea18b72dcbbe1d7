/*
 * Builds three rows of the pause panel: a sound toggle, a fire mode button and a set of
 * sensitivity buttons. Each public method places its widgets at a fixed height, wires them to the
 * mission's LevelManagerScript and stores them in that script's fields, replacing what was there.
 * The methods don't depend on each other, so their order is free, but the script must exist first.
 */
using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Game.Frontend;
using Sortie.Game.Mission;
using Sortie.Scenes.Art;
using Sortie.Scenes.Menu;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Missions;

/// <summary>The pause panel's setting rows, laid out as the menu's settings dialog lays out its own.</summary>
internal static class PauseRows
{
    public static void SoundToggle(SceneObject panel, LevelManagerScript m)
    {
        RowLabel(panel, "SoundLabel", 150, MenuTexts.Sound);
        var toggle = Group("SoundToggle", panel, At(AnchorPreset.Center, 190, 150, 120, 56));
        // The box takes the pointer for the toggle (an icon alone lets it through).
        Icon("Box", toggle, At(AnchorPreset.Center, 0, 0, 52, 52), HudArt.CheckBoxArt).RaycastTarget = true;
        var check = Icon("CheckMark", toggle, At(AnchorPreset.Center, 0, 0, 52, 52), HudArt.CheckTickArt);
        var t = toggle.AddComponent<Toggle>(x => x.CheckMark = check);
        // Handlers are added after the tick is set, and the click is skipped when there is no
        // sound handler.
        t.ValueChanged.Add(_ => MMSoundHandler.Instance?.TriggerClickSoundEffect(MenuClicks.Toggle));
        t.ValueChanged.Add(m.OnSoundToggle);
        m.pauseSoundToggle = t;
        m.toggleCheckMark = check.Object;
    }

    public static void FireMode(SceneObject panel, LevelManagerScript m)
    {
        RowLabel(panel, "FireModeLabel", 80, MenuTexts.AutoFire);
        var image = Panel("FireMode", panel, At(AnchorPreset.Center, 190, 80, 120, 56), Color.White, MenuArt.ToggleOn);
        image.PreserveAspect = true;
        var button = image.Object.AddComponent<Button>();
        button.HotKey = Key.A;
        button.Clicked.Add(() => MMSoundHandler.Instance?.TriggerClickSoundEffect(MenuClicks.Toggle));
        button.Clicked.Add(m.BtnOnAutoFireClick);
        m.btnAutoFireImage = image;
        // Index 0 is the off picture and index 1 the on picture; the image above starts with the
        // on one.
        m.OnOffSprites = new[] { MenuArt.ToggleOff, MenuArt.ToggleOn };
    }

    public static void Sensitivity(SceneObject panel, LevelManagerScript m)
    {
        RowLabel(panel, "SensitivityLabel", 10, MenuTexts.Sensitivity);
        m.btnSensivity = new Image[MenuTexts.SensitivityLevels.Length];
        for (int i = 0; i < m.btnSensivity.Length; i++)
        {
            // A fresh copy for each pass: a lambda capturing i itself would see its final value,
            // so each button would report the array's length.
            int level = i;
            var b = Button($"Sens{i}", panel, At(AnchorPreset.Center, -200 + 200 * i, -60, 180, 56), MenuTexts.SensitivityLevels[i], ButtonStyle.Tinted, () => m.OnSensivityClick(level));
            // Counts up from 7, so levels 0, 1 and 2 get keys 7, 8 and 9; their x positions are
            // -200, 0 and 200.
            b.HotKey = Key.Digit7 + i;
            m.btnSensivity[i] = b.GetComponent<Image>()!;
        }
        m.color = MenuTheme.SensitivityColours;
        var images = m.btnSensivity;
        panel.AddComponent<SensitivityMark>(k => { k.Buttons = images; k.Colours = MenuTheme.SensitivityColours; });
    }

    private static void RowLabel(SceneObject panel, string name, float y, Text text) =>
        Label(name, panel, At(AnchorPreset.Center, -150, y, 340, 50), text, MenuTheme.ButtonSize, MenuTheme.Ink, TextAlign.MiddleLeft);
}
