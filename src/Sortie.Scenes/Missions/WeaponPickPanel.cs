/*
 * Lays out a modal grid of weapon buttons on a card, five to a row, and returns it hidden. Build
 * reads the weapons on the player's rig once, sizes the card to fit them and adds a button for
 * each match in the catalogue's pick list. Weapons added to the rig later get no button.
 */
using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Fps.Player;
using Sortie.Game.Combat;
using Sortie.Scenes.Armoury;
using Sortie.Scenes.Ui;
using static Sortie.Scenes.Ui.MenuUi;
using Catalogue = Sortie.Game.Armoury.WeaponCatalogue;

namespace Sortie.Scenes.Missions;

/// <summary>The pick panel: one button per weapon the player carries, numbered as the switcher's weapon names; hidden until opened.</summary>
internal static class WeaponPickPanel
{
    private const int Columns = 5;
    private const float RowHeight = 150f;

    public static SceneObject Build(SceneObject canvas, SwtichingWeaponsScript switcher, PlayerRig player)
    {
        var panel = Group("WeaponSwitchingPanel", canvas);
        panel.AddComponent<ModalLayer>();
        Panel("Shade", panel, Fill, MenuTheme.Dim);
        // Inactive objects count too, so a weapon that is switched off at this moment is still
        // offered.
        var carried = player.Root.GetComponentsInChildren<Sortie.Fps.Weapons.Weapon>(includeInactive: true).Select(w => w.WeaponName).ToHashSet();
        // Rounds up to whole rows: 7 weapons give (7 + 4) / 5 = 2 rows and a card 410 high; none
        // gives 0 rows.
        int rows = (Catalogue.PickPanelNames.Count(carried.Contains) + Columns - 1) / Columns;
        var card = Panel("Card", panel, At(AnchorPreset.Center, 0, 0, 1000, 110 + RowHeight * rows), Color(MenuTheme.Steel, 0.94f));
        Label("Title", card.Object, At(AnchorPreset.TopCenter, 0, -42, 600, 48), new Text("选择武器", "CHOOSE A WEAPON"), 34f, MenuTheme.Accent);
        int shown = 0;
        // The number counts skipped weapons as well, since the switcher expects the list index;
        // shown counts just the placed buttons, so the grid has no gaps.
        for (int number = 0; number < Catalogue.PickPanelNames.Count; number++)
        {
            string name = Catalogue.PickPanelNames[number];
            if (!carried.Contains(name)) continue;
            WeaponButton(card.Object, switcher, number, name, shown++);
        }
        panel.SetActive(false);
        return panel;
    }

    private static void WeaponButton(SceneObject card, SwtichingWeaponsScript switcher, int number, string name, int slot)
    {
        // Slot 6 is column 1 of row 1, so x is -190 and y is -240.
        float x = -380 + 190 * (slot % Columns), y = -90 - RowHeight * (slot / Columns);
        int picked = number;
        var b = Button($"Pick{number}", card, At(AnchorPreset.TopCenter, x, y, 170, 130), null, ButtonStyle.Secondary, () => switcher.BtnOnWeaponClick(picked));
        Icon("Icon", b.Object, r => r.Stretch(12, 12, 12, 38), WeaponIcons.Of(name));
        // Each pick list name needs a catalogue entry, or reading the names below throws.
        var w = Catalogue.ByName(name)!;
        Label("Name", b.Object, At(AnchorPreset.BottomCenter, 0, 20, 160, 26), new Text(w.ChineseName, w.EnglishName), 15f, MenuTheme.Ink);
    }

    private static Sortie.Engine.Rendering.Color Color(Sortie.Engine.Rendering.Color c, float alpha) => c.WithAlpha(alpha);
}
