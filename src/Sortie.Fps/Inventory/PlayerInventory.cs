using Sortie.Engine;

namespace Sortie.Fps.Inventory;

/// <summary>
/// What the player carries: items limited by the item caps (one per type the player may carry)
/// and spare ammunition per weapon name. The weapon handler takes its ammunition from here.
/// </summary>
public class PlayerInventory : Behaviour
{
    private readonly List<InventoryItem> items = new();
    private readonly Dictionary<string, int> ammo = new();

    /// <summary>The types the player may carry, each with its cap, in the scene's order.</summary>
    public List<ItemCap> ItemCaps { get; } = new();

    public IReadOnlyList<InventoryItem> Items => items;

    public event Action<InventoryItem>? ItemAdded;
    public event Action<string, int>? AmmoChanged;

    /// <summary>The cap of the type of that name (exact), or null.</summary>
    public ItemCap? CapOf(string typeName) => ItemCaps.Find(c => c.Type.Name == typeName);

    public int CountOf(ItemType type) => items.Count(i => i.Type == type);

    public bool Has(string typeName) => items.Exists(i => i.Type.Name == typeName);

    /// <summary>Gives one item of <paramref name="type"/>; false when no cap allows it or the cap is full.</summary>
    public bool TryGiveItem(ItemType type, int id = 0)
    {
        var cap = ItemCaps.Find(c => c.Type == type);
        if (cap == null || CountOf(type) >= cap.Max) return false;
        var item = new InventoryItem(type, id);
        items.Add(item);
        ItemAdded?.Invoke(item);
        return true;
    }

    public bool TryRemoveItem(ItemType type)
    {
        int i = items.FindIndex(x => x.Type == type);
        if (i < 0) return false;
        items.RemoveAt(i);
        return true;
    }

    /// <summary>Spare ammunition of the weapon of that name (not counting what is in its clip).</summary>
    public int AmmoOf(string weaponName) => ammo.TryGetValue(weaponName, out var n) ? n : 0;

    public void AddAmmo(string weaponName, int amount)
    {
        if (amount <= 0) return;
        SetAmmo(weaponName, AmmoOf(weaponName) + amount);
    }

    /// <summary>Takes up to <paramref name="wanted"/> rounds; returns how many were taken.</summary>
    public int TakeAmmo(string weaponName, int wanted)
    {
        int taken = Math.Clamp(wanted, 0, AmmoOf(weaponName));
        if (taken > 0) SetAmmo(weaponName, AmmoOf(weaponName) - taken);
        return taken;
    }

    public void SetAmmo(string weaponName, int amount)
    {
        ammo[weaponName] = Math.Max(0, amount);
        AmmoChanged?.Invoke(weaponName, ammo[weaponName]);
    }
}
