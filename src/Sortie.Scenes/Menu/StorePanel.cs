using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Widgets;
using Sortie.Game.Frontend;
using Sortie.Scenes.Art;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;

namespace Sortie.Scenes.Menu;

/// <summary>
/// The weapon store's panel: back button and two tabs, the shop (buy and equip) and the loadout
/// (the two weapons taken into a mission). The menu's background picture is hidden while the shop
/// is open, because the shop's preview is a 3D stage behind the widgets.
/// </summary>
public static class StorePanel
{
    public static SceneObject Build(MenuContext ctx)
    {
        var panel = Group("inventorySelectionPanel", ctx.Canvas, active: false);
        ctx.Menu.inventorySelectionPanel = panel;
        var shop = Group("Shop", panel);
        var loadout = Group("Loadout", panel, active: false);
        Sortie.Scenes.Armoury.StorePanel.Build(shop, model => model.AddComponent<SpinLogic>());
        Sortie.Scenes.Armoury.LoadoutPanel.Build(loadout);
        var shopTab = Button("ShopTab", panel, At(AnchorPreset.TopLeft, 240, -28, 170, 60), MenuTexts.StoreTab, ButtonStyle.Primary,
            () => Switch(shop, loadout));
        var loadoutTab = Button("LoadoutTab", panel, At(AnchorPreset.TopLeft, 420, -28, 200, 60), MenuTexts.LoadoutTab, ButtonStyle.Secondary,
            () => Switch(loadout, shop));
        shopTab.HotKey = Key.F1;
        loadoutTab.HotKey = Key.F2;
        panel.AddComponent<TabLooks>(t =>
        {
            t.tabs = new[] { (shopTab, shop), (loadoutTab, loadout) };
            t.chosen = Look(ButtonStyle.Primary, MenuTheme.Night);
            t.plain = Look(ButtonStyle.Secondary, MenuTheme.Ink);
        });
        ctx.AddBack(BackPriority.StorePanel, Button("Back", panel, At(AnchorPreset.TopLeft, 28, -28, 190, 60), MenuTexts.Back, ButtonStyle.Secondary, ctx.Menu.BtnOnBack));
        shop.AddComponent<HideImageWhileActive>(h => h.image = ctx.Menu.BG);
        return panel;
    }

    private static TabLook Look(ButtonStyle style, Sortie.Engine.Rendering.Color caption) =>
        new(MenuArt.ButtonFor(style), MenuArt.ButtonSlice(style), caption, HintColour(style));

    private static void Switch(SceneObject show, SceneObject hide)
    {
        hide.SetActive(false);
        show.SetActive(true);
    }
}
