using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Game.Armoury;
using static Sortie.Scenes.Armoury.Ui;

namespace Sortie.Scenes.Armoury;

/// <summary>
/// Builds the weapon store into a panel of the main menu's canvas: the item strip (keys 1 to 9), the
/// preview window with the item's name and figures, the stat card with buy [B] and select [E], the
/// cash readout and the not-enough-cash dialog, wired to an <see cref="InventoryHandler"/>; and, as a
/// root object of the scene, the 3D preview stage that is shown only while the store is.
/// </summary>
/// <remarks>
/// The main menu calls <c>StorePanel.Build(storePanel, m =&gt; m.AddComponent&lt;SpinLogic&gt;())</c> while it
/// builds its scene, with its (inactive) store panel as the parent; the store fills the parent
/// and leaves its top 110 units free for the menu's heading and back button. The preview is 3D and
/// widgets draw over every camera, so nothing opaque of the menu may cover the store while it is open.
/// </remarks>
public static class StorePanel
{
    /// <summary>Builds the store under <paramref name="parent"/>; <paramref name="addSpin"/> gives each preview model its turning component.</summary>
    public static InventoryHandler Build(SceneObject parent, Action<SceneObject>? addSpin = null)
    {
        var root = Node("inventoryHandler", parent, Fill, active: false);
        var store = root.AddComponent<InventoryHandler>();
        var (stage, models) = StoreStage.Build(addSpin);
        Picture("PreviewFrame", root, At(AnchorPreset.BottomLeft, 40, 150, 720, 440), ArmouryArt.PreviewFrame, Color.White, 30);
        var title = Ui.Text("Title", root, At(AnchorPreset.BottomLeft, 64, 526, 680, 50), "", 38, ArmouryArt.Ink, TextAlign.MiddleLeft);
        var figures = Ui.Text("Figures", root, At(AnchorPreset.BottomLeft, 64, 494, 680, 28), "", 17, ArmouryArt.MutedInk, TextAlign.MiddleLeft);
        var card = StoreStatsCard.Build(root, store);
        var locks = StoreStrip.Build(root, store);
        var cash = CashBox(root);
        var dialog = StoreDialog.Build(root);
        Wire(store, models, card, locks, dialog, cash);
        root.AddComponent<StoreStageLink>(l => l.stage = stage);
        root.AddComponent<StorePageReadout>(r => { r.store = store; r.title = title; r.figures = figures; r.cash = cash; });
        root.SetActive(true);
        return store;
    }

    private static Label CashBox(SceneObject root)
    {
        var box = Picture("Cash", root, At(AnchorPreset.TopRight, -40, -30, 300, 56), ArmouryArt.Card, Color.White, 20).Object;
        Picture("Coin", box, At(AnchorPreset.MiddleLeft, 14, 0, 34, 34), ArmouryArt.CoinIcon, Color.White);
        Words.Make("Caption", box, At(AnchorPreset.MiddleLeft, 56, 0, 80, 40), StoreTitles.Cash, 16, ArmouryArt.MutedInk, TextAlign.MiddleLeft);
        return Ui.Text("currentCash", box, At(AnchorPreset.MiddleRight, -16, 0, 170, 48), "0", 30, ArmouryArt.Accent, TextAlign.MiddleRight);
    }

    private static void Wire(InventoryHandler store, SceneObject[] models, StoreStatsCard.Parts card, SceneObject[] locks, SceneObject dialog, Label cash)
    {
        var items = WeaponCatalogue.Store;
        store.weaponModels = models;
        store.weaponsAmount = items.Select(w => w.Price).ToArray();
        store.damage_ = items.Select(w => w.Stats.Damage).ToArray();
        store.accuracy_ = items.Select(w => w.Stats.Accuracy).ToArray();
        store.range_ = items.Select(w => w.Stats.Range).ToArray();
        store.rateOfFire_ = items.Select(w => w.Stats.RateOfFire).ToArray();
        store.magzineSize_ = items.Select(w => w.Stats.MagazineSize).ToArray();
        store.handling_ = items.Select(w => w.Stats.Handling).ToArray();
        store.barsFiller = card.Fillers;
        store.barHolder = card.Holders;
        store.grenadeTag = card.GrenadeTag;
        store.grenadeCounter = card.GrenadeCount;
        store.btnBuy = card.Buy;
        store.selectBtnTM = card.Select;
        store.weaponsLockIcon = locks;
        store.dialog = dialog;
        store.currentCash = cash;
    }
}
