using Sortie.Engine;
using Sortie.Game.Platform;

namespace Sortie.Game.Armoury;

/// <summary>
/// Gives the mission's player inventory its starting weapon items before the first frame: always the
/// assault rifle, then the pistol.
/// </summary>
public sealed class AssignWeaponHandlerScript : Behaviour
{
    /// <summary>Short weapon keys and the inventory item type each stands for.</summary>
    public static readonly IReadOnlyDictionary<string, string> ItemTypes =
        WeaponCatalogue.Carried.Where(w => w.ShortKey != null).ToDictionary(w => w.ShortKey!, w => w.ItemTypeName!);

    public IWeaponInventory? m_Inventory;
    public string weaponOne = "";
    public string weaponTwo = "";

    protected override void Created() => m_Inventory = GetComponent<IWeaponInventory>();

    protected override void Started()
    {
        weaponOne = "assaultrifle";
        weaponTwo = "pistol";
        GiveByKey(weaponOne);
        GiveByKey(weaponTwo);
    }

    private void GiveByKey(string key)
    {
        if (ItemTypes.TryGetValue(key, out var typeName)) AddWeapon(typeName);
    }

    /// <summary>Gives one item (identifier 0) for every item cap of the inventory whose type is named <paramref name="weaponName"/>.</summary>
    public void AddWeapon(string weaponName)
    {
        if (m_Inventory == null) return;
        var caps = m_Inventory.ItemCapTypeNames;
        for (int i = 0; i < caps.Count; i++)
            if (caps[i] == weaponName) m_Inventory.GiveItem(i, 0);
    }
}
