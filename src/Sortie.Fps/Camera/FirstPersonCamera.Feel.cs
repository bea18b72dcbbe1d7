using System.Numerics;
using Sortie.Engine;

namespace Sortie.Fps.Camera;

public partial class FirstPersonCamera
{
    private float trauma;
    private float recoil;
    private float bobPhase;
    private Vector3 shakeAngles;
    private float bobOffset;

    /// <summary>Shake per unit of a ground stomp's and of a blast's strength.</summary>
    public float StompShake = 0.6f;
    public float BlastShake = 1f;
    /// <summary>Largest shake angle in degrees at full trauma.</summary>
    public float MaxShakeAngle = 4f;
    /// <summary>Trauma lost per second.</summary>
    public float ShakeDecay = 1.5f;
    /// <summary>Share of the recoil kick recovered per second.</summary>
    public float RecoilRecovery = 10f;
    public float BobAmplitude = 0.04f;
    public float BobFrequency = 1.8f;

    /// <summary>Current shake strength from 0 to 1.</summary>
    public float Trauma => trauma;
    /// <summary>Current upward kick in degrees.</summary>
    public float RecoilKick => recoil;

    /// <summary>Shakes the view; strengths add up to at most 1.</summary>
    public void Shake(float strength)
    {
        if (strength > 0f && float.IsFinite(strength)) trauma = MathF.Min(1f, trauma + strength);
    }

    /// <summary>Kicks the view up by <paramref name="degrees"/>; the kick eases back.</summary>
    public void AddRecoil(float degrees)
    {
        if (degrees > 0f) recoil = MathF.Min(recoil + degrees, 30f);
    }

    private void AdvanceFeel(float dt)
    {
        trauma = MathF.Max(0f, trauma - ShakeDecay * dt);
        recoil *= MathF.Exp(-RecoilRecovery * dt);
        float amount = trauma * trauma * MaxShakeAngle;
        shakeAngles = amount == 0f ? Vector3.Zero
            : new Vector3(Rand.Range(-1f, 1f), Rand.Range(-1f, 1f), Rand.Range(-1f, 1f)) * amount;
        AdvanceBob(dt);
    }

    private void AdvanceBob(float dt)
    {
        var velocity = Hub?.Velocity.Get() ?? Vector3.Zero;
        float speed = new Vector2(velocity.X, velocity.Z).Length();
        bool walking = speed > 0.1f && (Hub?.Grounded.Get() ?? true);
        if (walking) bobPhase += dt * BobFrequency * MathF.Tau * MathF.Min(speed / 4f, 1.5f);
        else bobPhase = 0f;
        float target = walking ? MathF.Sin(bobPhase) * BobAmplitude : 0f;
        bobOffset += (target - bobOffset) * MathF.Min(1f, dt * 12f);
    }

    // The camera sits at eye height with the bob, turned by pitch, recoil and shake; a fall lowers,
    // shifts and rolls it.
    private void ApplyPose()
    {
        Transform.LocalPosition = new Vector3(deathShift.X, EyeHeight + bobOffset - deathSink, 0f);
        Transform.LocalRotation = MathUtil.Euler(pitch + deathTilt - recoil + shakeAngles.X, shakeAngles.Y, shakeAngles.Z - deathRoll);
    }
}
