/*
 * Checks blasts and the projectiles that cause them, from the falloff formula alone to grenades
 * and shells fired by a player in the `Arena`. The tests with projectiles let the weapon launch
 * one, find it in the scene and subscribe to `Exploded`, which hands over the resulting
 * `Explosion`. That subscription has to happen before the projectile goes off, so only a short
 * time is run first. Damage is then read from the targets' remaining health.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Fps.Weapons;

namespace Sortie.Fps.Tests.Scene;

public class ExplosiveTests
{
    private static readonly ExplosionInfo Blast = new() { Radius = 4f, Damage = 100f, Force = 5f };

    private static readonly WeaponInfo Grenade = new()
    {
        Name = "Grenade", Kind = WeaponKind.Thrown, FireRate = 1f, Automatic = false,
        Projectile = new ProjectileInfo { Speed = 10f, Fuse = 2f, Bounciness = 0.5f, Explosion = Blast },
    };

    private static readonly WeaponInfo Launcher = new()
    {
        Name = "Launcher", FireRate = 1f, Automatic = false, ClipSize = 1, SpareAmmo = 3,
        Projectile = new ProjectileInfo { Speed = 20f, Fuse = 5f, ExplodeOnImpact = true, Explosion = Blast },
    };

    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(2f, 50f)]
    [InlineData(3f, 25f)]
    [InlineData(4f, 0f)]
    [InlineData(9f, 0f)]
    public void Blast_damage_falls_off_linearly_to_nothing_at_the_radius(float distance, float damage)
    {
        // The factor is 1 - distance / radius and never drops below zero: 3 m of 4 leaves a
        // quarter, so 25, and 9 m gives 0 instead of a negative value.
        Assert.Equal(damage, Blast.Damage * Explosion.Falloff(distance, Blast.Radius), 3);
    }

    [Fact]
    public void A_thrown_grenade_bounces_off_the_wall_and_explodes_on_its_fuse_hurting_the_near_more_than_the_far()
    {
        using var arena = new Arena(Grenade);
        var near = arena.Target(new Vector3(0.9f, 0, 2.5f), name: "near");
        var far = arena.Target(new Vector3(-3f, 0, 2.5f), name: "far");
        var outside = arena.Target(new Vector3(-4.5f, 0, -4.5f), name: "outside");
        Projectile? thrown = null;
        float thrownAt = arena.Runtime.Clock.Time;
        arena.Player.Hub.Attack.TryStart();
        arena.Run(0.05f);
        thrown = Component.FindObjectOfType<Projectile>();
        Assert.NotNull(thrown);
        float furthest = 0f;
        Explosion? blast = null;
        thrown!.Exploded += b => blast = b;
        // The 3 s limit ends the loop if the fuse of 2 s never fires. The blast is noticed at the
        // end of a 0.05 s slice, which is why the accepted range reaches past 2 s.
        while (blast == null && arena.Runtime.Clock.Time - thrownAt < 3f)
        {
            arena.Run(0.05f);
            // The projectile is destroyed when it explodes, so its position is read only while it
            // still exists.
            if (!thrown.IsDestroyed) furthest = MathF.Max(furthest, thrown.Transform.Position.Z);
        }

        Assert.NotNull(blast);
        Assert.InRange(arena.Runtime.Clock.Time - thrownAt, 1.95f, 2.1f);
        Assert.InRange(furthest, 3f, Arena.HalfSize);                    // reached the north wall …
        Assert.True(blast!.Transform.Position.Z < furthest - 0.3f);      // … and came back off it
        Assert.True(near.CurrentHealth < far.CurrentHealth);
        Assert.True(far.CurrentHealth < 1000f);
        Assert.Equal(1000f, outside.CurrentHealth);
        Assert.True(thrown.IsDestroyed);
    }

    [Fact]
    public void A_launcher_shell_explodes_where_it_first_hits()
    {
        using var arena = new Arena(Launcher);
        var target = arena.Target(new Vector3(0, 0, 3.5f));
        arena.Player.Hub.Attack.TryStart();
        Explosion? blast = null;
        // At 20 m/s the shell covers well under a metre in this time, so it is still in flight
        // when the handler is attached.
        arena.Run(0.02f);
        Component.FindObjectOfType<Projectile>()!.Exploded += b => blast = b;
        arena.Run(0.5f);
        Assert.NotNull(blast);
        // The target's front face is at 3.5 - 0.3 = 3.2 m; the range leaves room for the shell to
        // stop a little short of it.
        Assert.InRange(blast!.Transform.Position.Z, 2.85f, 3.25f);
        Assert.True(target.CurrentHealth < 1000f - 70f);
        Assert.Equal(0, arena.Player.Weapons.CurrentWeapon!.Clip);
    }

    [Fact]
    public void A_blast_hurts_each_target_once_however_many_colliders_it_has()
    {
        using var arena = new Arena(Grenade);
        var target = arena.Target(new Vector3(1, 0, 0));
        var limb = Arena.Box("limb", new Vector3(1.2f, 0.5f, 0), new Vector3(0.2f, 0.2f, 0.2f));
        // Makes the limb a second collider below the same damage handler.
        limb.SetParent(target.Object);
        Explosion.Detonate(new Vector3(0, 0.5f, 0), Blast, attacker: null);
        // The body's near face is 0.7 m from the blast, which gives 100 × (1 - 0.7 / 4) = 82.5;
        // counting the limb as well would go far beyond 95.
        Assert.InRange(1000f - target.CurrentHealth, 80f, 95f);
    }
}
