namespace Sortie.Fps.Inventory;

/// <summary>A kind of item the player can carry (a weapon, a key, a grenade pack), by its name.</summary>
public sealed record ItemType(string Name)
{
    public override string ToString() => Name;
}

/// <summary>A cap of the inventory: the player may carry up to <see cref="Max"/> items of <see cref="Type"/>.</summary>
public sealed record ItemCap(ItemType Type, int Max = 1);

/// <summary>One carried item: its type and its identifier.</summary>
public readonly record struct InventoryItem(ItemType Type, int Id);
