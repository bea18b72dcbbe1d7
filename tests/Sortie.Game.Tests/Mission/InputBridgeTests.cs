/*
 * Tests the bridge between the on-screen controls and the player. Buttons set flags on the bridge,
 * and each frame, unless the game is paused, the flags are turned into attack, crouch, reload or
 * throw on the player's hub. The automatic crosshair uses the same fire flag, setting it while an
 * enemy is under it and clearing it afterwards. Tests set a flag or place an enemy, run the clock,
 * and compare the flags with the hub's activities.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Game.Combat;
using Sortie.Game.Profile;

namespace Sortie.Game.Tests.Mission;

public class InputBridgeTests
{
    [Fact]
    public void Fire_held_keeps_attacking_and_released_stops_within_a_frame()
    {
        using var g = new MissionGame();
        // Gives the start weapon a second to come up before fire is pressed.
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
        // The request is kept during the pause, not used up: it is cleared in the first frame
        // after resuming, while crouch begins in that same frame.
        Assert.True(g.Bridge.isReload);
        g.Player.Hub.Pause.Set(false);
        g.Frame();
        Assert.True(g.Player.Hub.Crouch.Active);
        Assert.False(g.Bridge.isReload);
    }

    /// <summary>
    /// No shot has been fired and the reload does not start, yet the flag is cleared within a
    /// frame. Left set, the request would stay pending and could start a reload later, unasked.
    /// </summary>
    [Fact]
    public void A_reload_request_that_cannot_start_is_dropped()
    {
        using var g = new MissionGame();
        g.Run(1f);
        g.Manager.IsWeaponReload();
        Assert.True(g.Bridge.isReload);
        g.Frame();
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
        // Counted from the throw: at 1 s the grenade is in hand, at 2.6 s the switch back has been
        // logged, and at 3.6 s the pistol is up again.
        g.Run(1f);
        Assert.Equal("5GrenadeThrow", g.Player.Hub.CurrentWeaponName.Get());
        g.Run(1.6f);
        Assert.Contains("Switched", g.Runtime.Log.Lines);
        g.Run(1f);
        Assert.Equal("2Pistol", g.Player.Hub.CurrentWeaponName.Get());
        Assert.Contains("Current wapon Name 2Pistol", g.Runtime.Log.Lines);
    }

    /// <summary>
    /// Zero means that the sweep finds nothing, as for the grenade; infinity puts no limit on a
    /// firearm's reach.
    /// </summary>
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
        AddCrosshair(g);
        var enemy = Enemy(new Vector3(0f, 1.6f, distance));
        g.Run(1f);
        Assert.Equal(fires, g.Bridge.isFire);
        // With the enemy gone the crosshair must let go of the fire flag by itself, or the player
        // would keep shooting at nothing. In the cases that never fired, the flag just stays
        // false.
        enemy.Destroy();
        g.Run(0.1f);
        Assert.False(g.Bridge.isFire);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_aim_assist_turns_the_view_onto_an_enemy_only_while_the_controls_switch_it_on(int assist, bool turns)
    {
        using var g = new MissionGame(autoFire: 1);
        // Written before the crosshair is built, so the setting is in place from its first frame.
        ControlSettings.AimAssist.Write(g.Settings, assist);
        var crosshair = AddCrosshair(g);
        // The enemy is 0.6 m to the right at 6 m, about 5.7 degrees off centre. Its box reaches
        // 0.3 m to each side, so the view's centre line misses it unless the view turns.
        Enemy(new Vector3(0.6f, 1.6f, 6f));
        g.Run(1f);
        // True in both cases: the enemy is found with or without the assist, which decides just
        // whether the view turns to it.
        Assert.True(crosshair.IsTracking);
        // Unassisted the view stays put and its centre line passes the enemy: it is not fired at.
        Assert.Equal(turns, g.Bridge.isFire);
        Assert.Equal(turns, MathUtil.DeltaAngle(0f, g.Player.Hub.Rotation.Get().Y) > 2f);
        // Without the assist the target point stays at the middle of the screen.
        if (!turns) Assert.Equal(new Vector2(640, 360), crosshair.TargetScreenPosition);
    }

    /// <summary>
    /// Builds the HUD with AutoFireCrosshair in the crosshair's place and without the weapon
    /// scroller. The weapon-status component goes on the player first, so that it is there when the
    /// crosshair starts.
    /// </summary>
    private static Sortie.Fps.Hud.TouchCrosshair AddCrosshair(MissionGame g)
    {
        g.Player.Root.AddComponent<ToGetActiveWeaponStatus>();
        var canvas = new SceneObject("HUD");
        canvas.AddComponent<Sortie.Engine.Widgets.Canvas>();
        return new Sortie.Fps.Hud.HudBuilder { Crosshair = o => o.AddComponent<AutoFireCrosshair>(), WithScroller = false }
            .Build(canvas.GetComponent<Sortie.Engine.Widgets.Canvas>()!, g.Player.Hub).Crosshair;
    }

    /// <summary>
    /// A bare box on layer 25 with no soldier behind it, so it neither moves nor shoots back.
    /// Centred at a height of 1.6 m, it reaches from 0.7 to 2.5 m.
    /// </summary>
    private static SceneObject Enemy(Vector3 position)
    {
        var enemy = new SceneObject("Enemy") { Layer = 25 };
        enemy.Transform.Position = position;
        enemy.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.6f, 1.8f, 0.6f));
        return enemy;
    }
}
