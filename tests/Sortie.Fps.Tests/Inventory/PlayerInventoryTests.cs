/*
 * Checks the two stores of a player's inventory: items limited per type by `ItemCaps`, and
 * ammunition counted by name. Both refuse or shorten a request instead of failing, so callers have
 * to look at the returned value.
 */
using Sortie.Engine;
using Sortie.Fps.Inventory;

namespace Sortie.Fps.Tests.Inventory;

public class PlayerInventoryTests
{
    [Fact]
    public void Items_are_given_only_within_their_caps()
    {
        using var rt = new GameRuntime();
        var inventory = new SceneObject("player").AddComponent<PlayerInventory>();
        var rifle = new ItemType("Rifle01");
        var key = new ItemType("Key");
        inventory.ItemCaps.Add(new ItemCap(rifle));
        inventory.ItemCaps.Add(new ItemCap(key, 2));

        Assert.True(inventory.TryGiveItem(rifle, 0));
        Assert.False(inventory.TryGiveItem(rifle, 0));
        Assert.True(inventory.TryGiveItem(key, 1));
        Assert.True(inventory.TryGiveItem(key, 2));
        Assert.False(inventory.TryGiveItem(key, 3));
        // A type without a cap entry is refused, and sharing the prefix of `Rifle01` does not
        // help, since the whole name has to match.
        Assert.False(inventory.TryGiveItem(new ItemType("Rifle01x")));
        Assert.Equal("Rifle01", inventory.CapOf("Rifle01")!.Type.Name);
        Assert.Null(inventory.CapOf("rifle01"));
        // One rifle and two keys; the refused attempts added nothing.
        Assert.Equal(3, inventory.Items.Count);
    }

    [Fact]
    public void Taking_ammunition_never_takes_more_than_is_left()
    {
        using var rt = new GameRuntime();
        var inventory = new SceneObject("player").AddComponent<PlayerInventory>();
        inventory.AddAmmo("Pistol", 10);
        Assert.Equal(7, inventory.TakeAmmo("Pistol", 7));
        // Of the 10 rounds 3 remain, so a request for 7 returns 3 and empties the store; later
        // requests return 0.
        Assert.Equal(3, inventory.TakeAmmo("Pistol", 7));
        Assert.Equal(0, inventory.TakeAmmo("Pistol", 7));
        Assert.Equal(0, inventory.TakeAmmo("Unknown", 1));
        Assert.Equal(0, inventory.AmmoOf("Pistol"));
    }
}
