using JointMaker = Sortie.Engine.Physics.Joints;

namespace Sortie.Engine.Physics;

/// <summary>
/// Limb bodies joined into a falling body. Build it while the limbs are kinematic (following the
/// animation); <see cref="Release"/> turns every limb dynamic, keeping its speed, so it falls jointed.
/// Jointed neighbours never collide with each other.
/// </summary>
public sealed class Ragdoll
{
    // A fallen body's joints and contacts keep its limbs twitching faster than the default rest
    // threshold, so it would stay awake (and be solved every step) until it is removed: a limb that
    // barely moves along but still turns counts as at rest.
    private const float SettledSpin = 3f;          // rad/s
    private const float SettledSpeed = 0.3f;       // m/s
    private static readonly TimeSpan SettledTime = TimeSpan.FromSeconds(0.5);

    private readonly List<Body> limbs = new();
    private readonly List<Joint> joints = new();

    private Ragdoll() { }

    public IReadOnlyList<Body> Limbs => limbs;
    public IReadOnlyList<Joint> Joints => joints;
    public bool IsReleased { get; private set; }

    /// <summary>Makes one joint per entry; an entry that cannot be joined is logged and skipped.</summary>
    public static Ragdoll Build(IEnumerable<RagdollJoint> layout)
    {
        var ragdoll = new Ragdoll();
        foreach (var j in layout)
        {
            ragdoll.AddLimb(j.Parent);
            ragdoll.AddLimb(j.Limb);
            var joint = j.Kind == RagdollJointKind.Hinge
                ? JointMaker.Hinge(j.Parent, j.Limb, j.Anchor, j.Axis, j.MinDegrees, j.MaxDegrees)
                : JointMaker.BallSocket(j.Parent, j.Limb, j.Anchor, j.Axis, j.ConeDegrees, j.MinDegrees, j.MaxDegrees);
            if (joint != null) ragdoll.joints.Add(joint);
        }
        return ragdoll;
    }

    /// <summary>
    /// Lets the limbs fall: each turns dynamic with its current velocity and the given friction
    /// (corpses slide far on the default); <paramref name="layer"/>, when given, moves the limbs' objects to it.
    /// </summary>
    public void Release(float friction = 0.8f, int? layer = null)
    {
        IsReleased = true;
        foreach (var limb in limbs)
        {
            if (limb.IsDestroyed) continue;
            if (layer is int l) limb.Object.Layer = l;
            limb.Friction = friction;
            limb.IsKinematic = false;
            if (limb.Rigid is { } rigid)
            {
                rigid.ClearContactCache();
                rigid.DeactivationThreshold = (SettledSpin, SettledSpeed);
                rigid.DeactivationTime = SettledTime;
            }
        }
    }

    /// <summary>
    /// Puts a fallen body to sleep where it lies, unless a limb still moves along faster than
    /// <paramref name="slowerThan"/> (m/s; it is still falling). Returns whether it was put to sleep.
    /// A hit wakes it again.
    /// </summary>
    public bool Settle(float slowerThan = 1f)
    {
        if (!IsReleased) return false;

        foreach (var limb in limbs)
            if (!limb.IsDestroyed && limb.Velocity.LengthSquared() > slowerThan * slowerThan) return false;
        foreach (var limb in limbs) if (!limb.IsDestroyed) limb.Sleep();
        return true;
    }

    /// <summary>Removes every joint; the limbs stay as they are.</summary>
    public void Remove()
    {
        foreach (var j in joints) j.Remove();
        joints.Clear();
    }

    private void AddLimb(Body b)
    {
        if (!limbs.Contains(b)) limbs.Add(b);
    }
}
