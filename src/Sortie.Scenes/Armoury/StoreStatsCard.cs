/*
 * Assembles the store's stats card under a panel and returns the pieces that change later in a
 * Parts object. Build stacks one bar per weapon stat, puts the grenade tag over the same area, and
 * adds buy and select buttons that share one rectangle. It makes no choice between them: the
 * grenade tag starts inactive, the bars start empty and both buttons start active, so the holder
 * of Parts has to switch objects and set fill amounts. Button presses go straight to the
 * InventoryHandler passed in.
 */
using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Game.Armoury;
using static Sortie.Scenes.Armoury.Ui;

namespace Sortie.Scenes.Armoury;

/// <summary>The right-hand card of the store: six labelled stat bars, the grenade count, buy and select.</summary>
internal static class StoreStatsCard
{
    /// <summary>
    /// Holders and Fillers run in parallel by stat index: the row to show or hide, and the image
    /// whose FillAmount is the value. The other fields are null until Build has assigned them.
    /// </summary>
    public sealed class Parts
    {
        public SceneObject[] Holders = [];
        public Image[] Fillers = [];
        public SceneObject GrenadeTag = null!;
        public Label GrenadeCount = null!;
        public SceneObject Buy = null!;
        public SceneObject Select = null!;
    }

    public static Parts Build(SceneObject panel, InventoryHandler store)
    {
        var card = Picture("StatsCard", panel, At(AnchorPreset.BottomRight, -40, 150, 440, 440), ArmouryArt.Card, Color.White, 20).Object;
        var parts = new Parts { Holders = new SceneObject[WeaponStats.Count], Fillers = new Image[WeaponStats.Count] };
        // Bar reads StoreTitles.Bars[i], so WeaponStats.Count must not exceed the number of titles
        // there.
        for (int i = 0; i < WeaponStats.Count; i++) (parts.Holders[i], parts.Fillers[i]) = Bar(card, i);
        (parts.GrenadeTag, parts.GrenadeCount) = GrenadeTag(card);
        parts.Buy = BuyButton(card, store);
        parts.Select = SelectButton(card, store);
        return parts;
    }

    private static (SceneObject, Image) Bar(SceneObject card, int index)
    {
        // Rows are 46 high in steps of 50, leaving a gap of 4. Row 0 starts at -22 and row 5 at
        // -272, ending at -318, just above the buttons, whose top edge is at -340 on this 440-high
        // card.
        float top = -22 - index * 50;
        var row = Node("barHolder " + index, card, At(AnchorPreset.TopLeft, 24, top, 392, 46));
        // Pivot (0, 1) is the top-left corner, which makes the offset above the row's upper edge
        // instead of its middle.
        row.GetComponent<WidgetRect>()!.Pivot = new(0f, 1f);
        Words.Make("Title", row, At(AnchorPreset.TopLeft, 0, 0, 300, 22), StoreTitles.Bars[index], 17, ArmouryArt.MutedInk, TextAlign.MiddleLeft);
        var frame = Picture("Frame", row, At(AnchorPreset.BottomLeft, 0, 2, 392, 18), ArmouryArt.BarFrame, Color.White, 8).Object;
        var fill = Picture("Filler", frame, r => r.Stretch(2, 2, 2, 2), ArmouryArt.BarFillPicture, Color.White);
        fill.Filled = true;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return (row, fill);
    }

    private static (SceneObject, Label) GrenadeTag(SceneObject card)
    {
        // Spans -84 to -284 and so overlaps the bar rows. Showing it while the bar holders are
        // active would draw one over the other.
        var tag = Node("grenadeTag", card, At(AnchorPreset.TopLeft, 24, -84, 392, 200), active: false);
        tag.GetComponent<WidgetRect>()!.Pivot = new(0f, 1f);
        Picture("Icon", tag, At(AnchorPreset.MiddleLeft, 0, 0, 150, 110), WeaponIcons.Of(WeaponCatalogue.GrenadeThrowName), ArmouryArt.Ink).PreserveAspect = true;
        Words.Make("Owned", tag, At(AnchorPreset.MiddleLeft, 170, 34, 222, 30), StoreTitles.Grenades, 18, ArmouryArt.MutedInk, TextAlign.MiddleLeft);
        var count = Ui.Text("grenadeCounter", tag, At(AnchorPreset.MiddleLeft, 170, -16, 222, 64), "0", 56, ArmouryArt.Accent, TextAlign.MiddleLeft);
        return (tag, count);
    }

    private static SceneObject BuyButton(SceneObject card, InventoryHandler store)
    {
        // Uses the same rectangle as the select button, so the two cover each other while both are
        // active.
        var buy = Press("btnBuy", card, At(AnchorPreset.BottomLeft, 24, 24, 392, 76), ArmouryArt.Plain, ArmouryArt.Accent, Key.B, store.BtnBuy);
        // This label is not stored in Parts, so code that updates the price has to find it under
        // the Buy object.
        Ui.Text("Price", buy.Object, At(AnchorPreset.MiddleRight, -24, 0, 200, 60), "0", 32, Color.FromHex("#1A1300"), TextAlign.MiddleRight);
        Picture("Coin", buy.Object, At(AnchorPreset.MiddleRight, -232, 0, 34, 34), ArmouryArt.CoinIcon, Color.White);
        Words.Make("Buy", buy.Object, At(AnchorPreset.MiddleLeft, 24, 0, 140, 60), StoreTitles.Buy, 30, Color.FromHex("#1A1300"), TextAlign.MiddleLeft);
        return buy.Object;
    }

    private static SceneObject SelectButton(SceneObject card, InventoryHandler store)
    {
        var select = Press("selectBtnTM", card, At(AnchorPreset.BottomLeft, 24, 24, 392, 76), ArmouryArt.Plain, Color.FromHex("#2EA043"), Key.E, store.SelectEquipedWeapon);
        Ui.Text("Label", select.Object, Fill, StoreTexts.Select.English, 30, ArmouryArt.Ink);
        return select.Object;
    }
}
