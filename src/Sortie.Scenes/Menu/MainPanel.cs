/*
 * Builds the panel the menu opens with and connects its buttons to the menu controller. Build lays
 * out the title and the three large buttons, then adds the cash balance and the info row through
 * helpers. The store panel must exist beforehand, since the store button switches to it. The exit
 * dialog comes later: the returned InFoScript gets it from the scene in SHOWEX, and the exit
 * button depends on that.
 */
using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Game.Frontend;
using Sortie.Game.Services;
using Sortie.Scenes.Art;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Menu;

/// <summary>The main panel: title, play, store, free cash, the cash balance and the info panel's items.</summary>
public static class MainPanel
{
    /// <summary>Builds the panel; returns its info panel, whose exit dialog is set once the dialogs exist.</summary>
    public static InFoScript Build(MenuContext ctx, SceneObject storePanel)
    {
        var menu = ctx.Menu;
        // Not created inactive like the other panels, so it is the one visible at the start.
        var panel = Group("mmPanel", ctx.Canvas);
        menu.mmPanel = panel;
        Label("Title", panel, At(AnchorPreset.TopLeft, 64, -44, 620, 100), MenuTexts.GameName, 84f, MenuTheme.Ink, TextAlign.MiddleLeft);
        Label("Tagline", panel, At(AnchorPreset.TopLeft, 68, -140, 620, 32), MenuTexts.Tagline, MenuTheme.SmallSize, MenuTheme.Accent, TextAlign.MiddleLeft);

        // The settings button is looked up at the press, not now, so it may be assigned after this
        // panel is built; while it is null, that step is skipped.
        var play = Button("Play", panel, At(AnchorPreset.MiddleLeft, 64, 40, 400, 88), MenuTexts.Play, ButtonStyle.Primary,
            menu.BtnPlayOn, () => panel.SetActive(false), () => menu.btnSetting?.SetActive(false));
        play.Object.AddComponent<MenuPulse>();
        Button("Store", panel, At(AnchorPreset.MiddleLeft, 64, -60, 400, 70), MenuTexts.Store, ButtonStyle.Secondary,
            menu.BtnStoreOn, () => OpenStore(menu, panel, storePanel));
        Button("FreeCash", panel, At(AnchorPreset.MiddleLeft, 64, -145, 400, 70), MenuTexts.FreeCash, ButtonStyle.Secondary, menu.CashScreenOn);
        BuildCash(panel, menu);
        return BuildInfo(ctx, panel);
    }

    /// <summary>
    /// Swaps the main panel for the store and changes the shared background picture with it. The
    /// picture is not put back here, so whatever closes the store has to restore it.
    /// </summary>
    private static void OpenStore(MainMenuManager menu, SceneObject panel, SceneObject storePanel)
    {
        panel.SetActive(false);
        menu.btnSetting?.SetActive(false);
        storePanel.SetActive(true);
        if (menu.BG != null) menu.BG.Picture = MenuArt.StoreBackground;
    }

    /// <summary>The cash balance with a coin and a plus button that opens the free-cash dialog.</summary>
    private static void BuildCash(SceneObject panel, MainMenuManager menu)
    {
        var pill = Panel("Cash", panel, At(AnchorPreset.TopRight, -116, -30, 290, 64), Sortie.Engine.Rendering.Color.White, MenuArt.ButtonFor(ButtonStyle.Secondary), MenuArt.ButtonSlice(ButtonStyle.Secondary)).Object;
        Icon("Coin", pill, At(AnchorPreset.MiddleLeft, 10, 0, 44, 44), MenuArt.Coin);
        // The margins keep the number clear of its neighbours: the coin ends at 10 + 44 = 54,
        // inside the 62 on the left, and the plus button takes 8 + 48 = 56 of the 64 on the right.
        menu.currentTextTM1 = Value("currentTextTM1", pill, r => r.Stretch(62, 4, 64, 4), "0", MenuTheme.ButtonSize, MenuTheme.Accent, TextAlign.MiddleLeft);
        Button("More", pill, At(AnchorPreset.MiddleRight, -8, 0, 48, 48), Text.Both("+"), ButtonStyle.Round, menu.CashScreenOn);
    }

    /// <summary>The info panel: items the channel information shows or hides, and the exit.</summary>
    private static InFoScript BuildInfo(MenuContext ctx, SceneObject panel)
    {
        var menu = ctx.Menu;
        var info = Group("InfoPanel", panel, At(AnchorPreset.BottomLeft, 64, 40, 1150, 60)).AddComponent<InFoScript>();
        // The handler runs only on a press, by which time the scene has filled SHOWEX; building
        // the button needs no dialog.
        var exit = Button("Exit", info.Object, At(AnchorPreset.MiddleLeft, 0, 0, 180, 56), MenuTexts.Exit, ButtonStyle.Danger, () => info.ShowExit(true));
        ctx.AddBack(BackPriority.MainPanelExit, exit);
        // Positions are fixed, so a hidden item leaves a gap and the others do not move up. The
        // last button ends at 640 + 200 = 840 and the mail text starts at 1150 - 300 = 850, so a
        // wider item would overlap.
        info.MOREGAME = Hidden(Button("MoreGames", info.Object, At(AnchorPreset.MiddleLeft, 200, 0, 200, 56), MenuTexts.MoreGames, ButtonStyle.Secondary, menu.BtnMoreGame));
        info.YINSIcl = Hidden(Button("Privacy", info.Object, At(AnchorPreset.MiddleLeft, 420, 0, 200, 56), MenuTexts.Privacy, ButtonStyle.Secondary, menu.BtnYscl));
        info.SHOWLOG = Hidden(Button("Logout", info.Object, At(AnchorPreset.MiddleLeft, 640, 0, 200, 56), MenuTexts.Logout, ButtonStyle.Secondary, menu.BtnLogoutOn));
        // The script gets both the group, to show or hide, and the label inside it, to write the
        // address.
        var mail = Group("EMail", info.Object, At(AnchorPreset.MiddleRight, 0, 0, 300, 56));
        info.email = Value("email", mail, Fill, "", MenuTheme.SmallSize, MenuTheme.MutedInk, TextAlign.MiddleRight);
        info.EMAil = mail;
        mail.SetActive(false);
        return info;
    }

    /// <summary>Items of the info panel stay hidden until the channel information shows them.</summary>
    private static SceneObject Hidden(Button button)
    {
        // Switches off the button's whole object, label included, and returns that object so the
        // script can switch it on again.
        button.Object.SetActive(false);
        return button.Object;
    }
}
