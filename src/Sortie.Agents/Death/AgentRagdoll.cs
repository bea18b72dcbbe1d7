using Sortie.Engine;
using Sortie.Engine.Physics;

namespace Sortie.Agents.Death;

/// <summary>
/// The falling body of an agent: its limbs' kinematic bodies follow the animation while it lives;
/// the joints are made before its first frame (so a copy makes its own), and at death every limb
/// turns dynamic and falls jointed.
/// </summary>
public sealed class AgentRagdoll : Behaviour, IRagdoll
{
    private Ragdoll? ragdoll;

    /// <summary>How each limb hangs on its parent: paths under this object, the swing axis at rest, the cone.</summary>
    public List<RagdollLink> Links { get; set; } = new();

    public float Friction { get; set; } = 0.8f;

    /// <summary>The layer the fallen limbs move to (null: they keep theirs).</summary>
    public int? DeadLayer { get; set; }

    /// <summary>Seconds after going limp at which the fallen body is put to sleep where it lies (retried while it still slides).</summary>
    public float SettleAfter { get; set; } = 2f;

    public bool IsLimp => ragdoll?.IsReleased == true;

    protected override void Started() => Build();

    public void GoLimp()
    {
        if (ragdoll == null) Build();
        ragdoll?.Release(Friction, DeadLayer);
        if (ragdoll != null) CallLater(Settle, SettleAfter);
    }

    // A corpse would otherwise twitch on its joints, and be solved every step, until it is removed.
    private void Settle()
    {
        if (ragdoll != null && !ragdoll.Settle()) CallLater(Settle, 1f);
    }

    protected override void OnCopied() => ragdoll = null;

    private void Build()
    {
        var joints = new List<RagdollJoint>();
        foreach (var link in Links)
        {
            var parent = Find(link.ParentPath);
            var limb = Find(link.LimbPath);
            if (parent == null || limb == null) { Log.Line($"{Name}: ragdoll link {link.ParentPath} - {link.LimbPath} has no body"); continue; }
            var axis = limb.Transform.TransformDirection(link.RestAxis);
            joints.Add(new RagdollJoint(parent, limb, limb.Transform.Position, axis, ConeDegrees: link.ConeDegrees));
        }
        ragdoll = Ragdoll.Build(joints);
    }

    private Body? Find(string path)
    {
        var o = Object;
        foreach (var name in path.Split('/'))
        {
            o = o.FindChild(name);
            if (o == null) return null;
        }
        return o.GetComponent<Body>();
    }
}

/// <summary>One joint of an agent's falling body: the limb at <paramref name="LimbPath"/> hangs on <paramref name="ParentPath"/>.</summary>
public sealed record RagdollLink(string ParentPath, string LimbPath, System.Numerics.Vector3 RestAxis, float ConeDegrees);
