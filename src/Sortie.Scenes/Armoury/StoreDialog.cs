/*
 * Builds the dialog hidden under the given panel and returns its root, which StorePanel stores in
 * the InventoryHandler. Showing it is left to the holder of that reference.
 */
using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using static Sortie.Scenes.Armoury.Ui;

namespace Sortie.Scenes.Armoury;

/// <summary>The "not enough cash" dialog: a dim over the store and a card with an OK button that closes it.</summary>
internal static class StoreDialog
{
    public static SceneObject Build(SceneObject panel)
    {
        var dialog = Node("dialog", panel, Fill, active: false);
        // Added before the card so that it lies behind it, and made a raycast target so that the
        // dim takes pointer hits.
        Picture("Dim", dialog, Fill, null, new Color(0f, 0f, 0f, 0.62f), raycast: true);
        var card = Picture("Card", dialog, At(AnchorPreset.Center, 0, 0, 540, 270), ArmouryArt.Card, Color.White, 20).Object;
        Words.Make("Title", card, At(AnchorPreset.TopCenter, 0, -30, 480, 50), StoreTitles.NoCashTitle, 34, ArmouryArt.Alert);
        Words.Make("Body", card, At(AnchorPreset.Center, 0, 14, 470, 60), StoreTitles.NoCashBody, 20, ArmouryArt.Ink);
        // Closing only deactivates the dialog, so the same object can be shown again.
        var ok = Press("Ok", card, At(AnchorPreset.BottomCenter, 0, 28, 200, 64), ArmouryArt.Plain, ArmouryArt.Accent, Key.Enter, () => dialog.SetActive(false));
        Words.Make("Label", ok.Object, Fill, StoreTitles.Ok, 28, Color.FromHex("#1A1300"));
        return dialog;
    }
}
