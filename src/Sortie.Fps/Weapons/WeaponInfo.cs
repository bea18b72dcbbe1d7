using System.Numerics;

namespace Sortie.Fps.Weapons;

/// <summary>A moment of the reload animation that sends its named message to the weapon's object.</summary>
public readonly record struct ReloadEvent(float Time, string Message);

/// <summary>What a thrown or launched weapon sends flying: speed, fuse and the blast it ends in.</summary>
public sealed record ProjectileInfo
{
    public float Speed { get; init; } = 12f;
    /// <summary>Seconds from the throw to the blast; 0: no fuse (an impact projectile needs one of the two).</summary>
    public float Fuse { get; init; } = 3f;
    public bool ExplodeOnImpact { get; init; }
    public float Radius { get; init; } = 0.1f;
    /// <summary>Share of its speed a bounce keeps (0 to 1).</summary>
    public float Bounciness { get; init; } = 0.4f;
    public ExplosionInfo Explosion { get; init; } = new();
}

/// <summary>A blast: full damage and force at the centre, falling off linearly to 0 at <see cref="Radius"/>.</summary>
public sealed record ExplosionInfo
{
    public float Radius { get; init; } = 5f;
    public float Damage { get; init; } = 100f;
    public float Force { get; init; } = 10f;
    /// <summary>Strength of the camera shake at the centre; players farther away than twice the radius feel nothing.</summary>
    public float Shake { get; init; } = 1f;
}

/// <summary>
/// A weapon's tuning as data (one row of a weapon table): kind, rate, clip, ammunition, reload,
/// recoil, spread, pellets, damage, range and zoom. Checked by <see cref="Validate"/> at start.
/// </summary>
public sealed record WeaponInfo
{
    public required string Name { get; init; }
    public WeaponKind Kind { get; init; } = WeaponKind.Firearm;
    /// <summary>Attacks per second while Attack is held.</summary>
    public float FireRate { get; init; } = 5f;
    /// <summary>False: one attack per press.</summary>
    public bool Automatic { get; init; } = true;
    /// <summary>Rounds per clip; 0: the weapon uses no ammunition (a knife, a custom tool).</summary>
    public int ClipSize { get; init; }
    /// <summary>Spare rounds the player starts with, given to the inventory.</summary>
    public int SpareAmmo { get; init; }
    /// <summary>Reloads never run the spare rounds down: the clip refills without taking from the inventory.</summary>
    public bool EndlessReserve { get; init; }
    public float ReloadTime { get; init; } = 1.5f;
    public IReadOnlyList<ReloadEvent> ReloadEvents { get; init; } = Array.Empty<ReloadEvent>();
    /// <summary>Upward kick of the view per attack, in degrees.</summary>
    public float Recoil { get; init; }
    /// <summary>Half-angle of the cone the shots scatter in, in degrees.</summary>
    public float Spread { get; init; }
    public int ProjectilesPerShot { get; init; } = 1;
    public float Damage { get; init; } = 10f;
    /// <summary>Reach of a shot or a blade, in metres.</summary>
    public float Range { get; init; } = 100f;
    /// <summary>Field of view while zoomed, in degrees; 0: the weapon does not zoom.</summary>
    public float ZoomFieldOfView { get; init; }
    public float LowerTime { get; init; } = 0.2f;
    public float RaiseTime { get; init; } = 0.3f;
    /// <summary>A thrown weapon's grenade or a launcher's shell; null for hit-scan and melee.</summary>
    public ProjectileInfo? Projectile { get; init; }
    /// <summary>Size of the simple first-person model (width, height, length), in metres.</summary>
    public Vector3 ModelSize { get; init; } = new(0.06f, 0.1f, 0.35f);

    public bool UsesAmmo => ClipSize > 0;

    public float ShotInterval => 1f / FireRate;

    /// <summary>Every problem of this row, in words; empty when the row is sound.</summary>
    public IReadOnlyList<string> Validate()
    {
        var problems = new List<string>();
        void Need(bool ok, string what) { if (!ok) problems.Add($"weapon '{Name}': {what}"); }
        Need(!string.IsNullOrWhiteSpace(Name), "has no name");
        Need(Enum.IsDefined(Kind), $"kind {(int)Kind} is unknown");
        Need(FireRate > 0f && float.IsFinite(FireRate), "fire rate must be above 0");
        Need(ClipSize >= 0 && SpareAmmo >= 0, "clip size and spare ammunition cannot be negative");
        Need(ReloadTime >= 0f && LowerTime >= 0f && RaiseTime >= 0f, "times cannot be negative");
        Need(ProjectilesPerShot >= 1, "fires at least one projectile per shot");
        Need(Damage >= 0f && Range > 0f, "needs a damage of 0 or more and a range above 0");
        Need(Spread >= 0f && Spread < 90f, "spread must be from 0 to below 90 degrees");
        Need(!EndlessReserve || ClipSize > 0, "an endless reserve needs a clip");
        Need(ZoomFieldOfView == 0f || ZoomFieldOfView is > 1f and < 179f, "zoomed field of view must be 0 or 1 to 179 degrees");
        Need(Kind != WeaponKind.Thrown || Projectile != null, "a thrown weapon needs a projectile");
        foreach (var e in ReloadEvents)
            Need(e.Time >= 0f && e.Time <= ReloadTime && !string.IsNullOrEmpty(e.Message), "reload events lie within the reload time and have a name");
        if (Projectile is { } p)
        {
            Need(p.Speed >= 0f && p.Radius > 0f, "projectile needs a speed of 0 or more and a radius above 0");
            Need(p.Fuse > 0f || p.ExplodeOnImpact, "projectile needs a fuse or to explode on impact");
            Need(p.Explosion.Radius > 0f && p.Explosion.Damage >= 0f, "explosion needs a radius above 0");
        }
        return problems;
    }
}
