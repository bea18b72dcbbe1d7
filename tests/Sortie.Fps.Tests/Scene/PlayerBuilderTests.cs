/*
 * Checks what `PlayerBuilder` assembles: the tagged root, the camera, one weapon component and
 * model per `WeaponInfo`, and the ammunition. The first test goes through the `Arena`, which has
 * already run long enough to raise the first weapon; the second calls the builder directly to swap
 * in its own input component and start unarmed.
 */
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Fps.Camera;
using Sortie.Fps.Input;
using Sortie.Fps.Weapons;

namespace Sortie.Fps.Tests.Scene;

public class PlayerBuilderTests
{
    /// <summary>
    /// Adds no behaviour, since only its type is needed to tell it from the framework's component.
    /// </summary>
    private sealed class GameInput : FirstPersonInput { }

    [Fact]
    public void One_call_makes_a_tagged_player_with_its_camera_first_and_a_model_per_weapon()
    {
        var weapons = new[]
        {
            new WeaponInfo { Name = "Knife", Kind = WeaponKind.Melee, Range = 1.2f },
            new WeaponInfo { Name = "Pistol", ClipSize = 12 },
            new WeaponInfo { Name = "Grenade", Kind = WeaponKind.Thrown, Projectile = new ProjectileInfo() },
        };
        using var arena = new Arena(weapons);
        var root = arena.Player.Root;
        Assert.Equal("Player", root.Tag);
        Assert.Same(arena.Player.Camera.Object, root.Children[0]);
        Assert.NotNull(root.Children[0].GetComponent<Sortie.Engine.Rendering.Camera>());
        Assert.Equal(new[] { "Knife", "Pistol", "Grenade" }, arena.Player.Weapons.Weapons.Select(w => w.WeaponName));
        Assert.IsType<MeleeWeapon>(arena.Player.Weapons.Weapons[0]);
        Assert.IsType<Firearm>(arena.Player.Weapons.Weapons[1]);
        Assert.IsType<ThrownWeapon>(arena.Player.Weapons.Weapons[2]);
        // Models of weapons not in hand are inactive, so the search has to include inactive
        // objects.
        Assert.All(arena.Player.Weapons.Weapons, w => Assert.NotEmpty(w.Model!.GetComponentsInChildren<MeshRenderer>(includeInactive: true)));
        Assert.Equal(new[] { true, false, false }, arena.Player.Weapons.Weapons.Select(w => w.Model!.ActiveSelf));
        // Adding clip and inventory makes the check independent of how the 12 rounds are divided
        // between them.
        Assert.Equal(12, arena.Player.Inventory.AmmoOf("Pistol") + arena.Player.Weapons.Weapons[1].Clip);
    }

    [Fact]
    public void A_game_puts_its_own_input_component_in_place_of_the_frameworks()
    {
        using var rt = new GameRuntime();
        var rig = new Sortie.Fps.Player.PlayerBuilder(new[] { new WeaponInfo { Name = "Pistol" } })
        { Input = o => o.AddComponent<GameInput>(), StartWeapon = 0 }.Build();
        rt.RunSeconds(0.5f);
        Assert.IsType<GameInput>(rig.Input);
        // A `StartWeapon` of 0 means that no weapon is raised, and the hub then reports an empty
        // name, not null.
        Assert.Null(rig.Weapons.CurrentWeapon);
        Assert.Equal("", rig.Hub.CurrentWeaponName.Get());
    }
}
