/*
 * Checks how far the held weapon is displaced from its resting place while the player switches,
 * fires and reloads. Each test steps an arena to a chosen fraction of the weapon's own timings,
 * then reads the motion component's progress values or the weapon's local position. The order of
 * the runs matters, because each one continues from the moment the last one ended.
 */
using System.Numerics;
using Sortie.Fps.Player;
using Sortie.Fps.Weapons;

namespace Sortie.Fps.Tests.Scene;

/// <summary>The wielded weapon's motion in the view: switching, reloading and firing move it, and it comes back to rest.</summary>
public class HeldWeaponMotionTests
{
    private static readonly WeaponInfo Rifle = new() { Name = "Rifle", ClipSize = 30, SpareAmmo = 90, FireRate = 5f, ReloadTime = 1.2f };
    private static readonly WeaponInfo Pistol = new() { Name = "Pistol", ClipSize = 12, SpareAmmo = 48, FireRate = 4f };

    [Fact]
    public void A_switch_lowers_the_old_weapon_out_of_sight_then_raises_the_new_one_to_rest()
    {
        using var arena = new Arena(Rifle, Pistol);
        var motion = arena.Player.Root.GetComponent<HeldWeaponMotion>()!;
        var rifle = arena.Player.Weapons.CurrentWeapon!;
        arena.Player.Weapons.Wield(2);
        arena.Run(Rifle.LowerTime * 0.9f);
        Assert.Same(rifle, arena.Player.Weapons.CurrentWeapon);
        Assert.True(motion.Lowered > 0.7f, $"lowered {motion.Lowered}");
        Assert.True(rifle.Object.Transform.LocalPosition.Y < -0.15f);
        // The total reaches 1.1 of the rifle's lowering time, so the swap has happened and the
        // pistol is a little over 0.3 of the way through its raise.
        arena.Run(Rifle.LowerTime * 0.2f + Pistol.RaiseTime * 0.3f);
        Assert.NotSame(rifle, arena.Player.Weapons.CurrentWeapon);
        // The weapon put away must get its resting position back, or it would start from the
        // lowered offset when next wielded.
        Assert.Equal(Vector3.Zero, rifle.Object.Transform.LocalPosition);
        Assert.InRange(motion.Lowered, 0.3f, 0.95f);
        arena.Run(Pistol.RaiseTime);
        Assert.Equal(0f, motion.Lowered);
        Assert.True(arena.Player.Weapons.CurrentWeapon!.Object.Transform.LocalPosition.Length() < 0.02f);
    }

    [Fact]
    public void A_reload_dips_the_weapon_deepest_halfway_and_a_shot_kicks_it_back_briefly()
    {
        using var arena = new Arena(Rifle);
        var motion = arena.Player.Root.GetComponent<HeldWeaponMotion>()!;
        var rifle = arena.Player.Weapons.CurrentWeapon!;
        arena.Player.Hub.Attack.TryStart();
        arena.Runtime.Step(Arena.Frame);
        arena.Player.Hub.Attack.TryStop();
        Assert.True(rifle.Object.Transform.LocalPosition.Z < -0.03f, "no kick back on the shot");
        arena.Run(HeldWeaponMotion.KickSeconds * 4f);
        Assert.True(rifle.Object.Transform.LocalPosition.Z > -0.005f, "the kick does not settle");
        // The shot above leaves 29 of 30 rounds, which is what allows this reload to start.
        Assert.True(arena.Player.Hub.Reload.TryStart());
        arena.Run(Rifle.ReloadTime * 0.5f);
        Assert.True(motion.ReloadDip > 0.95f, $"dip {motion.ReloadDip}");
        // Together the two runs cover 1.1 of the 1.2 s reload, about 1.32 s, so the dip must be
        // over.
        arena.Run(Rifle.ReloadTime * 0.6f);
        Assert.Equal(0f, motion.ReloadDip);
    }
}
