/*
 * Builds the hidden panel on which the player picks one of three environments, and hands its parts
 * to the menu controller. Build makes the panel and calls Card for ids 1 to 3; each card returns
 * its progress label, which Build stores in the controller's matching counter field. The level
 * panel must exist beforehand, since a press on a card switches this panel off and that one on.
 */
using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Game.Frontend;
using Sortie.Game.Services;
using Sortie.Scenes.Art;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Menu;

/// <summary>The environment choice: a card per environment with its picture and its progress "n/10".</summary>
public static class EnvironmentPanel
{
    /// <summary>
    /// Indexed by environment id minus one, as is About, so both must keep the same order. The
    /// level panel's banner also takes its titles from here and pairs them with pictures 1 to 3.
    /// </summary>
    public static readonly Text[] Names = { MenuTexts.Pool, MenuTexts.Turren, MenuTexts.Forest };
    private static readonly Text[] About = { MenuTexts.PoolAbout, MenuTexts.TurrenAbout, MenuTexts.ForestAbout };

    public static SceneObject Build(MenuContext ctx, SceneObject levelPanel)
    {
        var menu = ctx.Menu;
        var panel = Group("envSelectionPanel", ctx.Canvas, active: false);
        menu.envSelectionPanel = panel;
        menu.EnvironSelectScreen = panel;
        Shade(panel);
        Label("Heading", panel, At(AnchorPreset.TopCenter, 0, -40, 800, 60), MenuTexts.ChooseEnvironment, MenuTheme.HeadingSize + 6, MenuTheme.Ink);
        var counters = new Label[3];
        // Ids start at 1 and the array at 0: card 1 (Pool) lands in counters[0] and so in the P_
        // counter below.
        for (int i = 0; i < 3; i++) counters[i] = Card(panel, menu, i + 1, levelPanel);
        (menu.P_ProgressionCounter1, menu.T_ProgressionCounter1, menu.F_ProgressionCounter1) = (counters[0], counters[1], counters[2]);
        var back = Button("Back", panel, At(AnchorPreset.TopLeft, 28, -28, 190, 60), MenuTexts.Back, ButtonStyle.Secondary, menu.BtnOnBack);
        ctx.AddBack(BackPriority.EnvironmentPanel, back);
        var ad = Button("AdIcon", panel, At(AnchorPreset.TopRight, -28, -28, 84, 84), null, ButtonStyle.Round, menu.BtnMoreGame);
        Icon("Picture", ad.Object, r => r.Stretch(10, 10, 10, 10), MenuArt.AdIcon);
        ad.Object.AddComponent<AdIconScripts>();
        ad.Object.AddComponent<MenuPulse>(p => p.amplitude = 0.08f);
        return panel;
    }

    /// <summary>One environment's card; choosing it records the environment before the level panel refreshes.</summary>
    private static Label Card(SceneObject panel, MainMenuManager menu, int envId, SceneObject levelPanel)
    {
        // Ids 1, 2 and 3 give x = -390, 0 and 390; at a width of 350 that leaves 40 between cards.
        // A fourth card would need a new centre in place of the 2.
        var card = Button("Env" + envId, panel, At(AnchorPreset.Center, (envId - 2) * 390, -20, 350, 440), null, ButtonStyle.Secondary,
            () => menu.OnEnvSelection(envId), () => panel.SetActive(false), () => levelPanel.SetActive(true)).Object;
        // The picture is no raycast target, so a press on it reaches the card's button beneath.
        Panel("Picture", card, r => r.Stretch(10, 10, 10, 150), Sortie.Engine.Rendering.Color.White, MenuArt.EnvironmentPicture(envId)).RaycastTarget = false;
        Label("Name", card, At(AnchorPreset.BottomCenter, 0, 92, 320, 48), Names[envId - 1], MenuTheme.HeadingSize, MenuTheme.Ink);
        Label("About", card, At(AnchorPreset.BottomCenter, 0, 60, 320, 30), About[envId - 1], MenuTheme.SmallSize - 2, MenuTheme.MutedInk);
        Label("ProgressCaption", card, At(AnchorPreset.BottomLeft, 24, 16, 160, 36), MenuTexts.Progress, MenuTheme.SmallSize, MenuTheme.MutedInk, TextAlign.MiddleLeft);
        // A starting text, the same on each card; the label is returned so the controller can
        // write the real progress.
        return Value("Counter", card, At(AnchorPreset.BottomRight, -24, 16, 140, 36), "1/10", MenuTheme.ButtonSize, MenuTheme.Accent, TextAlign.MiddleRight);
    }
}
