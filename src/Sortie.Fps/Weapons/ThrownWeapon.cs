using Sortie.Engine;

namespace Sortie.Fps.Weapons;

/// <summary>A hand grenade: every attack throws one physical grenade with a fuse, up and forward along the aim.</summary>
public class ThrownWeapon : Weapon
{
    /// <summary>The grenade thrown; made from the weapon's projectile data when not set.</summary>
    public SceneObject? ProjectileTemplate;

    /// <summary>Extra upward share of the throw (0: straight along the aim).</summary>
    public float Loft = 0.25f;

    public override WeaponKind Kind => WeaponKind.Thrown;

    protected override void Fire(AimRay aim)
    {
        var p = Info.Projectile!;
        var direction = System.Numerics.Vector3.Normalize(aim.Direction + System.Numerics.Vector3.UnitY * Loft);
        ProjectileLauncher.Launch(ProjectileTemplate, p, aim, direction * p.Speed);
    }
}
