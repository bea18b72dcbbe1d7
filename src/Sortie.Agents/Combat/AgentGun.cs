using System.Numerics;
using Sortie.Agents.Brain;
using Sortie.Agents.Motion;
using Sortie.Agents.Perception;
using Sortie.Engine;
using Sortie.Engine.Audio;

namespace Sortie.Agents.Combat;

/// <summary>
/// An agent's gun: while the trigger is held and it has a target it fires bursts at
/// <see cref="GunTuning.FireRate"/>, reloading when the magazine is empty. Each shot, in this order: its
/// bullets are spawned (spread grows with distance and with the shooter's speed), its sound plays
/// (the game's <see cref="AgentHooks.ShotSound"/> in place of
/// <see cref="ShotClip"/>, only when a clip is set), then the firing animation and the muzzle flash.
/// </summary>
public sealed partial class AgentGun : Behaviour
{
    private float cooldown;
    private int shotsInBurst;
    private IAgentMover? mover;
    private SceneObject? shooter;

    public AgentTarget? Target { get; set; }
    public bool TriggerHeld { get; set; }
    public GunTuning Tuning { get; set; } = GunTuning.Default;
    public Transform? Muzzle { get; set; }
    /// <summary>Copied for each bullet; without one a bare bullet object is made.</summary>
    public SceneObject? BulletTemplate { get; set; }
    public SceneObject? MuzzleFlash { get; set; }
    public AudioClip? ShotClip { get; set; }
    /// <summary>Played from the gun's source as a reload starts; its clicks fall with the reload motion's hands.</summary>
    public AudioClip? ReloadClip { get; set; }
    public AudioSource? Source { get; set; }
    public int RoundsLeft { get; private set; }
    public bool IsReloading { get; private set; }
    public int ShotsFired { get; private set; }
    public float Range => Tuning.Range;

    /// <summary>Raised after each shot's flash, with the bullets it spawned.</summary>
    public event Action<AgentGun, IReadOnlyList<AgentBullet>>? Fired;

    protected override void OnCopied() => Fired = null;

    protected override void Created()
    {
        RoundsLeft = Tuning.MagazineSize;
        Source ??= GetComponent<AudioSource>() ?? GetComponentInParent<AudioSource>();
        var brain = GetComponentInParent<AgentBrain>();
        shooter = brain?.Object ?? Object;
        mover = shooter.GetComponent<IAgentMover>();
    }

    protected override void Tick()
    {
        cooldown -= DeltaTime;
        if (!TriggerHeld || Target == null) { if (cooldown <= 0f) shotsInBurst = 0; return; }
        if (cooldown > 0f || IsReloading) return;
        if (RoundsLeft <= 0) { StartRoutine(Reload()); return; }
        FireOnce(Target.AimPoint);
        shotsInBurst++;
        cooldown = shotsInBurst >= Tuning.BurstSize ? Tuning.BurstPause : 1f / MathF.Max(0.01f, Tuning.FireRate);
        if (shotsInBurst >= Tuning.BurstSize) shotsInBurst = 0;
    }

    protected override void Deactivated()
    {
        TriggerHeld = false;
        IsReloading = false;
        if (MuzzleFlash != null && !MuzzleFlash.IsDestroyed) MuzzleFlash.SetActive(false);
    }

    /// <summary>Fires one shot at a point now, ignoring the trigger and the fire rate.</summary>
    public void FireOnce(Vector3 aimPoint)
    {
        RoundsLeft--;
        ShotsFired++;
        var origin = Muzzle?.Position ?? Transform.Position;
        var bullets = SpawnBullets(origin, aimPoint);
        if (shotsSinceEngaged < Tuning.SettleShots) shotsSinceEngaged++;
        PlayShotSound();
        shooter?.GetComponentInChildren<Animation.AgentAnimation>()?.Fire();
        ShowFlash();
        AgentNoise.Gunshot(origin, shooter);
        Fired?.Invoke(this, bullets);
    }

    private void PlayShotSound()
    {
        if (ShotClip == null) return;
        var hooks = AgentHooks.Current;
        if (!hooks.HasShotSound) { Source?.PlayOneShot(ShotClip); return; }
        Guarded(() => hooks.RaiseShotSound(this));
    }

    // A faulty sound hook must not cost the shot its animation and flash.
    private void Guarded(Action hook)
    {
        try { hook(); }
        catch (Exception e) { Log.Line($"{Name}: shot sound failed: {e}"); }
    }

    private System.Collections.IEnumerator Reload()
    {
        IsReloading = true;
        shooter?.GetComponentInChildren<Animation.AgentAnimation>()?.Reload();
        if (ReloadClip != null) Source?.PlayOneShot(ReloadClip);
        Guarded(() => AgentHooks.Current.RaiseReloading(this));
        yield return Wait.Seconds(Tuning.ReloadTime);
        IsReloading = false;
        RoundsLeft = Tuning.MagazineSize;
    }
}
