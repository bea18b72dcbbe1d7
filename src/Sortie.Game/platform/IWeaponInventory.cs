namespace Sortie.Game.Platform;

/// <summary>
/// The player inventory of the first-person framework, as the mission's starting weapons need it:
/// its item caps in order, each naming an item type, and "give one item of the type of cap i".
/// </summary>
public interface IWeaponInventory
{
    /// <summary>The item type name of each cap, in the inventory's order.</summary>
    IReadOnlyList<string> ItemCapTypeNames { get; }

    /// <summary>Gives one item of the type of cap <paramref name="capIndex"/> with that identifier.</summary>
    void GiveItem(int capIndex, int itemId);
}
