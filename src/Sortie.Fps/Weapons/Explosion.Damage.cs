/*
 * Works out which objects a blast reaches and applies its damage and push to them. One overlap
 * query supplies the colliders; Gather boils them down to two tables, one of damage targets and
 * one of non-kinematic bodies, each keeping the nearest distance. Hurt and Push run only once both
 * tables are complete, so an object with several colliders is not hit several times. The
 * collections are reused between calls and start each blast empty.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Fps.Damage;

namespace Sortie.Fps.Weapons;

public partial class Explosion
{
    private readonly List<Collider> overlaps = new();
    private readonly Dictionary<object, (SceneObject Target, float Distance)> targets = new();
    private readonly Dictionary<Body, float> pushed = new();

    // Each damage handler (or each object without one) is hurt once, at the distance of its nearest collider.
    private void HurtAndPush(Vector3 centre)
    {
        Victims.Clear();
        targets.Clear();
        pushed.Clear();
        Runtime.Physics.OverlapSphere(centre, Info.Radius, overlaps, LayerMask, QueryTriggers.Skip);
        foreach (var c in overlaps) Gather(c, centre);
        foreach (var (target, distance) in targets.Values) Hurt(target, centre, distance);
        foreach (var (body, distance) in pushed) Push(body, centre, distance);
    }

    private void Gather(Collider collider, Vector3 centre)
    {
        float distance = DistanceTo(collider.WorldBox, centre);
        // The key decides what counts as one victim: the nearest damage handler, else the
        // collider's body, else its own object. Two colliders on one handlerless body therefore
        // share an entry.
        object key = (object?)collider.Object.GetComponentInParent<IDamageable>() ?? collider.Body?.Object ?? collider.Object;
        var target = key is Component handler && Delivery == DamageDelivery.Handlers ? handler.Object : collider.Object;
        // On equal distances the collider gathered first stays the target.
        if (!targets.TryGetValue(key, out var known) || distance < known.Distance) targets[key] = (target, distance);
        if (collider.Body is { IsKinematic: false } body && (!pushed.TryGetValue(body, out var d) || distance < d))
            pushed[body] = distance;
    }

    private void Hurt(SceneObject target, Vector3 centre, float distance)
    {
        // With damage 100 and radius 5, a target 2 away gets a share of 1 - 2/5 = 0.6, so 60.
        float amount = Info.Damage * Falloff(distance, Info.Radius);
        if (amount <= 0f) return;
        var direction = MathUtil.SafeNormalize(target.Transform.Position - centre);
        Combat.Damage(new DamageInfo(target, Object, Attacker, amount, centre + direction * distance, direction), Delivery, DamageMessage);
        Victims.Add((target, amount));
    }

    private void Push(Body body, Vector3 centre, float distance)
    {
        float share = Falloff(distance, Info.Radius);
        if (share <= 0f || Info.Force <= 0f) return;
        // The half unit of lift tilts the push upward, and a body exactly at the centre goes
        // straight up.
        var direction = MathUtil.SafeNormalize(body.Transform.Position - centre + Vector3.UnitY * 0.5f);
        body.ApplyImpulse(direction * Info.Force * share);
    }

    /// <summary>
    /// Distance to the nearest point of the box; a point inside it gives 0, hence the full share.
    /// </summary>
    private static float DistanceTo(AxisAlignedBox bounds, Vector3 point) =>
        Vector3.Distance(point, Vector3.Clamp(point, bounds.Min, bounds.Max));
}
