/*
 * Builds the loading screen hidden and leaves it to others to show: the menu controller receives
 * the screen and its progress bar, and the back-key component receives the same screen as its
 * blocker. The scene calls Build after the panels and dialogs, because the screen has to lie above
 * them; anything added to the canvas later would be drawn over it.
 */
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Scenes.Art;
using Sortie.Scenes.Startup;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Menu;

/// <summary>The menu's loading screen: it covers everything while a mission loads, its bar following the load.</summary>
public static class LoadingScreen
{
    public static void Build(MenuContext ctx)
    {
        var screen = Group("loadingScreen", ctx.Canvas, active: false);
        Panel("Background", screen, Fill, Color.White, MenuArt.TitleBackground);
        Icon("Emblem", screen, At(AnchorPreset.Center, 0, 110, 150, 150), MenuArt.Emblem);
        Label("Title", screen, At(AnchorPreset.Center, 0, -10, 900, 80), MenuTexts.GameName, 72f, MenuTheme.Ink);
        ctx.Menu.progressionBar = StartupScene.ProgressBar(screen, At(AnchorPreset.BottomCenter, 0, 130, 640, 20));
        Label("Loading", screen, At(AnchorPreset.BottomCenter, 0, 162, 640, 36), MenuTexts.Loading, MenuTheme.BodySize, MenuTheme.MutedInk);
        Label("Tip", screen, At(AnchorPreset.BottomCenter, 0, 60, 1000, 32), MenuTexts.LoadingTip, MenuTheme.SmallSize, MenuTheme.Accent);
        ctx.Menu.loadingScreen = screen;
        ctx.BackKey.blocker = screen;
    }
}
