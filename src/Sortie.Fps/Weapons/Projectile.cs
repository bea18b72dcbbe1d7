using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Fps.Timing;

namespace Sortie.Fps.Weapons;

/// <summary>
/// A grenade or a shell in flight: it explodes when its fuse burns down or, for an impact projectile,
/// when it meets something solid. With a dynamic body the physics moves (and bounces) it; without
/// one it moves itself under gravity and bounces with the data's bounciness.
/// </summary>
public class Projectile : Behaviour
{
    private static readonly Vector3 Gravity = new(0f, -9.81f, 0f);
    private Body? body;
    private float launchedAt;
    private Vector3 lastPosition;

    public ProjectileInfo Info = new();
    public SceneObject? Attacker;
    /// <summary>The blast it ends in; made from the data when not set.</summary>
    public SceneObject? ExplosionTemplate;
    /// <summary>Speed of a projectile without a dynamic body.</summary>
    public Vector3 Velocity;

    public bool HasExploded { get; private set; }
    public int Bounces { get; private set; }

    /// <summary>Heard once, with the blast, when the projectile explodes.</summary>
    public event Action<Explosion>? Exploded;

    public void SetVelocity(Vector3 velocity)
    {
        Velocity = velocity;
        if (Moved() is { } b) b.Velocity = velocity;
    }

    protected override void Activated()
    {
        body = GetComponent<Body>();
        launchedAt = Clock.Time;
        lastPosition = Transform.Position;
        HasExploded = false;
        Bounces = 0;
    }

    protected override void Tick()
    {
        if (Info.Fuse > 0f && Clock.Time - launchedAt >= Info.Fuse) Explode();
    }

    protected override void PhysicsTick()
    {
        if (HasExploded) return;
        if (Moved() == null) MoveSelf(DeltaTime);
        else if (Info.ExplodeOnImpact && Sweep(lastPosition, Transform.Position - lastPosition, out var hit))
        {
            Transform.Position = lastPosition + Vector3.Normalize(Transform.Position - lastPosition) * hit.Distance;
            Explode();
        }
        lastPosition = Transform.Position;
    }

    /// <summary>Blows up where it is, once, and leaves.</summary>
    public void Explode()
    {
        if (HasExploded) return;
        HasExploded = true;
        var blast = Explosion.Detonate(Transform.Position, Info.Explosion, Attacker, ExplosionTemplate);
        Exploded?.Invoke(blast);
        FpsDestroy.Destroy(Object);
    }

    private Body? Moved() => (body ??= GetComponent<Body>()) is { IsKinematic: false } b ? b : null;

    private void MoveSelf(float dt)
    {
        Velocity += Gravity * dt;
        var step = Velocity * dt;
        if (!Sweep(Transform.Position, step, out var hit)) { Transform.Position += step; return; }
        var direction = Vector3.Normalize(step);
        Transform.Position += direction * MathF.Max(0f, hit.Distance - 0.001f);
        if (Info.ExplodeOnImpact) { Explode(); return; }
        var normal = hit.Normal.LengthSquared() > 1e-6f ? Vector3.Normalize(hit.Normal) : -direction;
        if (Vector3.Dot(normal, direction) > 0f) normal = -normal;
        Velocity = Vector3.Reflect(Velocity, normal) * Info.Bounciness;
        Bounces++;
    }

    // A sphere swept along the move; what the thrower carries does not count.
    private bool Sweep(Vector3 from, Vector3 move, out RaycastHit hit)
    {
        hit = default;
        float length = move.Length();
        if (length < 1e-5f) return false;
        if (!Runtime.Physics.SphereCast(from, Info.Radius, move, out hit, length, Sortie.Engine.Physics.Physics.EveryLayer, QueryTriggers.Skip, Object)) return false;
        return Attacker == null || !IsUnder(hit.Object, Attacker);
    }

    private static bool IsUnder(SceneObject obj, SceneObject root)
    {
        for (var o = obj; o != null; o = o.Parent) if (o == root) return true;
        return false;
    }
}
