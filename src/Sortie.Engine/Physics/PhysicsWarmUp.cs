/*
 * Builds a small throwaway scene and steps it while firing rays, sweeps and overlap tests at it,
 * only so that this code gets compiled. Shapes, motion types and joints are varied to reach
 * different solver and collision paths. All query results are discarded, and the scratch world is
 * disposed when the run ends.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Sortie.Engine.Physics;

/// <summary>
/// Runs the solver, contacts, joints and queries once in a scratch world so the JIT has compiled
/// them before play: the first contact of a cold process otherwise costs tens of milliseconds.
/// </summary>
internal static class PhysicsWarmUp
{
    private static int done;

    public static void Run()
    {
        // The exchange lets exactly one caller through per process. A second caller returns at
        // once, even if the first is still running.
        if (Interlocked.Exchange(ref done, 1) == 1) return;
        using var world = new World();
        // One unit thick and centred at y = -0.5, so its top lies at y = 0.
        var floor = Add(world, new BoxShape(new JVector(20, 1, 20)), new JVector(0, -0.5f, 0), MotionType.Static);
        // Its underside starts at y = 0.5, leaving it a short fall before it makes contact with
        // the floor.
        var box = Add(world, new BoxShape(1f), new JVector(0, 1, 0), MotionType.Dynamic);
        var ball = Add(world, new SphereShape(0.3f), new JVector(0.2f, 2.5f, 0), MotionType.Dynamic);
        var capsule = Add(world, new CapsuleShape(0.3f, 1f), new JVector(-2, 3, 0), MotionType.Dynamic);
        Add(world, new TransformedShape(new BoxShape(0.5f), new JVector(0, 0.5f, 0)), new JVector(2, 1, 0), MotionType.Kinematic);
        // Three constraints share the box and ball, so the solver handles several joint types on
        // one pair.
        world.CreateConstraint<BallSocket>(box, ball).Initialize(new JVector(0.1f, 1.6f, 0));
        world.CreateConstraint<ConeLimit>(box, ball).Initialize(JVector.UnitY, AngularLimit.FromDegree(0, 45));
        world.CreateConstraint<TwistAngle>(box, ball).Initialize(JVector.UnitY, JVector.UnitY, AngularLimit.FromDegree(-30, 30));
        // Ties a dynamic body to the static floor, with limits but no drive.
        _ = new HingeJoint(world, floor, capsule, new JVector(-2, 2, 0), JVector.UnitZ, AngularLimit.FromDegree(-40, 40), JointDrive.None);
        var candidates = new List<IDynamicTreeProxy>();
        var sphere = SupportPrimitives.CreateSphere(1f);
        // 120 steps of 0.02 make 2.4 simulated seconds, time for bodies to fall and contacts to
        // form while the queries repeat.
        for (int i = 0; i < 120; i++)
        {
            world.Step(0.02f, false);
            var tree = world.DynamicTree;
            tree.RayCast(new JVector(-5, 0.5f, 0), JVector.UnitX, 20f, null, null, out _, out _, out _);
            tree.SweepCastSphere(0.3f, new JVector(-5, 0.5f, 0), JVector.UnitX, 20f, null, null, out _, out _, out _, out _, out _);
            tree.SweepCastCapsule(0.4f, 0.5f, JQuaternion.Identity, new JVector(-5, 1f, 0), JVector.UnitX, 20f, null, null, out _, out _, out _, out _, out _);
            candidates.Clear();
            // This box encloses the unit sphere tested below and reaches into the floor, so there
            // is a candidate for the exact tests.
            tree.Query(candidates, new JBoundingBox(new JVector(-1), new JVector(1)));
            foreach (var p in candidates)
                if (p is RigidBodyShape { RigidBody: { } b } s)
                {
                    NarrowPhase.Overlap(sphere, s, JQuaternion.Identity, b.Orientation, JVector.Zero, b.Position);
                    NarrowPhase.Collision(sphere, s, JQuaternion.Identity, b.Orientation, JVector.Zero, b.Position, out _, out _, out _, out _);
                }
        }
    }

    private static RigidBody Add(World world, RigidBodyShape shape, JVector position, MotionType kind)
    {
        var body = world.CreateRigidBody();
        body.AddShape(shape);
        body.Position = position;
        body.MotionType = kind;
        return body;
    }
}
