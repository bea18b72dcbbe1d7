using System.Numerics;
using Sortie.Engine;
using Sortie.Fps.Events;
using Sortie.Fps.Weapons;

namespace Sortie.Fps.Camera;

/// <summary>
/// The first-person view on the camera object (the player's first child): pitch on the camera and
/// yaw on the player within limits (the hub's Rotation value), a rendering field of view that zoom
/// eases toward the weapon's zoomed one, and the feel on top: shakes (ground stomp, blasts), weapon
/// recoil and head bob, and the fall of a dying player. The engine's camera on the same object draws the view.
/// </summary>
public partial class FirstPersonCamera : Behaviour
{
    private PlayerEventHub? hub;
    private WeaponHandler? weapons;
    private float pitch, yaw;

    public float MinPitch = -80f;
    public float MaxPitch = 80f;
    /// <summary>The normal field of view, in degrees.</summary>
    public float DefaultFieldOfView = 60f;
    /// <summary>How fast the field of view eases toward its target (share per second).</summary>
    public float ZoomSpeed = 12f;
    /// <summary>Height of the eye above the player's feet; the controller lowers it while crouching.</summary>
    public float EyeHeight = 1.6f;

    /// <summary>The field of view the view is drawn with now; the game may write it (a scope).</summary>
    public float RenderingFieldOfView { get; set; }

    public Vector2 Rotation => new(pitch, yaw);

    protected PlayerEventHub? Hub => hub;

    protected override void Created()
    {
        hub = GetComponentInParent<PlayerEventHub>();
        weapons = GetComponentInParent<WeaponHandler>();
        RenderingFieldOfView = DefaultFieldOfView;
        var player = PlayerTransform;
        yaw = MathUtil.ToEuler(player.Rotation).Y;
        if (hub == null) return;
        hub.Rotation.Provide(() => Rotation, SetRotation);
        hub.CameraGroundStomp.Received += s => Shake(s * StompShake);
        hub.CameraBombShake.Received += s => Shake(s * BlastShake);
        if (weapons != null) weapons.WeaponAttacked += w => AddRecoil(w.Info.Recoil);
        hub.Dead.Started += StartFall;
        hub.Dead.Stopped += EndFall;
    }

    /// <summary>The body that turns with the yaw: the player's root (the camera's parent).</summary>
    protected Transform PlayerTransform => Object.Parent?.Transform ?? Transform;

    /// <summary>Turns the view to (pitch, yaw) in degrees; the pitch is held within its limits. A fallen view turns no more.</summary>
    public void SetRotation(Vector2 pitchYaw)
    {
        if (!float.IsFinite(pitchYaw.X) || !float.IsFinite(pitchYaw.Y) || IsFallen) return;
        pitch = MathUtil.Clamp(pitchYaw.X, MinPitch, MaxPitch);
        yaw = MathUtil.Repeat(pitchYaw.Y, 360f);
        if (Object.Parent != null) PlayerTransform.Rotation = MathUtil.Euler(0f, yaw, 0f);
        ApplyPose();
    }

    protected override void LateTick()
    {
        EaseFieldOfView();
        AdvanceFeel(DeltaTime);
        AdvanceFall(DeltaTime);
        ApplyPose();
        if (GetComponent<Sortie.Engine.Rendering.Camera>() is { } drawing) drawing.FieldOfView = RenderingFieldOfView;
    }

    /// <summary>
    /// The target field of view: the weapon's zoomed one while zooming; while zooming a weapon
    /// without one the view holds (a game's scope sets it); else the normal one.
    /// </summary>
    protected virtual float TargetFieldOfView()
    {
        if (hub == null || !hub.Zoom.Active) return DefaultFieldOfView;
        float zoom = weapons?.CurrentWeapon?.Info.ZoomFieldOfView ?? 0f;
        return zoom > 0f ? zoom : RenderingFieldOfView;
    }

    private void EaseFieldOfView()
    {
        float target = TargetFieldOfView();
        float t = 1f - MathF.Exp(-ZoomSpeed * DeltaTime);
        RenderingFieldOfView = MathF.Abs(RenderingFieldOfView - target) < 0.01f ? target : RenderingFieldOfView + (target - RenderingFieldOfView) * t;
    }
}
