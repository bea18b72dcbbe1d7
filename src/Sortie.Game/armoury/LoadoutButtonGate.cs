using Sortie.Engine;

namespace Sortie.Game.Armoury;

/// <summary>
/// Offers a loadout weapon button only for a weapon the player may carry: store weapons when the
/// store counts them as owned, weapons the store does not sell always. Checked when the panel opens.
/// </summary>
public sealed class LoadoutButtonGate : Behaviour
{
    /// <summary>The weapon buttons and the framework weapon name each equips.</summary>
    public (SceneObject Button, string WeaponName)[] buttons = [];

    protected override void Activated()
    {
        foreach (var (button, name) in buttons) button.SetActive(IsOffered(name));
    }

    public static bool IsOffered(string weaponName)
    {
        int index = WeaponCatalogue.StoreIndexOf(weaponName);
        return index < 0 || InventoryHandler.IsOwned(index);
    }
}
