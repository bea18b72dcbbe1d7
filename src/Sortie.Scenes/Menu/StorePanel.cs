using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Menu;

/// <summary>The weapon store's panel: its heading and back button; the store itself fills it.</summary>
public static class StorePanel
{
    public static SceneObject Build(MenuContext ctx)
    {
        var panel = Group("inventorySelectionPanel", ctx.Canvas, active: false);
        ctx.Menu.inventorySelectionPanel = panel;
        Shade(panel);
        Label("Heading", panel, At(AnchorPreset.TopCenter, 0, -40, 800, 60), MenuTexts.StoreTitle, MenuTheme.HeadingSize + 6, MenuTheme.Ink);
        Label("Soon", panel, At(AnchorPreset.Center, 0, 0, 800, 60), MenuTexts.StoreSoon, MenuTheme.ButtonSize, MenuTheme.MutedInk);
        ctx.AddBack(BackPriority.StorePanel, Button("Back", panel, At(AnchorPreset.TopLeft, 28, -28, 190, 60), MenuTexts.Back, ButtonStyle.Secondary, ctx.Menu.BtnOnBack));
        return panel;
    }
}
