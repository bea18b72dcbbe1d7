using System.Numerics;
using Sortie.Agents.Perception;
using Sortie.Engine;

namespace Sortie.Agents.Combat;

/// <summary>
/// A fast bullet: each physics step it sweeps the path it flies with a line cast; on a hit it sends
/// the "Damage" named message to the collider's object, a record naming the shooter, the point and
/// the flight direction (float receivers take its amount), and is removed.
/// </summary>
public sealed class AgentBullet : Behaviour
{
    private float age;

    public Vector3 Velocity { get; set; }
    public float Damage { get; set; } = 5f;
    /// <summary>The shooter; its own colliders are never hit.</summary>
    public SceneObject? Owner { get; set; }
    public int HitMask { get; set; } = -1;
    public float Lifetime { get; set; } = 2f;
    public string DamageMessage { get; set; } = "Damage";
    public bool Spent { get; private set; }

    /// <summary>Raised with what the bullet hit, before it is removed.</summary>
    public event Action<AgentBullet, AgentHit>? Hit;

    protected override void OnCopied() => Hit = null;

    protected override void PhysicsTick()
    {
        if (Spent) return;
        float dt = DeltaTime;
        var from = Transform.Position;
        var to = from + Velocity * dt;
        if (AgentWorld.Current.LineCast(from, to, HitMask, Owner, out var hit)) { Strike(hit); return; }
        Transform.Position = to;
        age += dt;
        if (age >= Lifetime) Finish();
    }

    private void Strike(AgentHit hit)
    {
        Transform.Position = hit.Point;
        var record = new DamageInfo(hit.Object, Object, Owner, Damage, hit.Point, MathUtil.SafeNormalize(Velocity));
        hit.Object.Send(DamageMessage, record, requireReceiver: false);
        Hit?.Invoke(this, hit);
        Finish();
    }

    private void Finish()
    {
        Spent = true;
        Object.Destroy();
    }
}
