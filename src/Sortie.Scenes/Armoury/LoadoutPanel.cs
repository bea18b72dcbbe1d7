/*
 * Builds the loadout's widget tree in code and hands back the InventoryManager that its buttons
 * call. Build makes an inactive root, adds the two slots and then the weapon grid, and activates
 * the root once the references are in place. A slot press reports its slot number to the manager,
 * and a weapon press passes the pressed button's own object. Each slot also keeps a hidden label
 * with a weapon name, which the manager and the visible caption share. The weapon buttons and
 * their lock overlays go to LoadoutButtonGate.
 */
using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Rendering;
using Sortie.Engine.Settings;
using Sortie.Engine.Widgets;
using Sortie.Game.Armoury;
using Sortie.Game.Profile;
using static Sortie.Scenes.Armoury.Ui;

namespace Sortie.Scenes.Armoury;

/// <summary>
/// Builds the loadout into a panel of the main menu's canvas: the two slot buttons (keys Q and E) and
/// one weapon button per carried weapon (keys 1 to 9 and 0), wired to an <see cref="InventoryManager"/>.
/// Store weapons are offered once owned; the weapons the store does not sell always.
/// </summary>
/// <remarks>
/// The main menu calls <c>LoadoutPanel.Build(loadoutPanel)</c> while it builds its scene; the loadout fills
/// the parent and leaves its top 110 units free. The slot labels start from the stored loadout.
/// </remarks>
public static class LoadoutPanel
{
    private const float ButtonWidth = 214, ButtonHeight = 124, Gap = 14;
    private static readonly Color SlotIdle = Color.FromHex("#39424C");
    private static readonly Color SlotEdge = Color.FromHex("#6B7682");

    public static InventoryManager Build(SceneObject parent)
    {
        // Stays inactive until the end of Build, so the components are not live while their fields
        // are still unset.
        var root = Node("inventoryManager", parent, Fill, active: false);
        var manager = root.AddComponent<InventoryManager>();
        Words.Make("Heading", root, At(AnchorPreset.TopCenter, 0, -126, 800, 50), StoreTitles.Loadout, 40, ArmouryArt.Ink);
        Words.Make("Hint", root, At(AnchorPreset.TopCenter, 0, -170, 800, 30), StoreTitles.LoadoutHint, 18, ArmouryArt.MutedInk);
        // Keyed by weapon name, the same text the slot labels hold. ToDictionary throws on a
        // repeated key, so names in the carried list must be unique.
        var pictures = WeaponCatalogue.Carried.ToDictionary(w => w.WeaponName, w => WeaponIcons.Of(w.WeaponName));
        (manager.weapon1Slot, manager.eqiupWeaponOneText) = Slot(root, manager, 1, -200, ProfileKeys.WeaponOne, "2Pistol", Key.Q, pictures);
        (manager.weapon2Slot, manager.eqiupWeaponTwoText) = Slot(root, manager, 2, 200, ProfileKeys.WeaponTwo, "3Shotgun", Key.E, pictures);
        var buttons = WeaponButtons(root, manager);
        root.AddComponent<LoadoutButtonGate>(g => g.buttons = buttons);
        root.SetActive(true);
        return manager;
    }

    /// <summary>
    /// Returns the slot's button and its hidden name label, which Build stores in the manager's
    /// fields for that slot.
    /// </summary>
    private static (Button, Label) Slot(SceneObject root, InventoryManager manager, int slotID, float x, string key, string fallback, Key hotKey, IReadOnlyDictionary<string, Picture> pictures)
    {
        var slot = Press("weapon" + slotID + "Slot", root, At(AnchorPreset.Center, x, 66, 370, 130), ArmouryArt.Plain, SlotIdle, hotKey, () => manager.SelectedWeaponSlot(slotID));
        // The chosen and the other slot's colours go to the edge only: over the whole face they glared.
        slot.TargetGraphic = Picture("Edge", slot.Object, Fill, ArmouryArt.Outline, SlotEdge, 16);
        // An empty stored value selects the fallback name for display only; nothing is written
        // back to the settings here.
        var stored = SettingsStore.GetString(key);
        // Serves as data, not as display: it is transparent and switched off, and
        // WeaponNameCaption takes it as the source for the caption and icon, which start empty.
        var name = Ui.Text("eqiupWeaponText", slot.Object, Fill, stored.Length > 0 ? stored : fallback, 10, Color.Clear);
        name.Object.SetActive(false);
        // Slot numbers start at 1 and the titles at index 0, hence the subtraction.
        Words.Make("Slot", slot.Object, At(AnchorPreset.TopLeft, 18, -10, 200, 26), StoreTitles.Slots[slotID - 1], 17, ArmouryArt.Ink, TextAlign.MiddleLeft);
        var icon = Picture("Icon", slot.Object, At(AnchorPreset.MiddleRight, -14, -6, 170, 86), null, ArmouryArt.Ink);
        icon.PreserveAspect = true;
        var caption = Ui.Text("Caption", slot.Object, At(AnchorPreset.BottomLeft, 18, 14, 200, 56), "", 22, ArmouryArt.Ink, TextAlign.MiddleLeft);
        slot.Object.AddComponent<WeaponNameCaption>(c => { c.source = name; c.caption = caption; c.icon = icon; c.pictures = pictures; });
        return (slot, name);
    }

    /// <summary>
    /// Lays the carried weapons out in two rows and returns, in catalogue order, each button with
    /// its lock overlay and weapon name.
    /// </summary>
    private static (Button, SceneObject?, string)[] WeaponButtons(SceneObject root, InventoryManager manager)
    {
        var carried = WeaponCatalogue.Carried;
        // Rounds up so that two rows always suffice: 7 weapons give 4 columns, and a width of 4 *
        // 214 + 3 * 14 = 898.
        int columns = (carried.Count + 1) / 2;
        float width = columns * ButtonWidth + (columns - 1) * Gap;
        var grid = Node("WeaponButtons", root, At(AnchorPreset.Center, 0, -176, width, ButtonHeight * 2 + Gap));
        var buttons = new (Button, SceneObject?, string)[carried.Count];
        for (int i = 0; i < carried.Count; i++)
        {
            // Positions count from the grid's bottom left, so the first row takes the larger y.
            // With 4 columns, index 1 lands at (228, 138) and index 5 at (228, 0).
            float x = i % columns * (ButtonWidth + Gap), y = (1 - i / columns) * (ButtonHeight + Gap);
            var button = WeaponButton(grid, manager, carried[i], x, y, i);
            // A negative store index means the store does not sell the weapon; it gets no overlay,
            // and the null travels on to the gate.
            var padlock = WeaponCatalogue.StoreIndexOf(carried[i].WeaponName) >= 0 ? LockOverlay(button.Object) : null;
            buttons[i] = (button, padlock, carried[i].WeaponName);
        }
        return buttons;
    }

    private static Button WeaponButton(SceneObject grid, InventoryManager manager, WeaponRow weapon, float x, float y, int index)
    {
        // The press handler needs the button's object, which exists only after Press returns. The
        // lambda captures the variable, not its value, so the assignment below must stay ahead of
        // any press.
        SceneObject? self = null;
        var button = Press("Weapon " + weapon.WeaponName, grid, At(AnchorPreset.BottomLeft, x, y, ButtonWidth, ButtonHeight), ArmouryArt.Tile, Color.White,
            index < 9 ? Key.Digit1 + index : Key.Digit0, () => manager.BtnEquipWeapon(self!), 14);
        self = button.Object;
        button.HotKeyHintCorner = TextAlign.UpperLeft;
        // Puts the catalogue row on the same object that BtnEquipWeapon receives, so the weapon
        // can be found from the button.
        self.AddComponent<LoadoutWeapon>(l => l.weapon = weapon);
        Picture("Icon", self, At(AnchorPreset.Center, 0, 12, 180, 70), WeaponIcons.Of(weapon.WeaponName), ArmouryArt.Ink).PreserveAspect = true;
        var shown = Ui.Text("Shown", self, At(AnchorPreset.BottomCenter, 0, 8, ButtonWidth - 12, 24), weapon.DisplayName(LanguageManager.mLanguage), 14, ArmouryArt.MutedInk);
        // The label's first text uses the language at build time; this component holds both names
        // for the label.
        shown.Object.AddComponent<LanguageTextComponent>(t => { t.mText = shown; t.ChineseText = weapon.ChineseName; t.EnglishText = weapon.EnglishName; });
        return button;
    }

    /// <summary>
    /// Makes a shade inset by 3 units with the padlock as its child, so switching the shade shows
    /// or hides both. It is called after the button's icon and name exist, and starts hidden.
    /// </summary>
    private static SceneObject LockOverlay(SceneObject button)
    {
        var shade = Picture("Lock", button, r => r.Stretch(3, 3, 3, 3), null, new Color(0.03f, 0.04f, 0.05f, 0.6f)).Object;
        Picture("Padlock", shade, At(AnchorPreset.Center, 0, 10, 36, 36), ArmouryArt.Padlock, ArmouryArt.Ink);
        shade.SetActive(false);
        return shade;
    }
}
