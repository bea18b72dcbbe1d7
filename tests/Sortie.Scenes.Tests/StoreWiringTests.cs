/*
 * Clicks through the menu's store by object path, from the store button to the loadout tab, back
 * to the shop and out, checking at each stop which panel shows and whether the menu background is
 * drawn.
 */
using Sortie.Engine.Widgets;
using Sortie.Game.Armoury;
using Sortie.Game.Profile;

namespace Sortie.Scenes.Tests;

public class StoreWiringTests
{
    private const string Store = "MenuCanvas/inventorySelectionPanel";

    [Fact]
    public void The_store_button_opens_the_shop_its_tab_the_loadout_and_the_background_hides_only_for_the_shop()
    {
        using var game = new MenuGame(MenuGame.Profile((ProfileKeys.CurrentCash, 2500))).OpenMenu();
        var bg = game.Menu.BG!;
        game.Click("MenuCanvas/mmPanel/Store");
        game.Step();
        Assert.True(game.Shows(Store + "/Shop"));
        Assert.NotNull(InventoryHandler.Instance);
        Assert.False(bg.Enabled); // the shop's 3D preview must not sit under the menu's background picture

        game.Click(Store + "/LoadoutTab");
        Assert.True(game.Shows(Store + "/Loadout"));
        Assert.False(game.Shows(Store + "/Shop"));
        Assert.True(bg.Enabled);

        // Returns to the shop first, so Back is pressed from the tab that hides the background and
        // must restore it.
        game.Click(Store + "/ShopTab");
        game.Click(Store + "/Back");
        Assert.False(game.Shows(Store));
        Assert.True(bg.Enabled);
        Assert.True(game.Shows("MenuCanvas/mmPanel"));
    }
}
