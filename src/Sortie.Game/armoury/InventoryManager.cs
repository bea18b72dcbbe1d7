using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Engine.Settings;
using Sortie.Engine.Widgets;
using Sortie.Game.Profile;

namespace Sortie.Game.Armoury;

/// <summary>
/// The two-slot loadout of the main menu: choose slot one or two, then press a weapon button; its
/// framework weapon name goes into that slot unless the other slot holds it, and both slots are stored.
/// </summary>
public sealed class InventoryManager : Behaviour
{
    public static readonly Color ChosenSlotColor = Color.Red;
    public static readonly Color OtherSlotColor = Color.Green;

    public Label? eqiupWeaponOneText;
    public Label? eqiupWeaponTwoText;
    public Button? weapon1Slot;
    public Button? weapon2Slot;
    /// <summary>The slot being filled: 1 or 2; 0 until a slot is chosen.</summary>
    public int selectedSlotID;

    /// <summary>Chooses the slot to fill. Bound to the slot buttons (1 and 2).</summary>
    public void SelectedWeaponSlot(int slotID)
    {
        selectedSlotID = slotID;
        if (slotID == 1) Colour(ChosenSlotColor, OtherSlotColor);
        else if (slotID == 2) Colour(OtherSlotColor, ChosenSlotColor);
    }

    /// <summary>Puts the weapon of <paramref name="btn"/> into the chosen slot and stores both slots.</summary>
    public void BtnEquipWeapon(SceneObject btn)
    {
        string? name = LoadoutWeapon.NameOn(btn);
        if (name == null) Log.Line($"loadout: {btn.Name} carries no weapon name");
        else if (selectedSlotID == 1 && eqiupWeaponTwoText?.Text != name) SetText(eqiupWeaponOneText, name);
        else if (selectedSlotID == 2 && eqiupWeaponOneText?.Text != name) SetText(eqiupWeaponTwoText, name);
        StoreSlots();
    }

    private void StoreSlots()
    {
        string one = eqiupWeaponOneText?.Text ?? "", two = eqiupWeaponTwoText?.Text ?? "";
        PlayerProfile.Current.SetLoadout(one, two);
        if (UserStatsHolder.Instance is { } session)
        {
            session.selectedWeaponOneName = one;
            session.selectedWeaponTwoName = two;
        }
    }

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    private void Colour(Color one, Color two)
    {
        SetColour(weapon1Slot, one);
        SetColour(weapon2Slot, two);
    }

    private static void SetColour(Button? slot, Color color)
    {
        if ((slot?.TargetGraphic ?? slot?.GetComponent<Image>()) is { } image) image.Color = color;
    }
}
