/*
 * Covers the flags that on-screen controls set on the player's input bridge and how they become
 * player actions. A test sets a flag through the bridge or the mission controller, steps the game
 * so the flag is acted on, then reads the player's hub or the flag itself. The later tests cover
 * the automatic crosshair, which writes the fire flag in place of a button.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Game.Combat;

namespace Sortie.Game.Tests.Mission;

public class InputBridgeTests
{
    [Fact]
    public void Fire_held_keeps_attacking_and_released_stops_within_a_frame()
    {
        using var g = new MissionGame();
        g.Run(1f);
        g.Bridge.ISFireStart();
        g.Frame();
        Assert.True(g.Player.Hub.Attack.Active);
        g.Bridge.ISFireStop();
        g.Frame();
        Assert.False(g.Player.Hub.Attack.Active);
    }

    [Fact]
    public void While_paused_no_flag_acts_and_on_resume_the_flags_take_effect()
    {
        using var g = new MissionGame();
        g.Run(1f);
        g.Player.Hub.Pause.Set(true);
        g.Bridge.isCrouch = true;
        g.Bridge.isReload = true;
        g.Frame();
        Assert.False(g.Player.Hub.Crouch.Active);
        // The reload flag is kept, not used up, while paused; once the pause ends, one frame is
        // enough to consume it and to start the crouch.
        Assert.True(g.Bridge.isReload);
        g.Player.Hub.Pause.Set(false);
        g.Frame();
        Assert.True(g.Player.Hub.Crouch.Active);
        Assert.False(g.Bridge.isReload);
    }

    [Fact]
    public void A_reload_request_that_cannot_start_is_dropped()
    {
        using var g = new MissionGame();
        g.Run(1f);
        g.Manager.IsWeaponReload();
        Assert.True(g.Bridge.isReload);
        g.Frame();
        // The flag is cleared although no reload began, so a refused request cannot linger and
        // fire off later.
        Assert.False(g.Bridge.isReload);
        Assert.False(g.Player.Hub.Reload.Active);
    }

    [Fact]
    public void A_grenade_throw_returns_to_the_weapon_held_before_after_2_5_s()
    {
        using var g = new MissionGame();
        g.Run(1f);
        Assert.Equal("2Pistol", g.Player.Hub.CurrentWeaponName.Get());
        g.Bridge.GrenadeOneShot();
        g.Run(1f);
        Assert.Equal("5GrenadeThrow", g.Player.Hub.CurrentWeaponName.Get());
        // The total since the throw is now 2.6 s, just past the 2.5 s wait, so the switch back has
        // been logged. The further second leaves time for the weapon change to finish before the
        // name is read.
        g.Run(1.6f);
        Assert.Contains("Switched", g.Runtime.Log.Lines);
        g.Run(1f);
        Assert.Equal("2Pistol", g.Player.Hub.CurrentWeaponName.Get());
        Assert.Contains("Current wapon Name 2Pistol", g.Runtime.Log.Lines);
    }

    [Theory]
    [InlineData("1Knife", 1.25f)]
    [InlineData("5GrenadeThrow", 0f)]
    [InlineData("2Pistol", float.PositiveInfinity)]
    public void The_tracking_sweep_reaches_by_weapon(string weapon, float reach) =>
        Assert.Equal(reach, AutoFireCrosshair.ReachFor(weapon));

    [Theory]
    [InlineData(1, 2, 6f, true)]   // pistol, automatic fire, enemy ahead: fires
    [InlineData(0, 2, 6f, false)]  // tap fire: the crosshair never touches the fire flag
    [InlineData(1, 1, 6f, false)]  // knife: the enemy is out of its short sweep
    [InlineData(1, 1, 2f, true)]   // knife: an enemy within its sweep
    public void Automatic_fire_shoots_while_an_enemy_is_under_the_crosshair_within_the_sweep(int autoFire, int weapon, float distance, bool fires)
    {
        using var g = new MissionGame(autoFire: autoFire, startWeapon: weapon);
        g.Player.Root.AddComponent<ToGetActiveWeaponStatus>();
        var canvas = new SceneObject("HUD");
        canvas.AddComponent<Sortie.Engine.Widgets.Canvas>();
        var crosshair = new Sortie.Fps.Hud.HudBuilder { Crosshair = o => o.AddComponent<AutoFireCrosshair>(), WithScroller = false }
            .Build(canvas.GetComponent<Sortie.Engine.Widgets.Canvas>()!, g.Player.Hub).Crosshair;
        // The enemy is a bare box with no enemy script, so only its layer and collider can make
        // the crosshair react. Its depth of 0.6 puts the near face 0.3 closer than the given
        // distance: 5.7 for the knife case at 6, far beyond the knife's 1.25 reach.
        var enemy = new SceneObject("Enemy") { Layer = 25 };
        enemy.Transform.Position = new Vector3(0f, 1.6f, distance);
        enemy.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.6f, 1.8f, 0.6f));
        g.Run(1f);
        Assert.Equal(fires, g.Bridge.isFire);
        // Removing the target must release the flag within 0.1 s, or the player would go on firing
        // at nothing. In the cases that never fired, this confirms the flag stays down.
        enemy.Destroy();
        g.Run(0.1f);
        Assert.False(g.Bridge.isFire);
    }
}
