using System.Numerics;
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

    /// <summary>How hard death knocks the torso: metres a second along the hit, and its topple in radians a second.</summary>
    public const float KnockSpeed = 1.2f, SlumpSpeed = 1f, ToppleSpeed = 5f;

    /// <summary>When a body that is still up gets its second knock, in seconds after it went limp.</summary>
    public const float SecondKnockAfter = 1.5f;

    protected override void OnCopied() => ragdoll = null;

    public void GoLimp(Vector3 knock)
    {
        if (ragdoll == null) Build();
        ragdoll?.Release(Friction, DeadLayer);
        Knock(knock);
        CallLater(KnockAgainIfUp, SecondKnockAfter);
        if (ragdoll != null) CallLater(Settle, SettleAfter);
    }

    // A corpse would otherwise twitch on its joints, and be solved every step, until it is removed.
    private void Settle()
    {
        if (ragdoll != null && !ragdoll.Settle()) CallLater(Settle, 1f);
    }

    // A body caught upright (on a comrade who walked on, on a corner the first look missed) is
    // knocked once more, the way it leans.
    private void KnockAgainIfUp()
    {
        if (Links.Count == 0 || Find(Links[0].ParentPath) is not { } torso) return;
        var up = torso.Transform.Up;
        if (Vector3.Dot(up, Vector3.UnitY) < 0.64f) return; // lying, or slumped across something
        Knock(up with { Y = 0f }, 2f);
    }

    // Straight legs under a torso stand like a stool: a limp body that nothing pushes stays upright.
    // The torso is knocked along the hit and tipped over it, so every death ends on the ground; a
    // wall or cover where it would fall turns the fall back toward the shooter or aside, since a
    // body that leans on a wall stays up.
    private void Knock(Vector3 knock, float strength = 1f)
    {
        if (Links.Count == 0 || Find(Links[0].ParentPath) is not { } torso) return;
        var way = FallWay(torso.Transform.Position, knock with { Y = 0f }, torso.Transform.Forward with { Y = 0f });
        torso.Velocity += (way * KnockSpeed - Vector3.UnitY * SlumpSpeed) * strength;
        torso.AngularVelocity += Vector3.Cross(Vector3.UnitY, way) * (ToppleSpeed * strength);
    }

    /// <summary>How far a body needs to fall full length.</summary>
    public const float FallRoom = 1.7f;

    private Vector3 FallWay(Vector3 chest, Vector3 knock, Vector3 facing)
    {
        if (knock.LengthSquared() < 1e-6f) knock = -facing;
        if (knock.LengthSquared() < 1e-6f) knock = Vector3.UnitX;
        knock = Vector3.Normalize(knock);
        var aside = Vector3.Cross(Vector3.UnitY, knock);
        foreach (var way in new[] { knock, aside, -aside, -knock })
            if (!Runtime.Physics.Raycast(chest, way, out _, FallRoom, ~0, QueryTriggers.Skip, Object)) return way;
        return knock;
    }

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
