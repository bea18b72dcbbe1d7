/*
 * Lays out one clickable tile per entry of WeaponCatalogue.Store. Build sizes the strip to the
 * catalogue and walks it in order: Tile makes the button with its hot key, icon and caption, and
 * Lock covers the tiles whose item has an ownership key. Catalogue order therefore decides a
 * tile's position, its key and the index its click passes to OnWeaponClick.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Rendering;
using Sortie.Engine.Widgets;
using Sortie.Game.Armoury;
using static Sortie.Scenes.Armoury.Ui;

namespace Sortie.Scenes.Armoury;

/// <summary>The row of store item buttons along the bottom, keys 1 to 9, with the lock icons of the five buyable weapons.</summary>
internal static class StoreStrip
{
    private const float TileWidth = 124, TileHeight = 110, Gap = 10;

    /// <summary>Builds the tiles; returns the lock icons by store index − 3.</summary>
    public static SceneObject[] Build(SceneObject panel, InventoryHandler store)
    {
        int count = WeaponCatalogue.Store.Count;
        // Gaps lie only between tiles, so nine items take 9 * 124 + 8 * 10 = 1196 units.
        float width = count * TileWidth + (count - 1) * Gap;
        var strip = Node("Items", panel, At(AnchorPreset.BottomCenter, 0, 22, width, TileHeight));
        var locks = new List<SceneObject>();
        for (int i = 0; i < count; i++)
        {
            var tile = Tile(strip, store, i, i * (TileWidth + Gap));
            // The list counts only keyed items, so a position equals store index − 3 only while
            // the first three items have no key and all later ones do.
            if (ProfileLocks(i)) locks.Add(Lock(tile));
        }
        return locks.ToArray();
    }

    private static bool ProfileLocks(int index) => WeaponCatalogue.Store[index].OwnershipKey != null;

    private static SceneObject Tile(SceneObject strip, InventoryHandler store, int index, float x)
    {
        var item = WeaponCatalogue.Store[index];
        int storeIndex = index;
        var button = Press("Item " + index, strip, At(AnchorPreset.BottomLeft, x, 0, TileWidth, TileHeight), ArmouryArt.Tile, Color.White,
            Key.Digit1 + index, () => store.OnWeaponClick(storeIndex), 14);
        button.HotKeyHintCorner = TextAlign.UpperLeft;
        var icon = Picture("Icon", button.Object, At(AnchorPreset.Center, 0, 10, 108, 56), WeaponIcons.Of(item.WeaponName), ArmouryArt.Ink);
        icon.PreserveAspect = true;
        var name = Ui.Text("Name", button.Object, At(AnchorPreset.BottomCenter, 0, 6, TileWidth - 8, 22), item.DisplayName(Sortie.Game.Profile.LanguageManager.mLanguage), 12, ArmouryArt.MutedInk);
        name.Object.AddComponent<Sortie.Game.Profile.LanguageTextComponent>(t => { t.mText = name; t.ChineseText = item.ChineseName; t.EnglishText = item.EnglishName; });
        return button.Object;
    }

    private static SceneObject Lock(SceneObject tile)
    {
        // The padlock hangs under the shade, so the one object returned stands for both.
        var shade = Picture("Lock", tile, r => r.Stretch(3, 3, 3, 3), null, new Color(0.03f, 0.04f, 0.05f, 0.55f)).Object;
        Picture("Padlock", shade, At(AnchorPreset.Center, 0, 8, 34, 34), ArmouryArt.Padlock, ArmouryArt.Ink);
        return shade;
    }
}
