using Sortie.Fps.Weapons;

namespace Sortie.Game.Armoury;

/// <summary>A catalogue row as the first-person framework's weapon row: every figure is the row's own.</summary>
public static class FrameworkWeapon
{
    private static readonly string[] MachineGunReload = { "Up", "BulletsOut", "BulletsIn", "down", "Ready" };
    private static readonly string[] GatlingReload = { "Open", "BulletsOut", "BulletsIn", "Lock", "Ready" };
    private static readonly string[] LauncherReload = { "Open", "BulletsOut", "BulletsIn", "Close", "Ready" };

    public static WeaponInfo From(WeaponRow w) => new()
    {
        Name = w.WeaponName,
        Kind = w.Kind,
        FireRate = w.FireRate,
        // Held fire (the fire button, automatic fire's crosshair) keeps shooting at the weapon's own rate.
        Automatic = true,
        // The grenade throw counts its grenades in the profile, not in a clip.
        ClipSize = w.UsesAmmo ? w.Clip : 0,
        SpareAmmo = w.SpareAmmo,
        EndlessReserve = w.EndlessReserve,
        ReloadTime = w.ReloadTime,
        ReloadEvents = w.UsesAmmo ? ReloadEvents(w) : Array.Empty<ReloadEvent>(),
        Recoil = w.Recoil,
        Spread = w.Spread,
        ProjectilesPerShot = Math.Max(1, w.Pellets),
        Damage = w.Damage,
        Range = w.Range,
        // The scope's field of view is the sniper script's, for every weapon that zooms.
        ZoomFieldOfView = 0f,
        RaiseTime = w.RaiseTime,
        Projectile = w.Throw is { } t ? Projectile(t, w.Damage) : null,
    };

    /// <summary>The reload animation's event names of a row's reload sounds, in reload order.</summary>
    public static string[] ReloadMessages(ReloadSounds sounds) => sounds switch
    {
        ReloadSounds.Gatling => GatlingReload,
        ReloadSounds.Launcher => LauncherReload,
        _ => MachineGunReload,
    };

    private static ProjectileInfo Projectile(ThrowFigures t, float damage) => new()
    {
        Speed = t.Speed,
        Fuse = t.Fuse,
        ExplodeOnImpact = t.ExplodeOnImpact,
        Radius = 0.08f,
        Explosion = new ExplosionInfo { Radius = t.BlastRadius, Damage = damage, Force = t.BlastForce, Shake = 1f },
    };

    // The five clicks spread over the reload: at 10 %, 30 %, 50 %, 70 % and 90 % of its time.
    private static ReloadEvent[] ReloadEvents(WeaponRow w) =>
        ReloadMessages(w.ReloadSounds).Select((n, i) => new ReloadEvent(w.ReloadTime * (0.1f + 0.2f * i), n)).ToArray();
}
