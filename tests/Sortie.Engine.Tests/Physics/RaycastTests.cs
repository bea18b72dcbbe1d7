/*
 * Checks ray queries against scenes of boxes, balls and a capsule whose surfaces can be worked out
 * by hand. Most tests build scenery in a fresh GameRuntime and cast at once without a step, so
 * colliders must be visible to queries as soon as they are created or changed. The cases cover hit
 * geometry, range, starting inside a shape, filtering by object, layer and trigger, and ordering.
 * Batch queries and the static helpers are held to the same answers as single casts on the
 * runtime.
 */
using System.Numerics;
using Sortie.Engine.Physics;
using PhysicsApi = Sortie.Engine.Physics.Physics;

namespace Sortie.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// Distances are in metres even when the direction is not of unit length: the ray (0, -2, 0)
    /// from y = 5 meets the box top at 0.5 after 4.5, not 2.25. The 2 m box turned by 45 degrees
    /// points an edge at the ray, half a diagonal or sqrt 2 from its centre, leaving 10 - 1.414 =
    /// 8.586. The ball's radius becomes 0.5 * 2 = 1, so its surface is at x = -19.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector3, float> Surfaces => new()
    {
        // case, ray origin, direction, expected point, expected normal, expected distance
        { "box face ahead", new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(9.5f, 0, 0), -Vector3.UnitX, 9.5f },
        { "box top from above", new Vector3(10, 5, 0), new Vector3(0, -2, 0), new Vector3(10, 0.5f, 0), Vector3.UnitY, 4.5f },
        { "rotated box corner-on", new Vector3(20, 0, -10), new Vector3(0, 0, 1), new Vector3(20, 0, -MathF.Sqrt(2f)), Vector3.Normalize(new Vector3(1, 0, -1)), 10f - MathF.Sqrt(2f) },
        { "scaled sphere", new Vector3(-10, 0, 0), new Vector3(-1, 0, 0), new Vector3(-19, 0, 0), Vector3.UnitX, 9f },
    };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void A_ray_reports_the_point_outward_normal_and_distance_of_the_surface_it_hits(string name, Vector3 origin, Vector3 dir, Vector3 point, Vector3 normal, float distance)
    {
        using var rt = new GameRuntime();
        Scenery.Box("box", new Vector3(10, 0, 0), Vector3.One);
        var turned = Scenery.Box("turned", new Vector3(20, 0, 0), new Vector3(2, 2, 2));
        turned.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        var ball = Scenery.Ball("ball", new Vector3(-20, 0, 0), 0.5f);
        ball.Transform.LocalScale = new Vector3(2f, 1f, 1f); // the radius takes the largest axis

        Assert.True(rt.Physics.Raycast(origin, dir, out var hit), name);

        Assert.True(Vector3.Distance(point, hit.Point) < 2e-3f, $"{name}: point {hit.Point}");
        Assert.True(Vector3.Distance(normal, hit.Normal) < 2e-3f, $"{name}: normal {hit.Normal}");
        Assert.Equal(distance, hit.Distance, 2e-3f);
    }

    [Fact]
    public void A_linecast_hits_only_what_lies_between_its_two_ends()
    {
        using var rt = new GameRuntime();
        var wall = Scenery.Box("wall", new Vector3(10, 0, 0), Vector3.One);

        // The wall's near face is at 10 - 0.5 = 9.5, so one end stops 0.1 short of it and the
        // other goes 0.1 past.
        Assert.False(rt.Physics.Linecast(Vector3.Zero, new Vector3(9.4f, 0, 0)));
        Assert.True(rt.Physics.Linecast(Vector3.Zero, new Vector3(9.6f, 0, 0), out var hit));
        Assert.Same(wall, hit.Object);
        Assert.Equal(9.5f, hit.Distance, 1e-3f);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_passes_out_of_it_and_hits_the_next_one()
    {
        using var rt = new GameRuntime();
        Scenery.Box("room", Vector3.Zero, new Vector3(2, 2, 2));
        var wall = Scenery.Box("wall", new Vector3(5, 0, 0), Vector3.One);

        Assert.True(rt.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit));
        Assert.Same(wall, hit.Object);
        // The room around the origin is left out of the full list as well, so the wall is the
        // single entry.
        Assert.Single(rt.Physics.RaycastAll(Vector3.Zero, Vector3.UnitX));
    }

    [Fact]
    public void A_shooter_can_leave_out_its_own_colliders_with_ignore_or_a_layer_mask()
    {
        using var rt = new GameRuntime();
        var soldier = Scenery.Box("soldier", new Vector3(1, 0, 0), new Vector3(0.5f, 2, 0.5f), layer: 8);
        var arm = Scenery.Box("arm", new Vector3(1.5f, 0, 0), new Vector3(0.3f, 0.3f, 0.3f), layer: 8);
        // The arm is not named in the ignore argument below; it is left out only because it is a
        // child of the soldier. Its face at x = 1.35 is nearer than the target's at 9.5, so it
        // would otherwise be hit.
        arm.SetParent(soldier);
        var target = Scenery.Box("target", new Vector3(10, 0, 0), Vector3.One);

        rt.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var plain);
        rt.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var ignoring, ignore: soldier);
        // Inverting the mask keeps each layer but 8, which holds both the soldier and the arm.
        rt.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var masked, layerMask: ~PhysicsApi.Mask(8));

        Assert.Same(soldier, plain.Object);
        Assert.Same(target, ignoring.Object);
        Assert.Same(target, masked.Object);
    }

    [Fact]
    public void Rays_skip_triggers_unless_asked_or_told_to_by_the_world()
    {
        using var rt = new GameRuntime();
        var zone = Scenery.Box("zone", new Vector3(5, 0, 0), Vector3.One, trigger: true);
        var wall = Scenery.Box("wall", new Vector3(10, 0, 0), Vector3.One);

        rt.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var by_default);
        rt.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var asked, triggers: QueryTriggers.Include);
        // The world setting changes only after the first two casts, which rely on its default. The
        // last cast shows that an explicit Skip wins over it.
        rt.Physics.QueriesIncludeTriggers = true;
        rt.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var global);
        rt.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var refused, triggers: QueryTriggers.Skip);

        Assert.Same(wall, by_default.Object);
        Assert.Same(zone, asked.Object);
        Assert.Same(zone, global.Object);
        Assert.Same(wall, refused.Object);
    }

    [Fact]
    public void Rays_see_a_collider_moved_scaled_resized_or_disabled_without_waiting_for_a_step()
    {
        using var rt = new GameRuntime();
        var frame = new SceneObject("frame");
        var door = Scenery.Box("door", new Vector3(5, 0, 0), Vector3.One);
        door.SetParent(frame);
        var collider = door.GetComponent<BoxCollider>()!;
        var distances = new List<float>();
        // A miss is recorded as -1, which no hit distance can be, and rounding to a millimetre
        // lets the list be compared exactly.
        void Cast() => distances.Add(rt.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit) ? MathF.Round(hit.Distance, 3) : -1f);

        Cast();
        frame.Transform.Position = new Vector3(3, 0, 0);      // the parent moves: door at 8
        Cast();
        door.Transform.LocalScale = new Vector3(2, 1, 1);     // 2 m thick
        Cast();
        collider.Size = new Vector3(3, 1, 1);                 // 6 m thick
        Cast();
        collider.Enabled = false;
        Cast();

        // Each value is the door's centre less half its thickness: 5 - 0.5 = 4.5, then 8 - 0.5 =
        // 7.5 after the parent moves, 8 - 1 = 7 when scaled, and 8 - 3 = 5 once size 3 is
        // multiplied by scale 2. The disabled collider gives a miss.
        Assert.Equal(new[] { 4.5f, 7.5f, 7f, 5f, -1f }, distances);
    }

    [Fact]
    public void RaycastAll_lists_every_collider_on_the_ray_nearest_first()
    {
        using var rt = new GameRuntime();
        // Created out of order, so that creation order cannot pass for distance order. The box at
        // 9 has its face at 8.5, beyond the 8 m limit.
        foreach (float x in new[] { 9f, 3f, 6f }) Scenery.Box($"box{x}", new Vector3(x, 0, 0), Vector3.One);

        var hits = rt.Physics.RaycastAll(Vector3.Zero, Vector3.UnitX, maxDistance: 8f);

        Assert.Equal(new[] { "box3", "box6" }, hits.Select(h => h.Object.Name));
        Assert.Equal(new[] { 2.5f, 5.5f }, hits.Select(h => MathF.Round(h.Distance, 3)));
    }

    [Fact]
    public void A_parallel_batch_of_rays_gives_the_same_hits_as_single_rays()
    {
        using var rt = new GameRuntime();
        // A fixed seed gives the same layout on each run under a given runtime.
        var random = new Random(7);
        for (int i = 0; i < 200; i++)
            Scenery.Box("b", new Vector3(random.Next(-40, 40), random.Next(0, 5), random.Next(-40, 40)), new Vector3(2, 2, 2));
        var rays = Enumerable.Range(0, 1000).Select(i =>
            new RayRequest(new Vector3(0, 1, 0), new Vector3(MathF.Cos(i * 0.1f), 0.05f, MathF.Sin(i * 0.1f)), 60f)).ToArray();
        var results = new RaycastHit[rays.Length];

        int hits = rt.Physics.RaycastBatch(rays, results);

        // Without a fair number of hits, the comparison below could pass on misses alone.
        Assert.True(hits > 100);
        for (int i = 0; i < rays.Length; i++)
        {
            bool single = rt.Physics.Raycast(rays[i].Origin, rays[i].Direction, out var one, rays[i].MaxDistance);
            Assert.Equal(single, results[i].Collider != null);
            // Misses are compared too, so a batch slot without a hit must equal what a single cast
            // leaves in its out argument.
            Assert.Equal(one, results[i]);
        }
    }

    [Fact]
    public void The_static_helpers_query_the_current_runtime()
    {
        using var rt = new GameRuntime();
        Scenery.Box("wall", new Vector3(0, 0, 4), Vector3.One);

        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 10f));
        Assert.Equal(3.5f, hit.Distance, 1e-3f);
    }

    [Fact]
    public void A_static_capsule_that_spins_on_its_axis_and_then_tips_over_is_hit_where_it_stands_each_time()
    {
        using var rt = new GameRuntime();
        var post = new SceneObject("post");
        post.Transform.Position = new Vector3(5, 0, 0);
        post.AddComponent<CapsuleCollider>(c => { c.Radius = 0.25f; c.Height = 2f; c.Center = new Vector3(0, 1, 0); });
        // At a height of 1.7 the ray meets the straight side of the capsule, below its rounded
        // top, at 5 - 0.25 = 4.75.
        var from = new Vector3(0, 1.7f, 0);

        Assert.True(rt.Physics.Raycast(from, Vector3.UnitX, out var upright));
        post.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f); // round about its axis: the same surface
        Assert.True(rt.Physics.Raycast(from, Vector3.UnitX, out var spun));
        // A quarter turn about Z sends +Y to -X, so the capsule now covers x = 3 to 5 around y =
        // 0. The ray at 1.7 passes above it, while one cast down at x = 4 meets its upper side at
        // y = 0.25.
        post.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f); // lying along -X from its foot
        bool overTheTop = rt.Physics.Raycast(from, Vector3.UnitX, out _);
        Assert.True(rt.Physics.Raycast(new Vector3(4, 5, 0), -Vector3.UnitY, out var lying));

        Assert.Equal(4.75f, upright.Distance, 1e-3f);
        Assert.Equal(upright.Distance, spun.Distance, 1e-4f);
        Assert.False(overTheTop);
        Assert.Equal(5f - 0.25f, lying.Distance, 1e-2f);
    }
}
