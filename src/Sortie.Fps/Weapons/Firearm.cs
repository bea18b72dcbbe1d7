using Sortie.Engine;

namespace Sortie.Fps.Weapons;

/// <summary>
/// A gun: every attack fires <see cref="WeaponInfo.ProjectilesPerShot"/> hit-scan bullets scattered
/// by the weapon's spread (a shotgun's pellets), or, when the weapon has a projectile, launches one
/// explosive shell (a launcher).
/// </summary>
public class Firearm : Weapon
{
    /// <summary>The bullet the gun fires; defaults to one on the weapon's object (added when missing).</summary>
    public HitscanBullet? Bullet;

    /// <summary>The shell a launcher fires; made from the weapon's projectile data when not set.</summary>
    public SceneObject? ProjectileTemplate;

    public override WeaponKind Kind => WeaponKind.Firearm;

    protected override void Fire(AimRay aim)
    {
        if (Info.Projectile != null)
        {
            ProjectileLauncher.Launch(ProjectileTemplate, Info.Projectile, aim, aim.Direction * Info.Projectile.Speed);
            return;
        }
        var bullet = Bullet ??= GetComponent<HitscanBullet>() ?? Object.AddComponent<HitscanBullet>();
        for (int i = 0; i < Info.ProjectilesPerShot; i++)
            bullet.Fire(aim.Origin, Scatter(aim.Direction, Info.Spread), Info.Damage, Info.Range, aim.Attacker);
    }
}
