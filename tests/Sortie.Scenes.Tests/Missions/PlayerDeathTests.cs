/*
 * Follows the player's death through a real mission, from the fatal hit to the failed screen and
 * on to a retry. The first test steps frame by frame to hold the screen to its delay while the
 * view falls and the veil darkens, then restarts and checks that none of it carries over. The
 * second kills the player with camera shake normal and reduced, and compares the roll of the
 * fallen view.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Fps.Camera;
using Sortie.Fps.Damage;
using Sortie.Game.Mission;
using Sortie.Game.Platform;
using Sortie.Game.Profile;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Tests.Missions;

/// <summary>The player's death in a real mission: the view falls while the failed screen keeps its time, and a retry starts clean.</summary>
public class PlayerDeathTests
{
    private const float Frame = 1f / 60;

    [Fact]
    public void The_failed_screen_shows_on_the_frame_its_delay_ends_over_a_fallen_veiled_view_and_a_retry_starts_clean()
    {
        using var rt = MissionRun.Open(LevelEnvironment.Turren, 1);
        // Attached again because the helper that opens the mission does not return its host, and
        // the retry below needs one to set an outcome on.
        var host = FakeNativeHost.Attach();
        rt.RunFrames(5, Frame);
        var manager = PlayerManager.Instance!;
        Component.FindObjectOfType<PlayerDamageHandler>()!.TakeDamage(new DamageInfo(manager.Object, null, null, 500f, new Vector3(0f, 1.3f, 0f), new Vector3(1f, 0f, 0f)));
        rt.Step(Frame);
        Assert.True(manager.isMissionFaiiled);
        // Timed from the frame in which the mission is seen to have failed, so the delay is
        // counted from there.
        float due = rt.Clock.Time + PlayerManager.FailureDelay;

        var markers = Component.FindObjectOfType<Sortie.Game.Combat.HitDirectionMarker>()!;
        while (!manager.missionFailedScreen!.ActiveSelf)
        {
            // This also bounds the loop: once the clock reaches the due time with the screen still
            // closed, the test fails.
            Assert.True(rt.Clock.Time < due, $"no failed screen by {rt.Clock.Time:0.000} s, due at {due:0.000} s");
            rt.Step(Frame);
            // The fatal hit had a direction, yet its markers must stay hidden on every frame of
            // the fall.
            Assert.All(markers.Pivots, p => Assert.False(p.ActiveSelf));
        }
        // The screen may appear on the first frame at or after the due time, so at most one frame
        // late.
        Assert.True(rt.Clock.Time >= due && rt.Clock.Time < due + Frame, $"the failed screen at {rt.Clock.Time:0.000} s, due at {due:0.000} s");
        var view = Component.FindObjectOfType<FirstPersonCamera>()!;
        Assert.Equal(1f, view.FallProgress);
        Assert.True(view.Transform.LocalPosition.Y < 0.6f, $"the eye still {view.Transform.LocalPosition.Y:0.00} m up");
        var veil = Component.FindObjectOfType<DeathVeil>()!;
        Assert.True(veil.Alpha > 0.6f && veil.Target!.Enabled, $"veil {veil.Alpha:0.00}");

        // Set before the restart so the outcome is already in place when ReStart runs.
        host.VideoOutcome = true;
        LevelManagerScript.instance!.ReStart();
        rt.RunFrames(20, Frame);
        var fresh = Component.FindObjectOfType<FirstPersonCamera>()!;
        // A different camera object shows that the scene was rebuilt. The checks after it
        // therefore speak of the new player, not the fallen one.
        Assert.NotSame(view, fresh);
        Assert.False(fresh.IsFallen);
        Assert.Equal(fresh.EyeHeight, fresh.Transform.LocalPosition.Y, 1);
        // A right vector with no vertical part means the new view has no roll.
        Assert.True(MathF.Abs(fresh.Transform.Right.Y) < 1e-3f, $"the new view's right points {fresh.Transform.Right}");
        var freshVeil = Component.FindObjectOfType<DeathVeil>()!;
        Assert.Equal(0f, freshVeil.Alpha);
        Assert.False(freshVeil.Target!.Enabled);
        Assert.True(fresh.Object.FindChild("ViewModelCamera")!.GetComponent<Sortie.Engine.Rendering.Camera>()!.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reduced_camera_shake_makes_the_fall_straight_down_without_the_roll(bool reduced)
    {
        var profile = MenuGame.Profile((PlayerProfile.ProgressKeyFor((int)LevelEnvironment.Pool)!, 2), (AccessibilitySettings.ReducedShake.Key, reduced ? 1 : 0));
        using var rt = MissionRun.Open(LevelEnvironment.Pool, 2, profile);
        rt.RunFrames(5, Frame);
        Component.FindObjectOfType<PlayerDamageHandler>()!.Kill();
        // The fall is given 1.4 s, after which the eye must be below 0.6 m in both cases.
        rt.RunSeconds(1.4f, Frame);
        var view = Component.FindObjectOfType<FirstPersonCamera>()!;
        Assert.True(view.Transform.LocalPosition.Y < 0.6f, $"the eye still {view.Transform.LocalPosition.Y:0.00} m up");
        // Works both ways: with reduced shake the roll must be practically zero, and without it
        // there must be a visible one.
        Assert.Equal(reduced, MathF.Abs(view.FallenRoll) < 1e-3f);
    }
}
