/*
 * Checks the first-person view: pitch limits, zoom, recoil and shake, and projection to the
 * screen. Rig puts the camera on the first child of a weapon handler's object and lets the game
 * run briefly. The tests then act through the hub, by setting values, starting activities or
 * sending messages, and read the result from the camera after stepping frames, since zoom, recoil
 * and shake develop over time.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Fps.Camera;
using Sortie.Fps.Events;
using Sortie.Fps.Tests.Weapons;
using Sortie.Fps.Weapons;

namespace Sortie.Fps.Tests.Camera;

public class FirstPersonCameraTests
{
    /// <summary>
    /// The caller disposes the runtime. The 0.6 seconds of frames pass before a test acts, so it
    /// starts from a scene already running.
    /// </summary>
    private static (GameRuntime, HandlerRig, FirstPersonCamera) Rig(WeaponInfo weapon)
    {
        var rt = new GameRuntime();
        var rig = new HandlerRig(weapon);
        var view = rig.Handler.Object.Children[0].AddComponent<FirstPersonCamera>();
        rt.RunSeconds(0.6f, 1f / 60f);
        return (rt, rig, view);
    }

    [Fact]
    public void The_pitch_stays_within_its_limits_and_the_yaw_turns_the_player()
    {
        var (rt, rig, view) = Rig(HandlerRig.Gun("Rifle"));
        using var _ = rt;
        rig.Hub.Rotation.Set(new Vector2(120f, 90f));
        // The pitch of 120 is cut to 80 and the yaw is kept; a yaw of 90 turns the player to face
        // along positive X.
        Assert.Equal(new Vector2(80f, 90f), rig.Hub.Rotation.Get());
        Assert.True(Vector3.Distance(Vector3.UnitX, rig.Hub.Transform.Forward) < 1e-4f);
        // At 80 degrees down the forward vector has Y = -sin 80, about -0.98.
        Assert.True(view.Transform.Forward.Y < -0.9f);  // positive pitch looks down
        rig.Hub.Rotation.Set(new Vector2(float.NaN, 0f));
        // A NaN in the pitch rejects the whole vector: the yaw of 0 sent with it is not taken
        // either.
        Assert.Equal(new Vector2(80f, 90f), rig.Hub.Rotation.Get());
    }

    [Fact]
    public void Zoom_eases_the_field_of_view_to_the_weapons_and_back()
    {
        var (rt, rig, view) = Rig(HandlerRig.Gun("Sniper") with { ZoomFieldOfView = 15f });
        using var _ = rt;
        rig.Hub.Zoom.TryStart();
        rt.Step(1f / 60f);
        // After one frame the value must lie strictly between 60 and 15, which rules out both a
        // jump and no movement.
        Assert.InRange(view.RenderingFieldOfView, 15.5f, 59.5f);
        rt.RunSeconds(1f, 1f / 60f);
        Assert.Equal(15f, view.RenderingFieldOfView, 1);
        rig.Hub.Zoom.TryStop();
        rt.RunSeconds(1f, 1f / 60f);
        Assert.Equal(60f, view.RenderingFieldOfView, 1);
    }

    [Fact]
    public void Attacks_kick_the_view_up_and_stomps_shake_it_and_both_settle()
    {
        var (rt, rig, view) = Rig(HandlerRig.Gun("Rifle") with { Recoil = 2f, Automatic = false });
        using var _ = rt;
        rig.Hub.Attack.TryStart();
        rig.Hub.CameraGroundStomp.Send(1f);
        rt.Step(1f / 60f);
        Assert.True(view.RecoilKick > 1f);
        Assert.True(view.Trauma > 0f);
        rt.RunSeconds(2f, 1f / 60f);
        // The kick fades towards zero and is compared with a tolerance, while the trauma reaches
        // exactly 0.
        Assert.True(view.RecoilKick < 0.01f);
        Assert.Equal(0f, view.Trauma);
    }

    [Fact]
    public void A_point_ahead_lands_on_the_screen_centre_and_one_behind_nowhere()
    {
        var (rt, _, view) = Rig(HandlerRig.Gun("Rifle"));
        using var __ = rt;
        var ahead = view.Transform.Position + view.Transform.Forward * 10f;
        var centre = view.WorldToScreenPoint(ahead)!.Value;
        // Half of the 1280 by 720 screen.
        Assert.Equal(640f, centre.X, 1);
        Assert.Equal(360f, centre.Y, 1);
        var right = view.WorldToScreenPoint(ahead + view.Transform.Right)!.Value;
        Assert.True(right.X > 640f);
        // A point behind the camera gives null instead of a mirrored position, so callers must
        // handle the missing value.
        Assert.Null(view.WorldToScreenPoint(view.Transform.Position - view.Transform.Forward));
    }
}
