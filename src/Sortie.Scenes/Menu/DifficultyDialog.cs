/*
 * Builds the chooser on the common dialog frame and hands the button presses to a
 * DifficultyChooser, which also receives the dialog's root. Everything is created once with the
 * menu, and the dialog stays hidden until its root is activated.
 */
using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Game.Frontend;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Menu;

/// <summary>The difficulty chooser shown before the first mission: Easy, Normal and Hard side by side, each with a line on what it means.</summary>
public static class DifficultyDialog
{
    /// <summary>
    /// Centres fall at -240, 0 and 240, leaving 20 between the 220 wide buttons and 10 between the
    /// 230 wide hints.
    /// </summary>
    private const float Spacing = 240f;

    public static void Build(MenuContext ctx)
    {
        var (root, panel) = MenuDialogs.Dialog("DifficultyPanel", ctx.Canvas, DifficultyTexts.Title, null, 800, 420);
        // Placed on the menu's object, not on the dialog, whose root is inactive when Dialog
        // returns.
        var chooser = ctx.Menu.Object.AddComponent<DifficultyChooser>(c => c.chooserPanel = root);
        Label("Note", panel, At(AnchorPreset.Center, 0, 100, 700, 40), DifficultyTexts.Note, MenuTheme.BodySize, MenuTheme.MutedInk);
        // Must keep the order of DifficultyTexts.Levels and Hints, as one index picks handler,
        // caption and hint.
        Action[] choices = { chooser.BtnEasy, chooser.BtnNormal, chooser.BtnHard };
        for (int i = 0; i < choices.Length; i++)
        {
            float x = (i - 1) * Spacing;
            var style = i == 1 ? ButtonStyle.Primary : ButtonStyle.Secondary;
            Button(DifficultyTexts.Levels[i].English, panel, At(AnchorPreset.Center, x, 15, 220, 84), DifficultyTexts.Levels[i], style, choices[i]);
            Label("Hint" + i, panel, At(AnchorPreset.Center, x, -52, 230, 36), DifficultyTexts.Hints[i], MenuTheme.SmallSize, MenuTheme.Ink);
        }
        ctx.AddBack(BackPriority.DifficultyDialog, Button("Back", panel, At(AnchorPreset.BottomCenter, 0, 28, 220, 56), MenuTexts.Back, ButtonStyle.Secondary, chooser.BtnBack));
    }
}
