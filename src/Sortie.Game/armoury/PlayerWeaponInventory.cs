/*
 * Adapts PlayerInventory to IWeaponInventory, so that AssignWeaponHandlerScript can find an item
 * cap by its type name and give the item by its position in the same list.
 */
using Sortie.Engine;
using Sortie.Fps.Inventory;
using Sortie.Game.Platform;

namespace Sortie.Game.Armoury;

/// <summary>The framework's player inventory on the same object, as the starting weapons reach it.</summary>
public sealed class PlayerWeaponInventory : Behaviour, IWeaponInventory
{
    private PlayerInventory? inventory;

    /// <summary>
    /// Found on first use; while none is found, each access looks again.
    /// </summary>
    private PlayerInventory? Inventory => inventory ??= GetComponent<PlayerInventory>();

    public IReadOnlyList<string> ItemCapTypeNames =>
        Inventory?.ItemCaps.Select(c => c.Type.Name).ToArray() ?? Array.Empty<string>();

    public void GiveItem(int capIndex, int itemId)
    {
        if (Inventory is not { } inv || capIndex < 0 || capIndex >= inv.ItemCaps.Count) return;
        inv.TryGiveItem(inv.ItemCaps[capIndex].Type, itemId);
    }
}
