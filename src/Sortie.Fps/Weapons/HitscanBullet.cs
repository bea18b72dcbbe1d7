using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Fps.Damage;
using Sortie.Fps.Effects;

namespace Sortie.Fps.Weapons;

/// <summary>
/// A hit-scan bullet: a ray from the muzzle that hurts the first solid collider it meets, by the
/// named message (default "Damage", a float), through damage handlers, or both, and makes the
/// impact effect of the surface it hit. Firearms fire it once per pellet. A game extends it by
/// overriding <see cref="OnHit"/> (its own effects, a changed <see cref="Damage"/>) or listening to <see cref="Hit"/>.
/// </summary>
public class HitscanBullet : Behaviour
{
    public DamageDelivery Delivery = DamageDelivery.Both;
    public string DamageMessage = Combat.DefaultMessage;
    /// <summary>Layers the bullet can hit; trigger volumes are never hit.</summary>
    public int LayerMask = Sortie.Engine.Physics.Physics.EveryLayer;
    public ImpactEffects Impacts = new();

    /// <summary>Damage of the shot being fired; set from the weapon for every pellet before <see cref="OnHit"/>.</summary>
    public float Damage;
    /// <summary>The shooter of the shot being fired (never hit by its own bullet).</summary>
    public SceneObject? Attacker;

    private Vector3 flight;

    /// <summary>Heard on every hit, after the damage went out, with the collider and the point.</summary>
    public event Action<Collider, Vector3>? Hit;

    /// <summary>Fires one ray; true when it hit something.</summary>
    public bool Fire(Vector3 origin, Vector3 direction, float damage, float range, SceneObject? attacker)
    {
        Damage = damage;
        Attacker = attacker;
        flight = MathUtil.SafeNormalize(direction);
        if (!Runtime.Physics.Raycast(origin, direction, out var hit, range, LayerMask, QueryTriggers.Skip, attacker)) return false;
        OnHit(hit);
        Hit?.Invoke(hit.Collider, hit.Point);
        return true;
    }

    /// <summary>What a hit does: the surface's impact effect, then the damage.</summary>
    protected virtual void OnHit(RaycastHit hit)
    {
        SpawnImpact(hit);
        DeliverDamage(hit);
    }

    /// <summary>The impact effect of the surface hit (none named: the default); no lasting mark on a body that moves.</summary>
    protected SceneObject? SpawnImpact(RaycastHit hit) =>
        ImpactEffects.Spawn(Impacts.For(SurfaceIdentifier.Of(hit.Object)), hit.Point, hit.Normal, surfaceMoves: hit.Collider.Body is { IsKinematic: false });

    /// <summary>Delivers <see cref="Damage"/> to the hit collider's object, with the ray's flight as the hit's direction.</summary>
    protected void DeliverDamage(RaycastHit hit) =>
        Combat.Damage(new DamageInfo(hit.Object, Object, Attacker, Damage, hit.Point, flight), Delivery, DamageMessage);
}
