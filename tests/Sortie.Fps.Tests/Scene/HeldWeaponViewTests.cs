/*
 * Checks what the player sees of the held firearm: the weapon drawn by a second camera, and the
 * flash, light, streak and casing that a shot produces. The camera tests compare layers, culling
 * masks and depths, then watch the second camera switch off during a zoom. The shot tests start an
 * attack, step one frame and stop it, so that a single round is fired, and then run time forward
 * to see the effect end or move. All of them use one rifle whose fire rate and zoom angle set the
 * waits and limits used.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Fps.Camera;
using Sortie.Fps.Weapons;

namespace Sortie.Fps.Tests.Scene;

/// <summary>The held weapon's own camera, and the muzzle flash of the player's firearm.</summary>
public class HeldWeaponViewTests
{
    private static readonly WeaponInfo Rifle = new() { Name = "Rifle", ClipSize = 30, SpareAmmo = 90, FireRate = 5f, Automatic = false, ZoomFieldOfView = 20f };

    /// <summary>
    /// A culling mask holds one bit per layer, so layer 3, for example, gives the value 8.
    /// </summary>
    private static int Mask(int layer) => 1 << layer;

    [Fact]
    public void The_weapon_and_its_flash_are_drawn_only_by_their_own_camera_after_the_world_over_cleared_depth()
    {
        using var arena = new Arena(Rifle);
        var eye = arena.Player.Camera.Object.GetComponent<Sortie.Engine.Rendering.Camera>()!;
        var held = arena.Player.Camera.Object.GetComponentInChildren<ViewModelCamera>()!.GetComponent<Sortie.Engine.Rendering.Camera>()!;
        var weapon = arena.Player.Weapons.Weapons[0];
        // Passing true includes inactive objects, so a hidden part left on the wrong layer is
        // caught too.
        Assert.All(weapon.Model!.GetComponentsInChildren<MeshRenderer>(true), r => Assert.Equal(ViewModelCamera.Layer, r.Object.Layer));
        var flash = weapon.GetComponent<MuzzleFlash>()!.Star!.GetComponentsInChildren<Billboard>(true);
        Assert.NotEmpty(flash);
        Assert.All(flash, b => Assert.Equal(ViewModelCamera.Layer, b.Object.Layer));
        // The masks must not share the weapon's layer, or the weapon would be drawn twice, the
        // first time by the world camera, where nearby walls can cut into it.
        Assert.Equal(0, eye.CullingMask & Mask(ViewModelCamera.Layer));
        Assert.NotEqual(0, eye.CullingMask & Mask(0));
        Assert.Equal(Mask(ViewModelCamera.Layer), held.CullingMask);
        // Clearing only depth keeps the world picture already drawn, yet lets the weapon cover
        // walls that are nearer than its barrel.
        Assert.Equal(CameraClear.DepthOnly, held.Clear);
        Assert.True(held.Depth > eye.Depth);
        // The second camera must not be taken for the main one, even though it has the higher
        // depth.
        Assert.Same(eye, Sortie.Engine.Rendering.Camera.MainOf(arena.Runtime));
    }

    [Fact]
    public void Through_a_magnified_view_the_weapon_is_put_away_and_comes_back_after()
    {
        using var arena = new Arena(Rifle);
        var held = arena.Player.Camera.Object.GetComponentInChildren<ViewModelCamera>()!.GetComponent<Sortie.Engine.Rendering.Camera>()!;
        arena.Player.Input.Enabled = false; // no zoom key held would end the zoom at once
        arena.Player.Hub.Zoom.TryStart();
        arena.Runtime.RunSeconds(0.5f, Arena.Frame);
        Assert.False(held.Enabled);
        // The zoom narrows the view to 20 degrees, so a value above 50 shows that the zoom was not
        // applied to the weapon's camera.
        Assert.True(held.FieldOfView > 50f, "the held weapon keeps the normal field of view");
        arena.Player.Hub.Zoom.TryStop();
        arena.Runtime.RunSeconds(0.5f, Arena.Frame);
        Assert.True(held.Enabled);
    }

    [Fact]
    public void Each_shot_shows_the_flash_for_a_frame_or_two_and_a_light_that_fades_out()
    {
        using var arena = new Arena(Rifle);
        var flash = arena.Player.Weapons.Weapons[0].GetComponent<MuzzleFlash>()!;
        Assert.False(flash.IsShowing);
        Assert.False(flash.Glow!.Enabled);
        for (int shot = 0; shot < 2; shot++)
        {
            arena.Player.Hub.Attack.TryStart();
            // The attack is started before the step and stopped after it, so exactly one frame
            // sees the trigger held.
            arena.Runtime.Step(Arena.Frame);
            arena.Player.Hub.Attack.TryStop();
            Assert.True(flash.IsShowing, $"shot {shot}: no flash in the frame of the shot");
            Assert.True(flash.Glow.Enabled && flash.Glow.Intensity > 0f);
            arena.Runtime.RunFrames(2, Arena.Frame);
            Assert.False(flash.IsShowing, $"shot {shot}: the flash stays past two frames");
            arena.Runtime.RunSeconds(MuzzleFlash.LightSeconds, Arena.Frame);
            Assert.False(flash.Glow.Enabled);
            // At 5 shots a second the rounds are 0.2 s apart, so this pause lets the second pass
            // fire, which shows that the flash can be used again.
            arena.Runtime.RunSeconds(0.3f, Arena.Frame);
        }
    }

    [Fact]
    public void Each_bullet_that_lands_draws_a_streak_from_the_gun_to_the_hit_that_thins_out()
    {
        using var arena = new Arena(Rifle);
        Assert.NotNull(arena.Player.Weapons.Weapons[0].GetComponent<Sortie.Fps.Effects.BulletTracer>());
        // The streak objects exist before any shot and are inactive, so the search has to include
        // inactive ones. Collecting them now lets the later checks watch the same objects switch
        // on and off.
        var streaks = Component.FindObjectsOfType<MeshRenderer>(true).Where(r => r.Object.Name == "Tracer").ToList();
        Assert.NotEmpty(streaks);
        Assert.All(streaks, s => Assert.False(s.Object.ActiveSelf));
        arena.Player.Hub.Attack.TryStart();
        arena.Runtime.Step(Arena.Frame);
        arena.Player.Hub.Attack.TryStop();
        // Single fails on none as well as on two or more, so one shot must switch on exactly one
        // streak.
        var shown = Assert.Single(streaks, s => s.Object.ActiveSelf);
        // Ahead to the wall 5 m in front of the eye.
        Assert.InRange(shown.Transform.LocalScale.Z, 3.5f, 5.5f);
        // Layer 0 is drawn by the world camera, so walls can hide the streak, unlike the gun
        // itself.
        Assert.Equal(0, shown.Object.Layer);
        // The extra 0.02 s carries the run past the end of the streak's life rather than stopping
        // on its edge.
        arena.Runtime.RunSeconds(Sortie.Fps.Effects.BulletTracer.Seconds + 0.02f, Arena.Frame);
        Assert.False(shown.Object.ActiveSelf);
    }

    [Fact]
    public void Each_shot_throws_a_casing_out_to_the_right_that_falls()
    {
        using var arena = new Arena(Rifle);
        var eye = arena.Player.Camera.Transform;
        var casings = arena.Player.Weapons.Weapons[0].Object.FindChild("Casings")!.GetComponent<ParticleSystem>()!;
        arena.Player.Hub.Attack.TryStart();
        arena.Runtime.Step(Arena.Frame);
        arena.Player.Hub.Attack.TryStop();
        Assert.Equal(1, casings.ParticleCount);
        var thrown = casings.Particles[0].Position;
        arena.Runtime.RunSeconds(0.25f, Arena.Frame);
        var later = casings.Particles[0].Position;
        // The dot product with the eye's right axis measures only sideways travel, so the result
        // does not depend on which way the player faces.
        Assert.True(Vector3.Dot(later - thrown, eye.Right) > 0.1f, "the casing does not fly to the right");
        // A small toss upward is allowed, up to 0.2 m above the first position, but by now the
        // casing must be moving down.
        Assert.True(later.Y < thrown.Y + 0.2f && casings.Particles[0].Velocity.Y < 0f, "the casing does not fall");
    }
}
