using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Animation;
using Sortie.Fps.Damage;

namespace Sortie.Game.Combat;

/// <summary>
/// The fall of a scripted enemy (a guard, a script boss) when its health runs out: its animator
/// stops, its body moves to layer 0 (so the crosshair no longer takes it for an enemy) and it
/// topples away from the last hit in <see cref="FallTime"/>, coming to rest flat on the ground; a heavy
/// body first reels for <see cref="StaggerTime"/>, rocking on its feet.
/// After the death this component owns the body's rotation, so nothing turns a corpse.
/// </summary>
public sealed class DeathFall : Behaviour
{
    private DamageHandler? health;
    private Quaternion standing;
    private Vector3 axis;
    private float fallenFor = -1f;

    /// <summary>Seconds from standing to lying; the fall speeds up like a body tipping over.</summary>
    public float FallTime = 0.7f;

    /// <summary>Seconds it reels before it topples; 0 for a body that drops at once.</summary>
    public float StaggerTime;

    /// <summary>How far it rocks while reeling, in degrees.</summary>
    public float StaggerSwing = 9f;

    /// <summary>The animated joints (may be empty): they go slack to their rest pose as the body falls, so no arm stays raised.</summary>
    public SceneObject? Rig;
    private (Transform Joint, Quaternion From)[] slack = Array.Empty<(Transform, Quaternion)>();

    /// <summary>True once the body lies still.</summary>
    public bool HasLanded => fallenFor >= StaggerTime + FallTime;

    /// <summary>How far the body has tipped, 0 standing (or reeling) to 1 flat.</summary>
    public float Progress => fallenFor < StaggerTime ? 0f : Ease(MathF.Min(1f, (fallenFor - StaggerTime) / FallTime));

    protected override void Started()
    {
        health = GetComponent<DamageHandler>();
        if (health != null) health.Died += Fall;
    }

    protected override void Destroyed()
    {
        if (health != null) health.Died -= Fall;
    }

    private void Fall()
    {
        standing = UprightYaw(Transform.Rotation);
        axis = Vector3.Cross(Vector3.UnitY, FallDirection(health!.LastHit));
        fallenFor = 0f;
        foreach (var animator in Object.GetComponentsInChildren<Animator>(true)) animator.Enabled = false;
        slack = Rig == null ? slack : Descendants(Rig).Select(t => (t, t.LocalRotation)).ToArray();
        EnemyController.ChangeLayers(Object, 0);
    }

    protected override void LateTick()
    {
        if (fallenFor < 0f) return;
        float total = StaggerTime + FallTime;
        fallenFor = MathF.Min(total, fallenFor + DeltaTime);
        var tilt = Quaternion.CreateFromAxisAngle(axis, Progress * MathF.PI / 2f) * Reel();
        Transform.Rotation = tilt * standing;
        float slackness = MathF.Min(1f, fallenFor / total);
        foreach (var (joint, from) in slack) joint.LocalRotation = Quaternion.Slerp(from, Quaternion.Identity, slackness);
    }

    // Rocked back by the hit, forward, back again, each swing wider, and upright as the topple begins.
    private Quaternion Reel()
    {
        if (fallenFor >= StaggerTime) return Quaternion.Identity;
        float t = fallenFor / StaggerTime;
        float degrees = StaggerSwing * MathF.Sin(3f * MathF.PI * t) * (0.5f + 0.5f * t);
        var side = Vector3.Cross(axis, Vector3.UnitY);
        return Quaternion.CreateFromAxisAngle(axis, degrees * MathUtil.Deg2Rad) * Quaternion.CreateFromAxisAngle(side, degrees * 0.4f * MathUtil.Deg2Rad);
    }

    private static IEnumerable<Transform> Descendants(SceneObject root)
    {
        foreach (var child in root.Children)
        {
            yield return child.Transform;
            foreach (var t in Descendants(child)) yield return t;
        }
    }

    // Away from the shooter along the ground; with no direction, backwards.
    private Vector3 FallDirection(DamageInfo hit)
    {
        var d = new Vector3(hit.Direction.X, 0f, hit.Direction.Z);
        if (d.LengthSquared() < 1e-6f) d = -Transform.Forward with { Y = 0f };
        return d.LengthSquared() < 1e-6f ? -Vector3.UnitZ : Vector3.Normalize(d);
    }

    private static Quaternion UprightYaw(Quaternion q)
    {
        var f = Vector3.Transform(Vector3.UnitZ, q) with { Y = 0f };
        return f.LengthSquared() < 1e-6f ? Quaternion.Identity : MathUtil.LookRotation(Vector3.Normalize(f), Vector3.UnitY);
    }

    private static float Ease(float t) => t * t;
}
