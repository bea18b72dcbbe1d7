/*
 * Creates the menu's modal dialogs from one shared frame. Dialog builds the hidden frame; the
 * Build methods add buttons bound to the menu's handlers, register the declining button for Esc
 * through the context, and store the root on the menu. Other builders call Dialog or Unlock
 * directly and bind their own buttons.
 */
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Scenes.Art;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Menu;

/// <summary>The menu's dialogs: a dimmed screen that blocks the pointer, a panel, a title and a question.</summary>
public static class MenuDialogs
{
    /// <summary>An inactive dialog; returns its root (shown and hidden as a whole) and its panel.</summary>
    public static (SceneObject Root, SceneObject Panel) Dialog(string name, SceneObject parent, Text title, Text? body, float width = 640, float height = 360)
    {
        var root = Group(name, parent);
        root.AddComponent<ModalLayer>();
        Panel("Dim", root, Fill, MenuTheme.Dim);
        var panel = Panel("Panel", root, At(AnchorPreset.Center, 0, 0, width, height), Color.White, MenuArt.Dialog, MenuArt.DialogSlice).Object;
        Label("Title", panel, At(AnchorPreset.TopCenter, 0, -24, width - 60, 50), title, MenuTheme.HeadingSize, MenuTheme.Accent);
        // The text box is 200 shorter than the panel, leaving room for title and buttons: 160 at
        // the default height, 100 at 300. Without a body the caller fills the middle itself, as
        // the difficulty chooser does.
        if (body is { } text)
            Label("Body", panel, At(AnchorPreset.Center, 0, 20, width - 80, height - 200), text, MenuTheme.BodySize, MenuTheme.Ink);
        // Hidden as a whole, so showing the dialog later takes only activating the root.
        root.SetActive(false);
        return (root, panel);
    }

    /// <summary>The unlock-by-video dialog; YES and NO are bound by the level panel.</summary>
    public static (SceneObject Root, SceneObject Panel) Unlock(SceneObject parent) =>
        Dialog("UnLockScreen", parent, MenuTexts.UnlockTitle, MenuTexts.UnlockQuestion);

    /// <summary>
    /// Each dialog needs its own BackPriority, because the context's sorted list throws on a
    /// duplicate key.
    /// </summary>
    public static void BuildCash(MenuContext ctx)
    {
        var menu = ctx.Menu;
        var (root, panel) = Dialog("CoinScreen", ctx.Canvas, MenuTexts.CashTitle, MenuTexts.CashQuestion);
        Icon("Coin", panel, At(AnchorPreset.Center, 0, -30, 72, 72), MenuArt.Coin);
        Button("Watch", panel, At(AnchorPreset.BottomCenter, 130, 36, 230, 64), MenuTexts.Watch, ButtonStyle.Primary, menu.getCash);
        ctx.AddBack(BackPriority.CashDialog, Button("Close", panel, At(AnchorPreset.BottomCenter, -130, 36, 230, 64), MenuTexts.Close, ButtonStyle.Secondary, menu.CashOff));
        menu.CoinScreen = root;
    }

    /// <summary>
    /// Must run before the menu scene copies exitPanel to the main panel's SHOWEX, which would
    /// otherwise receive an unset value.
    /// </summary>
    public static void BuildExit(MenuContext ctx)
    {
        var menu = ctx.Menu;
        var (root, panel) = Dialog("ExitPanel", ctx.Canvas, MenuTexts.Exit, MenuTexts.ExitQuestion, height: 300);
        Button("Yes", panel, At(AnchorPreset.BottomCenter, 130, 36, 230, 64), MenuTexts.Yes, ButtonStyle.Danger, menu.OnGameQuit);
        ctx.AddBack(BackPriority.ExitDialog, Button("No", panel, At(AnchorPreset.BottomCenter, -130, 36, 230, 64), MenuTexts.No, ButtonStyle.Secondary, menu.ExitAndLogOff));
        menu.exitPanel = root;
    }

    public static void BuildLogout(MenuContext ctx)
    {
        var menu = ctx.Menu;
        var (root, panel) = Dialog("LogoutPanel", ctx.Canvas, MenuTexts.Logout, MenuTexts.LogoutQuestion, height: 300);
        // Yes carries two handlers, BtnLogout and then ExitAndLogOff; No carries only the second,
        // so declining never calls BtnLogout.
        Button("Yes", panel, At(AnchorPreset.BottomCenter, 130, 36, 230, 64), MenuTexts.Yes, ButtonStyle.Danger, menu.BtnLogout, menu.ExitAndLogOff);
        ctx.AddBack(BackPriority.LogoutDialog, Button("No", panel, At(AnchorPreset.BottomCenter, -130, 36, 230, 64), MenuTexts.No, ButtonStyle.Secondary, menu.ExitAndLogOff));
        menu.logoutPanel = root;
    }
}
