/*
 * Runs jointed bodies through the physics simulation and checks where they come to rest, covering
 * ragdolls, ball sockets with cone limits, hinges, and the removal or refusal of joints. Limb
 * makes the box bodies, and Stretch measures how well a joint holds its two bodies together. Each
 * test creates its GameRuntime before its scenery, then places bodies, joins them and steps time.
 * Anchors are given in world space, so they must be worked out from where the bodies stand at the
 * moment of joining.
 */
using System.Numerics;
using Sortie.Engine.Physics;

namespace Sortie.Engine.Tests.Physics;

public class JointTests
{
    private static Body Limb(string name, Vector3 position, Vector3 size, bool kinematic = false)
    {
        var o = Scenery.Box(name, position, size);
        return o.AddComponent<Body>(b => { b.IsKinematic = kinematic; b.Mass = 5f; });
    }

    /// <summary>How far apart a joint's anchor has drifted, seen from each of the two bodies.</summary>
    private static Func<float> Stretch(Body a, Body b, Vector3 anchor)
    {
        // The anchor is fixed in each body's local space now, and the returned function maps both
        // copies back to world space when it is called. A perfect joint gives 0. This must run
        // while the bodies are still in the pose the anchor was chosen for, or the measure starts
        // out wrong.
        var inA = a.Transform.InverseTransformPoint(anchor);
        var inB = b.Transform.InverseTransformPoint(anchor);
        return () => Vector3.Distance(a.Transform.TransformPoint(inA), b.Transform.TransformPoint(inB));
    }

    [Fact]
    public void A_soldier_killed_while_running_falls_as_a_jointed_ragdoll()
    {
        using var rt = new GameRuntime();
        Scenery.Floor();
        var torso = Limb("torso", new Vector3(0, 1.3f, 0), new Vector3(0.4f, 0.6f, 0.25f), kinematic: true);
        var head = Limb("head", new Vector3(0, 1.8f, 0), new Vector3(0.25f, 0.25f, 0.25f), kinematic: true);
        var thigh = Limb("thigh", new Vector3(0.1f, 0.75f, 0), new Vector3(0.15f, 0.45f, 0.15f), kinematic: true);
        var shin = Limb("shin", new Vector3(0.1f, 0.3f, 0), new Vector3(0.12f, 0.45f, 0.12f), kinematic: true);
        Body[] limbs = [torso, head, thigh, shin];
        for (int i = 0; i < 25; i++) // running: the animation moves the limbs every frame
        {
            // Moving 4/60 m in each step of 1/60 s is a run at 4 m/s, and 25 steps carry the limbs
            // about 1.67 m along X.
            foreach (var limb in limbs) limb.Transform.Position += new Vector3(4f / 60, 0, 0);
            rt.Step(1f / 60);
        }
        // The joint points below are laid out for a torso at x = 0, so they are shifted by the
        // distance it has run.
        var run = new Vector3(torso.Transform.Position.X, 0, 0);
        // The heights follow from the boxes. The torso ends at 1.3 - 0.3 = 1.0, which is the hip;
        // the thigh ends at 0.75 - 0.225 = 0.525, where the shin begins, which is the knee; the
        // neck at 1.65 lies between the torso's top at 1.6 and the head's underside at 1.675.
        var (neck, hip, knee) = (run + new Vector3(0, 1.65f, 0), run + new Vector3(0.1f, 1f, 0), run + new Vector3(0.1f, 0.525f, 0));

        var ragdoll = Ragdoll.Build([
            new RagdollJoint(torso, head, neck, Vector3.UnitY, ConeDegrees: 40f),
            new RagdollJoint(torso, thigh, hip, -Vector3.UnitY, ConeDegrees: 80f),
            new RagdollJoint(thigh, shin, knee, Vector3.UnitX, RagdollJointKind.Hinge, MinDegrees: -120f, MaxDegrees: 0f),
        ]);
        var stretches = new[] { Stretch(torso, head, neck), Stretch(torso, thigh, hip), Stretch(thigh, shin, knee) };
        ragdoll.Release();
        rt.Step(0.02f);
        float speed = torso.Velocity.X;
        // Settle is tried twice: just after release, when the limbs still slide and it must return
        // false, and after four seconds of falling, when it must return true.
        bool settledWhileSliding = ragdoll.Settle();
        rt.RunSeconds(4f);
        bool settled = ragdoll.Settle();
        rt.Step(0.02f);
        // Taken one step after settling and compared exactly a second later, so even a slight
        // creep of a sleeping limb fails the test.
        var rest = limbs.Select(l => l.Transform.Position).ToArray();
        rt.RunSeconds(1f);

        Assert.Equal(3, ragdoll.Joints.Count);
        Assert.Equal(4, ragdoll.Limbs.Count);
        // The torso must carry on at roughly the 4 m/s it was being moved at, though its velocity
        // was never set directly.
        Assert.InRange(speed, 3f, 4.5f);
        Assert.All(limbs, l => Assert.True(l.Transform.Position.Y < 0.5f, $"{l.Name} at {l.Transform.Position}"));
        Assert.All(stretches, s => Assert.True(s() < 0.03f, $"joint stretched {s()}"));
        Assert.False(settledWhileSliding);
        Assert.True(settled);
        Assert.All(limbs, l => Assert.True(l.IsAsleep, $"{l.Name} awake"));
        Assert.Equal(rest, limbs.Select(l => l.Transform.Position));
    }

    [Fact]
    public void A_joint_takes_its_anchor_where_the_transforms_show_the_bodies()
    {
        using var rt = new GameRuntime();
        var a = Limb("a", new Vector3(0, 5, 0), new Vector3(0.4f, 0.4f, 0.4f), kinematic: true);
        var b = Limb("b", new Vector3(0, 5, 0), new Vector3(0.4f, 0.4f, 0.4f), kinematic: true);
        rt.Step(0.02f);
        b.Transform.Position = new Vector3(1, 5, 0); // moved this frame: its kinematic twin has not followed yet
        var anchor = new Vector3(0.5f, 5, 0);
        var stretch = Stretch(a, b, anchor);

        // The anchor lies midway between a at x = 0 and b at x = 1. Were b taken to be still at x
        // = 0, its side of the joint would be 1 m out and the stretch would show it once b is free
        // to move.
        Joints.BallSocket(a, b, anchor);
        b.IsKinematic = false;
        rt.RunSeconds(1f);

        Assert.True(stretch() < 0.02f, $"joint stretched {stretch()}");
    }

    [Fact]
    public void Jointed_neighbours_do_not_collide_until_the_joint_is_removed()
    {
        using var rt = new GameRuntime();
        rt.Physics.Gravity = Vector3.Zero;
        var a = Limb("a", Vector3.Zero, Vector3.One);
        var b = Limb("b", new Vector3(0.5f, 0, 0), Vector3.One); // half inside a
        var joint = Joints.BallSocket(a, b, new Vector3(0.25f, 0, 0))!;

        rt.RunSeconds(1f);
        // Read before Remove, because afterwards the overlapping boxes are expected to push each
        // other apart.
        int jointedContacts = a.Rigid!.Contacts.Count;
        float jointedSpin = a.AngularVelocity.Length() + b.AngularVelocity.Length();
        joint.Remove();
        rt.RunSeconds(1f);

        Assert.Equal(0, jointedContacts);
        Assert.True(jointedSpin < 1e-3f);
        // Unit boxes stop overlapping at 1 m between centres. With no gravity, going from 0.5 m to
        // over 0.9 m can only come from contact between them.
        Assert.True(b.Transform.Position.X - a.Transform.Position.X > 0.9f);
        Assert.False(joint.IsValid);
    }

    [Fact]
    public void A_cone_limit_holds_a_swinging_limb_near_its_axis()
    {
        using var rt = new GameRuntime();
        var post = Limb("post", new Vector3(0, 5, 0), new Vector3(0.2f, 0.2f, 0.2f), kinematic: true);
        var arm = Limb("arm", new Vector3(0.6f, 5, 0), new Vector3(1f, 0.1f, 0.1f));
        Joints.BallSocket(post, arm, new Vector3(0.1f, 5, 0), Vector3.UnitX, coneDegrees: 30f, minTwistDegrees: -10f, maxTwistDegrees: 10f);

        rt.RunSeconds(2f);

        var along = Vector3.Normalize(arm.Transform.Position - new Vector3(0.1f, 5, 0));
        // The arm starts out along +X at 0 degrees and gravity swings it down until the cone stops
        // it, so the angle from the anchor to its centre should end near 30 degrees.
        float degrees = MathF.Acos(Vector3.Dot(along, Vector3.UnitX)) * 180f / MathF.PI;
        Assert.InRange(degrees, 25f, 35f);
    }

    [Fact]
    public void A_hinge_turns_only_about_its_axis_and_within_its_limits()
    {
        using var rt = new GameRuntime();
        var frame = Limb("frame", new Vector3(0, 5, 0), new Vector3(0.2f, 0.2f, 0.2f), kinematic: true);
        var flap = Limb("flap", new Vector3(0.6f, 5, 0), new Vector3(1f, 0.05f, 0.5f));
        Joints.Hinge(frame, flap, new Vector3(0.1f, 5, 0), Vector3.UnitZ, -45f, 45f);

        rt.RunSeconds(2f);

        var along = Vector3.Normalize(flap.Transform.Position - new Vector3(0.1f, 5, 0));
        Assert.Equal(0f, along.Z, 0.01f);                                    // stays in the hinge's plane
        // The direction has length 1, so at 45 degrees below the horizontal its Y is -sin 45 =
        // -0.707.
        Assert.Equal(-MathF.Sin(MathF.PI / 4f), along.Y, 0.05f);             // hangs at the 45 degree stop
    }

    [Fact]
    public void A_joint_ends_when_one_of_its_bodies_is_destroyed_and_bad_joints_are_refused()
    {
        using var rt = new GameRuntime();
        var a = Limb("a", Vector3.Zero, Vector3.One);
        var b = Limb("b", new Vector3(2, 0, 0), Vector3.One);
        var joint = Joints.BallSocket(a, b, new Vector3(1, 0, 0))!;

        b.Object.Destroy();
        rt.RunFrames(2);

        Assert.False(joint.IsValid);
        Assert.Empty(a.Joints);
        Assert.Null(Joints.BallSocket(a, a, Vector3.Zero));
        Assert.Null(Joints.Hinge(a, b, Vector3.Zero, Vector3.UnitY, 0f, 10f));
        // One line for joining a body to itself and one for joining to the destroyed b; the valid
        // joint made earlier must add none.
        Assert.Equal(2, rt.Log.Lines.Count(l => l.Contains("joint between")));
    }
}
