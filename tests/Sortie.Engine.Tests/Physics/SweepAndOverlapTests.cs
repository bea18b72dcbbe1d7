/*
 * Checks sphere sweeps and overlap queries, whose expected values follow from box faces and the
 * sphere's radius. The sweep tests cover contact data, ordering, filters and what happens when the
 * sphere starts inside a shape; the overlap tests tell real shapes from their bounding boxes. The
 * last test compares the cheap rejection in SweptSphere with the exact casts of the physics tree
 * over thousands of seeded random sweeps. It steps the runtime once before asking for that tree.
 */
using System.Numerics;
using Sortie.Engine.Physics;
using PhysicsApi = Sortie.Engine.Physics.Physics;

namespace Sortie.Engine.Tests.Physics;

public class SweepAndOverlapTests
{
    [Fact]
    public void A_sphere_cast_stops_where_the_sphere_first_touches_and_reports_the_contact()
    {
        using var rt = new GameRuntime();
        Scenery.Box("wall", new Vector3(10.4f, 0, 0), new Vector3(1, 4, 4)); // face at x = 9.9

        Assert.True(rt.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitX, out var hit));

        // Distance is how far the centre travels, 9.9 - 0.5 = 9.4, whereas the hit point lies on
        // the wall's face at 9.9.
        Assert.Equal(9.4f, hit.Distance, 2e-3f);
        Assert.True(Vector3.Distance(new Vector3(9.9f, 0, 0), hit.Point) < 5e-3f, $"point {hit.Point}");
        Assert.True(Vector3.Distance(-Vector3.UnitX, hit.Normal) < 1e-3f, $"normal {hit.Normal}");
    }

    [Fact]
    public void SphereCastAll_orders_hits_by_distance_and_honours_layers_and_triggers()
    {
        using var rt = new GameRuntime();
        Scenery.Box("far", new Vector3(12, 0, 0), Vector3.One);
        Scenery.Box("near", new Vector3(4, 0, 0), Vector3.One);
        var enemy = Scenery.Box("enemy", new Vector3(8, 0, 0), Vector3.One, layer: 9);
        // Without keeping the world placement, -1.5 is read as an offset from the enemy at x = 8,
        // which puts the arm at 6.5 and its near face at 6.
        Scenery.Box("enemy's arm", new Vector3(-1.5f, 0, 0), Vector3.One, layer: 9).SetParent(enemy, keepWorldPlacement: false);
        Scenery.Box("zone", new Vector3(6, 0, 0), Vector3.One, trigger: true);
        Scenery.Box("around", Vector3.Zero, new Vector3(3, 3, 3)); // the sphere starts inside it

        var all = rt.Physics.SphereCastAll(Vector3.Zero, 0.4f, Vector3.UnitX, 20f, triggers: QueryTriggers.Include);
        var solidNoEnemies = rt.Physics.SphereCastAll(Vector3.Zero, 0.4f, Vector3.UnitX, 20f, layerMask: ~PhysicsApi.Mask(9));
        var onEnemy = new List<RaycastHit>();
        // Only the enemy and what hangs below it may be reported here, and the hits go into the
        // list passed in.
        rt.Physics.SphereCastAll(Vector3.Zero, 0.4f, Vector3.UnitX, onEnemy, 20f, onlyUnder: enemy);

        Assert.Equal(new[] { "around", "near", "zone", "enemy's arm", "enemy", "far" }, all.Select(h => h.Object.Name));
        // A shape the sphere starts inside is listed at distance 0, unlike in a single cast, which
        // passes over it.
        Assert.Equal(0f, all[0].Distance);
        // Each distance is the near face less the radius: near is 3.5 - 0.4 = 3.1, the zone 5.5 -
        // 0.4 = 5.1, the arm 6 - 0.4 = 5.6, the enemy 7.5 - 0.4 = 7.1 and far 11.5 - 0.4 = 11.1.
        Assert.Equal(new[] { 3.1f, 5.1f, 5.6f, 7.1f, 11.1f }, all.Skip(1).Select(h => MathF.Round(h.Distance, 2)));
        Assert.Equal(new[] { "around", "near", "far" }, solidNoEnemies.Select(h => h.Object.Name));
        Assert.Equal(new[] { "enemy's arm", "enemy" }, onEnemy.Select(h => h.Object.Name));
    }

    [Fact]
    public void A_single_sphere_cast_ignores_what_it_starts_inside()
    {
        using var rt = new GameRuntime();
        Scenery.Box("around", Vector3.Zero, new Vector3(3, 3, 3));
        Scenery.Box("near", new Vector3(4, 0, 0), Vector3.One);

        Assert.True(rt.Physics.SphereCast(Vector3.Zero, 0.4f, Vector3.UnitX, out var hit));
        Assert.Equal("near", hit.Object.Name);
    }

    [Fact]
    public void OverlapSphere_tests_the_real_shape_not_just_its_bounding_box()
    {
        using var rt = new GameRuntime();
        Scenery.Box("touching", new Vector3(2.4f, 0, 0), Vector3.One);      // face at 1.9: inside r = 2
        Scenery.Box("corner only", new Vector3(2f, 2f, 0), Vector3.One);    // its box overlaps, its corner is 2.12 away
        Scenery.Box("zone", new Vector3(0, -1, 0), Vector3.One, trigger: true);

        var solid = rt.Physics.OverlapSphere(Vector3.Zero, 2f);
        var withTriggers = rt.Physics.OverlapSphere(Vector3.Zero, 2f, triggers: QueryTriggers.Include);

        Assert.Equal(new[] { "touching" }, solid.Select(c => c.Name));
        // Sorted by name first, so the test does not depend on the order in which overlaps are
        // found.
        Assert.Equal(new[] { "touching", "zone" }, withTriggers.Select(c => c.Name).Order());
    }

    [Fact]
    public void OverlapBox_follows_its_rotation()
    {
        using var rt = new GameRuntime();
        Scenery.Ball("ahead", new Vector3(0, 0, 2.5f), 0.2f);
        Scenery.Ball("aside", new Vector3(2.5f, 0, 0), 0.2f);
        // These are half extents: the box reaches 3 m each way along z and so takes in a ball at
        // 2.5. A quarter turn about Y lays that length along x, where the other ball is.
        var long_along_z = new Vector3(0.5f, 0.5f, 3f);

        var straight = rt.Physics.OverlapBox(Vector3.Zero, long_along_z, Quaternion.Identity);
        var turned = rt.Physics.OverlapBox(Vector3.Zero, long_along_z, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));

        Assert.Equal(new[] { "ahead" }, straight.Select(c => c.Name));
        Assert.Equal(new[] { "aside" }, turned.Select(c => c.Name));
    }

    [Fact]
    public void The_quick_test_of_a_sweep_never_rules_out_a_shape_the_exact_sweep_meets()
    {
        using var rt = new GameRuntime();
        var turned = Quaternion.CreateFromYawPitchRoll(0.7f, 0.4f, -0.3f);
        var plain = Scenery.Box("plain", new Vector3(2, 0, 0), new Vector3(0.4f, 1.2f, 0.3f));
        plain.Transform.Rotation = turned;
        var limb = new SceneObject("limb");
        limb.Transform.Position = new Vector3(-1, 1, 1);
        limb.Transform.Rotation = Quaternion.Inverse(turned);
        // The off-centre box on a turned object makes sure that the quick test allows for both the
        // collider's offset and the object's rotation.
        limb.AddComponent<BoxCollider>(c => { c.Size = new Vector3(0.3f, 0.7f, 0.2f); c.Center = new Vector3(0.1f, 0.3f, -0.05f); });
        limb.AddBody(kinematic: true);
        Scenery.Ball("ball", new Vector3(0, -1, -2), 0.6f);
        var guard = new SceneObject("guard");
        guard.Transform.Position = new Vector3(1, 2, 2);
        guard.Transform.Rotation = turned;
        guard.AddComponent<CapsuleCollider>(c => { c.Radius = 0.4f; c.Height = 1.8f; c.Center = new Vector3(0, 0.9f, 0); });
        rt.Step(1f / 60);
        var tree = rt.Physics.Tree()!;
        var random = new Random(7);
        float Next(float a, float b) => a + (float)random.NextDouble() * (b - a);
        int ruledOut = 0, met = 0;
        for (int i = 0; i < 4000; i++)
        {
            var origin = new Vector3(Next(-4, 4), Next(-3, 4), Next(-3, 4));
            var dir = Vector3.Normalize(new Vector3(Next(-1, 1), Next(-1, 1), Next(-1, 1)));
            // Each fourth sweep has no radius and each third has no end, so plain rays and
            // unbounded sweeps are mixed in with the ordinary ones.
            float radius = i % 4 == 0 ? 0f : Next(0.02f, 1.5f), max = i % 3 == 0 ? float.PositiveInfinity : Next(0.5f, 6f);
            var sweep = new SweptSphere(origin, dir, radius, max);
            foreach (var proxy in tree.Proxies)
            {
                // The exact tests bounded: an unbounded sweep can report a far-off hit that is not there.
                Jitter2.LinearMath.JVector o = origin, d = dir;
                float bound = MathF.Min(max, 1000f);
                // The filter admits one proxy at a time, so a nearer shape cannot hide the one
                // being compared. A zero radius goes to the ray cast instead of the sphere sweep.
                bool exact = radius == 0f
                    ? tree.RayCast(o, d, bound, p => p == proxy, null, out _, out _, out _)
                    : tree.SweepCastSphere(radius, o, d, bound, p => p == proxy, null, out _, out _, out _, out _, out _);
                // The quick test gets the sweep with its own limit, infinite or not; only the
                // exact test is capped at 1000 m, far beyond this small scene.
                bool misses = SweptSphere.Misses(sweep, proxy);
                // Only one direction is an error: the quick test may let through a shape that the
                // exact sweep then misses, but it must not reject one that is hit.
                Assert.False(exact && misses, $"ruled out a hit on {ColliderShapes.Of(proxy)?.Object.Name}: sweep {i} from {origin} along {dir}, r {radius}, max {max}");
                if (misses) ruledOut++;
                if (exact) met++;
            }
        }
        // The 4000 sweeps against four shapes make 16000 pairs. The lower limits show that the
        // quick test does reject a useful share and that enough real hits occur for the check
        // above to mean something.
        Assert.InRange(ruledOut, 3000, 16000);
        Assert.InRange(met, 400, 16000);
    }
}
