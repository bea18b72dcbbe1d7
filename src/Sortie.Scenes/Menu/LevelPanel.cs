/*
 * Builds the hidden level panel and, in a separate call, the dialog that offers to unlock a level.
 * Build puts a LevelSelectionScript on the panel, adds the banner and fills the script's array
 * with the level buttons. A level press goes to the menu controller, a lock press to the script.
 * BuildUnlockDialog needs that same script, so it can run only after Build; the scene calls it
 * once the panels exist, which puts the dialog above them.
 */
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Game.Frontend;
using Sortie.Scenes.Art;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Menu;

/// <summary>
/// The level choice: ten buttons (number, caption, then the lock overlay as the third child), the
/// environment's banner and the unlock dialog. A press on a lock offers the unlock by video.
/// </summary>
public static class LevelPanel
{
    /// <summary>
    /// Ten levels at five per row make two rows. The environment cards write their "1/10" as plain
    /// text, so a change here does not reach them.
    /// </summary>
    public const int Levels = 10;
    public const int PerRow = 5;

    public static SceneObject Build(MenuContext ctx)
    {
        var menu = ctx.Menu;
        var panel = Group("levelSelectionPanel", ctx.Canvas, active: false);
        menu.levelSelectionPanel = panel;
        Shade(panel);
        var levels = panel.AddComponent<LevelSelectionScript>();
        BuildBanner(panel);
        levels.levelButtons = new SceneObject[Levels];
        // Slot i holds level i + 1, so code that reads the array must shift by one.
        for (int i = 0; i < Levels; i++) levels.levelButtons[i] = LevelButton(panel, menu, levels, i + 1);
        ctx.AddBack(BackPriority.LevelPanel, Button("Back", panel, At(AnchorPreset.TopLeft, 28, -28, 190, 60), MenuTexts.Back, ButtonStyle.Secondary, menu.BtnOnBack));
        return panel;
    }

    /// <summary>The unlock dialog lies over every panel, so it is built with the dialogs.</summary>
    public static void BuildUnlockDialog(MenuContext ctx, LevelSelectionScript levels)
    {
        var (root, dialog) = MenuDialogs.Unlock(ctx.Canvas);
        Icon("Lock", dialog, At(AnchorPreset.Center, 0, -40, 64, 64), MenuArt.LockIcon);
        Button("Yes", dialog, At(AnchorPreset.BottomCenter, 130, 36, 230, 64), MenuTexts.Watch, ButtonStyle.Primary, levels.YES);
        ctx.AddBack(BackPriority.UnlockDialog, Button("No", dialog, At(AnchorPreset.BottomCenter, -130, 36, 230, 64), MenuTexts.No, ButtonStyle.Secondary, levels.NO));
        // The script and the menu controller share one dialog object, so hiding it through either
        // hides it for both.
        levels.UnLockScreen = root;
        ctx.Menu.UnLockScreen = root;
    }

    /// <summary>A plate naming the environment, with its picture as a thumbnail, refreshed on activation.</summary>
    private static void BuildBanner(SceneObject panel)
    {
        var plate = Panel("Banner", panel, At(AnchorPreset.TopCenter, 0, -96, 620, 110), Color.White, MenuArt.Dialog, MenuArt.DialogSlice);
        plate.RaycastTarget = false;
        // Starts with the first environment's picture; the banner component gets this image to
        // swap it later.
        var thumb = Panel("Picture", plate.Object, At(AnchorPreset.MiddleLeft, 14, 0, 112, 84), Color.White, MenuArt.EnvironmentPicture(1));
        thumb.PreserveAspect = true;
        thumb.RaycastTarget = false;
        var banner = panel.AddComponent<EnvironmentBanner>();
        banner.picture = thumb;
        // Pictures and both name arrays run in environment order, with index 0 for environment 1.
        // A new environment must be added at the same place in each, or title and picture no
        // longer match.
        banner.pictures = new[] { MenuArt.EnvironmentPicture(1), MenuArt.EnvironmentPicture(2), MenuArt.EnvironmentPicture(3) };
        banner.title = Value("EnvName", plate.Object, r => r.Stretch(140, 8, 20, 8), "", MenuTheme.HeadingSize + 8, MenuTheme.Ink, TextAlign.MiddleLeft);
        banner.chineseNames = EnvironmentPanel.Names.Select(n => n.Chinese).ToArray();
        banner.englishNames = EnvironmentPanel.Names.Select(n => n.English).ToArray();
        Label("Heading", panel, At(AnchorPreset.TopCenter, 0, -36, 600, 50), MenuTexts.ChooseLevel, MenuTheme.ButtonSize, MenuTheme.MutedInk);
    }

    private static SceneObject LevelButton(SceneObject panel, MainMenuManager menu, LevelSelectionScript levels, int level)
    {
        // Level 7 gives column 1 and row 1, so x = (1 - 2) * 210 = -210 and y = -30 - 185 = -215.
        // The 2 is the middle column of five and must change along with PerRow.
        int column = (level - 1) % PerRow, row = (level - 1) / PerRow;
        var place = At(AnchorPreset.Center, (column - 2) * 210, -30 - row * 185, 180, 160);
        // The press handler captures this call's own level. Written straight into the loop in
        // Build, it would capture the shared counter and see its final value on each button.
        var button = Button("Level" + level, panel, place, null, ButtonStyle.Secondary, () => menu.GetClickLevelID(level));
        button.Object.GetComponent<Image>()!.Picture = MenuArt.LevelButton;
        Value("Number", button.Object, At(AnchorPreset.Center, 0, 12, 160, 80), level.ToString(), 60f, MenuTheme.Ink);
        Label("Caption", button.Object, At(AnchorPreset.BottomCenter, 0, 14, 160, 30), MenuTexts.Level, MenuTheme.SmallSize, MenuTheme.Accent);
        // Made after the number and the caption because its place among the children counts; a
        // child added before it would move it from third place. It fills the whole button and has
        // its own handler, so while shown it takes the press instead of the level.
        var lockOverlay = Button("Lock", button.Object, Fill, null, ButtonStyle.Secondary, levels.UnLocked);
        lockOverlay.Object.GetComponent<Image>()!.Picture = MenuArt.LockOverlay;
        Icon("LockIcon", lockOverlay.Object, At(AnchorPreset.Center, 0, 0, 64, 64), MenuArt.LockIcon);
        return button.Object;
    }
}
