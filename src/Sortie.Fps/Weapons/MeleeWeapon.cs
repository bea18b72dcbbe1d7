using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Fps.Damage;

namespace Sortie.Fps.Weapons;

/// <summary>A blade or a fist: hits the first solid thing in front within its reach (the weapon's range).</summary>
public class MeleeWeapon : Weapon
{
    /// <summary>Width of the swing: the radius of the sphere swept along the aim.</summary>
    public float SwingRadius = 0.3f;
    public DamageDelivery Delivery = DamageDelivery.Both;
    public string DamageMessage = Combat.DefaultMessage;

    public override WeaponKind Kind => WeaponKind.Melee;

    /// <summary>The last thing the blade hit, for listeners of <see cref="Weapon.Attacked"/>.</summary>
    public RaycastHit? LastHit { get; private set; }

    protected override void Fire(AimRay aim)
    {
        LastHit = null;
        if (!Runtime.Physics.SphereCast(aim.Origin, SwingRadius, aim.Direction, out var hit, Info.Range,
                Sortie.Engine.Physics.Physics.EveryLayer, QueryTriggers.Skip, aim.Attacker)) return;
        LastHit = hit;
        Combat.Damage(new DamageInfo(hit.Object, Object, aim.Attacker, Info.Damage, hit.Point, aim.Direction), Delivery, DamageMessage);
    }
}
