/*
 * Runs weapons end to end in the Arena: attacks start from the player's command or straight from
 * the hub, time passes in fixed frames, and results are read from target health, recorded messages
 * or spawned effects. The player stands at the origin facing +Z, so targets are placed along Z at
 * about chest height. Run times are chosen against each weapon's FireRate, so that a test knows
 * how many shots fit into them.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Fps.Effects;
using Sortie.Fps.Weapons;

namespace Sortie.Fps.Tests.Scene;

public class CombatTests
{
    /// <summary>
    /// Receives the "Damage" message by method name and keeps each amount apart, where a health
    /// total would hide how many hits made it up.
    /// </summary>
    private sealed class DamageCounter : Behaviour
    {
        public readonly List<float> Hits = new();
        public void Damage(float amount) => Hits.Add(amount);
    }

    private static readonly WeaponInfo Rifle = new()
    { Name = "Rifle", FireRate = 10f, ClipSize = 100, SpareAmmo = 100, Damage = 5f, Range = 50f };
    private static readonly WeaponInfo Shotgun = new()
    { Name = "Shotgun", FireRate = 1f, Automatic = false, ClipSize = 6, SpareAmmo = 12, ProjectilesPerShot = 8, Spread = 2f, Damage = 4f };
    /// <summary>
    /// At a rate of 2 the knife needs 0.5 s between swings, which the waits in its test must
    /// exceed.
    /// </summary>
    private static readonly WeaponInfo Knife = new()
    { Name = "Knife", Kind = WeaponKind.Melee, FireRate = 2f, Automatic = false, Damage = 25f, Range = 1.25f };

    [Fact]
    public void Attack_held_fires_hit_scan_bullets_at_the_rate_and_stops_on_release()
    {
        using var arena = new Arena(Rifle);
        var target = arena.Target(new Vector3(0, 0, 3));
        arena.Commands.Command.Fire = true;
        arena.Run(1f);
        arena.Commands.Command.Fire = false;
        float afterHold = target.CurrentHealth;
        arena.Run(1f);
        Assert.InRange(1000f - afterHold, 50f, 55f); // 10 or 11 shots of 5
        Assert.Equal(afterHold, target.CurrentHealth);
        // The clip of 100 must drop by the same 10 or 11 shots that the damage shows.
        Assert.InRange(arena.Player.Weapons.CurrentWeapon!.Clip, 89, 90);
    }

    [Fact]
    public void Every_pellet_of_a_shotgun_shot_delivers_its_own_damage_message()
    {
        using var arena = new Arena(Shotgun);
        // The box is 2 m wide and 3 m away, so the whole spread lands on it and no pellet is lost
        // past an edge.
        var wall = Arena.Box("dummy", new Vector3(0, 1.6f, 3), new Vector3(2, 2, 0.5f));
        var counter = wall.AddComponent<DamageCounter>();
        arena.Player.Hub.Attack.TryStart();
        // At one shot per second, 0.1 s leaves room for a single shot, so the eight hits come from
        // its eight pellets.
        arena.Run(0.1f);
        Assert.Equal(Enumerable.Repeat(4f, 8), counter.Hits);
    }

    [Fact]
    public void A_reload_that_cannot_start_is_refused_and_wield_by_name_ignores_unknown_names()
    {
        using var arena = new Arena(Rifle, Shotgun);
        var hub = arena.Player.Hub;
        Assert.False(hub.Reload.TryStart());               // clip full
        Assert.False(hub.WieldByName.Try("Bazooka"));
        // Waiting as long as a weapon change is given below shows that the unknown name did not
        // start one late.
        arena.Run(0.6f);
        Assert.Equal("Rifle", hub.CurrentWeaponName.Get());
        Assert.True(hub.WieldByName.Try("Shotgun"));
        arena.Run(0.6f);
        Assert.Equal("Shotgun", hub.CurrentWeaponName.Get());
        Assert.True(arena.Player.Weapons.CurrentWeapon!.Model!.ActiveInHierarchy);
    }

    [Fact]
    public void A_knife_hurts_what_is_within_its_reach_and_nothing_farther()
    {
        using var arena = new Arena(Knife);
        // The target is 0.6 m deep, so its near face is at 1.2 - 0.3 = 0.9 m, inside the reach of
        // 1.25.
        var near = arena.Target(new Vector3(0, 0, 1.2f), name: "near");
        arena.Player.Hub.Attack.TryStart();
        arena.Run(0.1f);
        arena.Player.Hub.Attack.TryStop();
        Assert.Equal(975f, near.CurrentHealth);

        // Moves the near face to 2.9 m, out of reach. The wait that follows outlasts the swing
        // interval, so a miss cannot be mistaken for a knife that was not ready.
        near.Object.Transform.Position += new Vector3(0, 0, 2f);
        arena.Run(0.6f);
        arena.Player.Hub.Attack.TryStart();
        arena.Run(0.1f);
        Assert.Equal(975f, near.CurrentHealth);
    }

    [Fact]
    public void Impacts_make_the_effect_of_the_surface_hit_and_the_default_elsewhere()
    {
        using var arena = new Arena(Rifle);
        var metal = SceneObject.CreateTemplate("metal spark");
        var dust = SceneObject.CreateTemplate("dust");
        var bullet = arena.Player.Weapons.CurrentWeapon!.GetComponent<HitscanBullet>()!;
        bullet.Impacts.Add("Metal", metal).Default = dust;
        var plate = Arena.Box("plate", new Vector3(0, 1.6f, 3), new Vector3(1, 1, 0.2f));
        plate.AddComponent<SurfaceIdentifier>(s => s.Surface = "Metal");
        var hits = new List<Vector3>();
        bullet.Hit += (_, point) => hits.Add(point);

        arena.Player.Hub.Attack.TryStart();
        arena.Run(0.05f);
        arena.Player.Hub.Attack.TryStop();
        // With the plate gone, the next bullet flies on to the north wall, which has no surface
        // identifier and so must get the default effect.
        plate.Destroy();
        arena.Run(0.2f);
        arena.Player.Hub.Attack.TryStart();
        arena.Run(0.05f);

        Assert.NotNull(SceneObject.Find("metal spark"));
        Assert.NotNull(SceneObject.Find("dust"));
        Assert.Equal(2, hits.Count);
        // The plate's near face is at 3 - 0.2 / 2 = 2.9, and the wall's inner face is at HalfSize.
        Assert.Equal(2.9f, hits[0].Z, 2);
        Assert.Equal(Arena.HalfSize, hits[1].Z, 2);
    }

    [Theory]
    [InlineData(false, true)]  // a wall: the hole stays on it
    [InlineData(true, false)]  // a body that falls (a dropped gun): no hole left hanging in the air
    public void A_bullet_hole_is_left_only_on_a_surface_that_does_not_move(bool falls, bool holeLeft)
    {
        using var arena = new Arena(Rifle);
        var impact = SceneObject.CreateTemplate("impact");
        // The mark is a child of the impact template, so each spawned impact carries its own hole,
        // which can be switched off alone.
        new SceneObject("hole", impact).AddComponent<SurfaceMark>();
        var bullet = arena.Player.Weapons.CurrentWeapon!.GetComponent<HitscanBullet>()!;
        bullet.Impacts.Default = impact;
        var target = Arena.Box("target", new Vector3(0, 1.6f, 3), new Vector3(1, 1, 0.2f));
        if (falls) target.AddComponent<Sortie.Engine.Physics.Body>();

        arena.Player.Hub.Attack.TryStart();
        arena.Run(0.05f);

        var spawned = SceneObject.Find("impact");
        Assert.NotNull(spawned);
        // On a moving body the hole is still there as a child but inactive, while the rest of the
        // impact is spawned in both cases.
        Assert.Equal(holeLeft, spawned!.Children.Single().ActiveSelf);
    }
}
