using Sortie.Engine;
using Sortie.Engine.Widgets;

namespace Sortie.Game.Armoury;

/// <summary>
/// Lets a loadout weapon button be pressed only for a weapon the player may carry: store weapons when
/// the store counts them as owned, weapons the store does not sell always. A locked button shows its
/// lock overlay. Checked each time the panel opens.
/// </summary>
public sealed class LoadoutButtonGate : Behaviour
{
    /// <summary>The weapon buttons, the lock overlay of each and the framework weapon name it equips.</summary>
    public (Button Button, SceneObject? Lock, string WeaponName)[] buttons = [];

    protected override void Activated()
    {
        foreach (var (button, padlock, name) in buttons)
        {
            bool offered = IsOffered(name);
            button.Interactable = offered;
            padlock?.SetActive(!offered);
        }
    }

    public static bool IsOffered(string weaponName)
    {
        int index = WeaponCatalogue.StoreIndexOf(weaponName);
        return index < 0 || InventoryHandler.IsOwned(index);
    }
}
