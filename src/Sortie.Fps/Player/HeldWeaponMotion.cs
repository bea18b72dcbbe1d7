using System.Numerics;
using Sortie.Engine;
using Sortie.Fps.Events;
using Sortie.Fps.Weapons;

namespace Sortie.Fps.Player;

/// <summary>
/// Moves the wielded weapon in the view: it drops out of sight and comes back up when weapons are
/// switched, dips and rolls through a reload over the reload's own time (so it lines up with the
/// reload sounds), kicks back on each shot, swings through a throw, lags behind the look and bobs
/// with the walk; it falls out of view as the player dies. Poses the weapon's object about the eye after the camera has moved.
/// </summary>
public sealed class HeldWeaponMotion : Behaviour
{
    public const float KickSeconds = 0.12f, ThrowSeconds = 0.45f;
    /// <summary>How long a dying player's weapon takes to drop out of view.</summary>
    public const float DeathDropSeconds = 0.4f;

    public WeaponHandler? Handler;
    private PlayerEventHub? hub;
    private Weapon? lowering, posed;
    private float kick, throwFor = -1f, bobPhase;
    private Vector2 lastLook, sway;

    /// <summary>How far the weapon has fallen from a dying player's hands, 0 held to 1 gone.</summary>
    public float Dropped { get; private set; }

    /// <summary>How far the weapon is dropped, 0 held up to 1 out of sight.</summary>
    public float Lowered { get; private set; }

    /// <summary>How far into its reload dip the weapon is, 0 to 1 and back.</summary>
    public float ReloadDip { get; private set; }

    protected override void Started()
    {
        hub = GetComponent<PlayerEventHub>();
        if (Handler == null || hub == null) return;
        Handler.WeaponAttacked += OnAttack;
        hub.SetWeapon.Started += () => lowering = Handler.CurrentWeapon;
        lastLook = hub.Rotation.Get();
    }

    protected override void Destroyed()
    {
        if (Handler != null) Handler.WeaponAttacked -= OnAttack;
    }

    private void OnAttack(Weapon weapon)
    {
        if (weapon.Kind == WeaponKind.Thrown) throwFor = 0f;
        else kick = 1f;
    }

    protected override void LateTick()
    {
        if (Handler == null || hub == null) return;
        float dt = DeltaTime;
        var weapon = Handler.CurrentWeapon;
        if (posed != weapon && posed is { IsDestroyed: false }) { posed.Object.Transform.LocalPosition = Vector3.Zero; posed.Object.Transform.LocalRotation = Quaternion.Identity; }
        posed = weapon;
        if (weapon == null) return;
        Dropped = hub.Dead.Active ? MathUtil.Clamp01(hub.Dead.ActiveTime / DeathDropSeconds) : 0f;
        Lowered = MathF.Max(LoweredBy(weapon), Dropped);
        ReloadDip = hub.Reload.Active && hub.Reload.AutoDuration > 0f ? MathF.Sin(MathF.PI * MathUtil.Clamp01(hub.Reload.ActiveTime / hub.Reload.AutoDuration)) : 0f;
        kick *= MathF.Exp(-dt / KickSeconds * 3f);
        Sway(dt);
        var (offset, degrees) = Pose();
        weapon.Object.Transform.LocalPosition = offset;
        weapon.Object.Transform.LocalRotation = MathUtil.Euler(degrees);
    }

    // Lowering the old weapon over its lower time, then raising the new one over the rest of the switch.
    private float LoweredBy(Weapon weapon)
    {
        var s = hub!.SetWeapon;
        if (!s.Active) return 0f;
        if (weapon == lowering) return weapon.Info.LowerTime > 0f ? MathUtil.Clamp01(s.ActiveTime / weapon.Info.LowerTime) : 1f;
        return weapon.Info.RaiseTime > 0f ? MathUtil.Clamp01((s.AutoDuration - s.ActiveTime) / weapon.Info.RaiseTime) : 0f;
    }

    private void Sway(float dt)
    {
        var look = hub!.Rotation.Get();
        var turned = new Vector2(MathUtil.DeltaAngle(lastLook.X, look.X), MathUtil.DeltaAngle(lastLook.Y, look.Y));
        lastLook = look;
        var target = Vector2.Clamp(turned * 0.6f, new Vector2(-4f), new Vector2(4f));
        sway += (target - sway) * MathF.Min(1f, dt * 10f);
        var v = hub.Velocity.Get();
        float speed = new Vector2(v.X, v.Z).Length();
        if (speed > 0.1f && hub.Grounded.Get()) bobPhase += dt * MathF.Tau * 1.8f * MathF.Min(speed / 4f, 1.5f);
        else bobPhase *= MathF.Exp(-dt * 6f);
    }

    private (Vector3 Offset, Vector3 Degrees) Pose()
    {
        float down = Ease(Lowered), dip = ReloadDip, bob = MathF.Sin(bobPhase);
        // A dying player's weapon falls further than a switch lowers it, and tips away.
        float fall = Dropped * Dropped;
        var offset = new Vector3(0.01f * bob - 0.05f * dip + 0.08f * fall, -0.3f * down - 0.3f * fall - 0.025f * dip - 0.008f * MathF.Abs(bob), -0.05f * kick);
        // A reload tips the weapon over onto its side and tilts it up, so the magazine well faces the eye.
        var degrees = new Vector3(35f * down - 8f * dip - 7f * kick - sway.X, -sway.Y - 10f * dip, 32f * dip + 1.2f * bob - 40f * fall);
        if (throwFor >= 0f)
        {
            throwFor += DeltaTime;
            float t = MathUtil.Clamp01(throwFor / ThrowSeconds);
            // Drawn back and up, then swung forward and down past the eye.
            float back = MathF.Sin(MathF.PI * MathF.Min(t * 2f, 1f)) * (t < 0.5f ? 1f : 0f), swing = t < 0.5f ? 0f : MathF.Sin(MathF.PI * (t - 0.5f) * 2f);
            offset += new Vector3(0.04f * back, 0.08f * back - 0.12f * swing, -0.1f * back + 0.14f * swing);
            degrees += new Vector3(-30f * back + 40f * swing, 0f, -10f * back);
            if (t >= 1f) throwFor = -1f;
        }
        return (offset, degrees);
    }

    private static float Ease(float t) => t * t * (3f - 2f * t);
}
