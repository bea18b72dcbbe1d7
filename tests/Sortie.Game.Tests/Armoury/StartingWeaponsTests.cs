/*
 * Runs AssignWeaponHandlerScript for one frame beside a fake inventory and checks which items it
 * hands out and in what order. The fake turns each cap index back into its type name, so
 * expectations read as names rather than positions.
 */
using Sortie.Engine;
using Sortie.Game.Armoury;
using Sortie.Game.Platform;

namespace Sortie.Game.Tests.Armoury;

public class StartingWeaponsTests
{
    /// <summary>An inventory that records what it was asked to give.</summary>
    private sealed class FakeInventory : Behaviour, IWeaponInventory
    {
        public string[] Caps = [];
        public List<(string Type, int Id)> Given { get; } = new();
        public IReadOnlyList<string> ItemCapTypeNames => Caps;
        /// <summary>
        /// An index outside Caps throws, so a wrong index cannot pass unnoticed.
        /// </summary>
        public void GiveItem(int capIndex, int itemId) => Given.Add((Caps[capIndex], itemId));
    }

    /// <summary>
    /// The first row shows the rifle given before the pistol although its cap comes later. In the
    /// third, "assaultrifle01" is passed over because case matters, and the repeated pistol cap
    /// yields two pistols.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Knife01", "Pistol01", "AssaultRifle01" }, new[] { "AssaultRifle01", "Pistol01" })]
    [InlineData(new[] { "Knife01", "Pistol01", "Shotgun01" }, new[] { "Pistol01" })]
    [InlineData(new[] { "Pistol01", "assaultrifle01", "Pistol01" }, new[] { "Pistol01", "Pistol01" })]
    [InlineData(new string[0], new string[0])]
    public void The_player_gets_the_rifle_then_the_pistol_from_the_caps_that_name_them(string[] caps, string[] given)
    {
        using var rt = new GameRuntime();
        var player = new SceneObject("Player");
        var inventory = player.AddComponent<FakeInventory>(i => i.Caps = caps);
        // These two names are there to be overwritten: the script ends with its own pair whatever
        // was set.
        var assign = player.AddComponent<AssignWeaponHandlerScript>(a => { a.weaponOne = "gatlingGun"; a.weaponTwo = "knife"; });
        rt.Step(1f / 60);

        Assert.Equal(given, inventory.Given.Select(g => g.Type));
        Assert.All(inventory.Given, g => Assert.Equal(0, g.Id));
        Assert.Equal(("assaultrifle", "pistol"), (assign.weaponOne, assign.weaponTwo));
    }
}
