/*
 * Checks how the Body component moves scene objects: falling, bouncing, being pushed, sleeping,
 * and switching between dynamic, kinematic and static. Each test creates a GameRuntime first,
 * builds a small scene with the Scenery helpers, steps the runtime, and reads transforms,
 * velocities or raycasts. Box sizes are full extents and the floor's top is at y = 0, so a 1 m
 * crate at rest has its centre near 0.5. Raycasts are used where the collider, and not just the
 * transform, must be shown to have moved.
 */
using System.Numerics;
using Sortie.Engine.Physics;

namespace Sortie.Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void A_dynamic_box_falls_and_comes_to_rest_on_the_floor()
    {
        using var rt = new GameRuntime();
        Scenery.Floor();
        var crate = Scenery.Box("crate", new Vector3(0, 5, 0), Vector3.One);
        var body = crate.AddBody(mass: 20f);

        rt.RunSeconds(0.5f);
        float midFall = crate.Transform.Position.Y;
        rt.RunSeconds(3.5f);

        // Half a second of free fall at 9.8 m/s² covers about 1.2 m, so the crate should be near
        // 3.8. The range shows that it is falling at a believable rate and has not been snapped to
        // the floor.
        Assert.InRange(midFall, 3f, 4.5f);
        Assert.InRange(crate.Transform.Position.Y, 0.47f, 0.51f);
        Assert.True(body.Velocity.Length() < 0.05f);
        Assert.True(body.IsAsleep);
    }

    /// <summary>
    /// An ideal bounce returns the square of the restitution times the drop. The ball's underside
    /// falls 4.4 m, so 0.8 gives 0.64 × 4.4 = 2.8 m, and 0 gives no rebound beyond a small
    /// allowance.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 1.5f, 4f)]
    [InlineData(0f, 0f, 0.15f)]
    public void A_grenade_bounces_as_high_as_its_restitution_allows(float restitution, float minApex, float maxApex)
    {
        using var rt = new GameRuntime();
        Scenery.Floor();
        var grenade = Scenery.Ball("grenade", new Vector3(0, 4.5f, 0), 0.1f);
        grenade.AddComponent<Body>(b => { b.Mass = 0.4f; b.Restitution = restitution; b.Damping = 0f; });
        rt.RunSeconds(1f); // about to land

        float apex = 0f;
        // Skips the first six frames so that heights from around the landing are not taken for the
        // rebound. Subtracting the 0.1 m radius measures the underside of the ball, not its
        // centre.
        for (int i = 0; i < 120; i++) { rt.Step(1f / 60); if (i > 5) apex = MathF.Max(apex, grenade.Transform.Position.Y - 0.1f); }

        Assert.InRange(apex, minApex, maxApex);
    }

    [Fact]
    public void A_fast_small_body_with_continuous_detection_does_not_pass_through_a_thin_wall()
    {
        using var rt = new GameRuntime();
        Scenery.Box("wall", new Vector3(10, 0, 0), new Vector3(0.05f, 4, 4));
        var pellet = Scenery.Ball("pellet", Vector3.Zero, 0.05f);
        // At 300 m/s a step of 1/60 s covers 5 m, a hundred times the wall's 0.05 m thickness, so
        // testing only the end position of each step would miss the wall.
        pellet.AddComponent<Body>(b => { b.UseGravity = false; b.ContinuousDetection = true; b.Velocity = new Vector3(300, 0, 0); });

        rt.RunSeconds(0.5f);

        Assert.True(pellet.Transform.Position.X < 10f, $"at x = {pellet.Transform.Position.X}");
    }

    [Fact]
    public void An_impulse_changes_velocity_at_once_and_a_force_over_the_next_step()
    {
        using var rt = new GameRuntime();
        var thing = Scenery.Ball("thing", Vector3.Zero, 0.5f);
        var body = thing.AddComponent<Body>(b => { b.Mass = 2f; b.UseGravity = false; b.Damping = 0f; });

        body.ApplyImpulse(new Vector3(4, 0, 0));
        // Read before any step has run, so the 4 N·s / 2 kg = 2 m/s can come only from the impulse
        // itself.
        var afterImpulse = body.Velocity;
        body.AddForce(new Vector3(0, 100, 0));
        rt.Step(0.02f);

        Assert.Equal(new Vector3(2, 0, 0), afterImpulse);
        Assert.Equal(1f, body.Velocity.Y, 1e-3f); // 100 N / 2 kg over 0.02 s
        Assert.Equal(2f, body.Velocity.X, 1e-3f);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_pushes_a_crate()
    {
        using var rt = new GameRuntime();
        Scenery.Floor();
        var crate = Scenery.Box("crate", new Vector3(2, 0.5f, 0), Vector3.One);
        crate.AddBody(mass: 5f);
        var pusher = Scenery.Box("pusher", new Vector3(0, 0.5f, 0), Vector3.One);
        pusher.AddBody(kinematic: true);
        // Lets the crate settle on the floor before the pusher starts moving.
        rt.RunSeconds(0.5f);

        // Sixty moves of 0.05 m bring the pusher to x = 3. Its front face ends at 3.5, so a crate
        // that was pushed and not passed through has its centre near 4 or further.
        for (int i = 0; i < 60; i++) { pusher.Transform.Position += new Vector3(3f / 60, 0, 0); rt.Step(1f / 60); }

        Assert.Equal(3f, pusher.Transform.Position.X, 1e-4f);
        Assert.True(rt.Physics.Raycast(new Vector3(-5, 0.5f, 0), Vector3.UnitX, out var hit));
        Assert.Equal("pusher", hit.Object.Name);
        // The pusher's rear face is at x = 2.5, which is 7.5 m from the ray's start. This proves
        // that the collider followed the transform.
        Assert.Equal(7.5f, hit.Distance, 0.05f);
        Assert.True(crate.Transform.Position.X > 3.9f, $"crate at {crate.Transform.Position.X}");
    }

    [Fact]
    public void A_kinematic_body_switched_to_dynamic_keeps_its_speed_and_falls()
    {
        using var rt = new GameRuntime();
        var runner = Scenery.Box("runner", new Vector3(0, 10, 0), Vector3.One);
        var body = runner.AddComponent<Body>(b => { b.IsKinematic = true; b.Damping = 0f; });
        // Moves 0.08 m per 0.02 s step, which is 4 m/s. Nothing sets Velocity, so the body has to
        // work out this speed from the transform's movement and keep it after the switch.
        for (int i = 0; i < 30; i++) { runner.Transform.Position += new Vector3(4f / 50, 0, 0); rt.Step(0.02f); }

        body.IsKinematic = false;
        float x = runner.Transform.Position.X, y = runner.Transform.Position.Y;
        rt.RunSeconds(0.5f, 0.02f);

        Assert.Equal(4f, body.Velocity.X, 0.1f);
        Assert.InRange(runner.Transform.Position.X - x, 1.9f, 2.1f);
        Assert.True(runner.Transform.Position.Y < y - 1f);
    }

    [Fact]
    public void A_dynamic_body_switched_to_kinematic_stops_falling_and_follows_its_transform()
    {
        using var rt = new GameRuntime();
        var box = Scenery.Box("box", new Vector3(0, 10, 0), Vector3.One);
        var body = box.AddBody();
        rt.RunSeconds(0.5f);

        // The box has been falling for half a second. Any speed left over from that would carry it
        // away from the position set next, which has to hold exactly for a whole second.
        body.IsKinematic = true;
        box.Transform.Position = new Vector3(5, 20, 0);
        rt.RunSeconds(1f);

        Assert.Equal(new Vector3(5, 20, 0), box.Transform.Position);
        Assert.True(rt.Physics.Raycast(new Vector3(5, 30, 0), -Vector3.UnitY, out var hit));
        // The top of the box is at y = 20.5, so a ray from y = 30 travels 9.5 m if the collider
        // moved along with the transform.
        Assert.Equal(9.5f, hit.Distance, 0.01f);
    }

    [Fact]
    public void Static_geometry_given_a_body_later_wakes_and_falls()
    {
        using var rt = new GameRuntime();
        var shelf = Scenery.Box("shelf", new Vector3(0, 5, 0), Vector3.One);
        // Runs for a second with only a collider, so that the shelf is established as static
        // geometry before it gets a body.
        rt.RunSeconds(1f);

        var body = shelf.AddBody();
        rt.RunSeconds(0.5f);
        float fallen = 5f - shelf.Transform.Position.Y;
        // Disabling the body in mid-fall must freeze the shelf where it is, neither letting it
        // drop further nor returning it to its starting height.
        body.Enabled = false;
        rt.RunSeconds(0.5f);

        Assert.InRange(fallen, 0.9f, 1.5f);
        Assert.Equal(5f - fallen, shelf.Transform.Position.Y, 1e-4f); // without its body it is static again
    }

    [Fact]
    public void A_dynamic_body_whose_transform_is_set_jumps_there()
    {
        using var rt = new GameRuntime();
        Scenery.Floor();
        var crate = Scenery.Box("crate", new Vector3(0, 0.5f, 0), Vector3.One);
        crate.AddBody();
        rt.RunSeconds(2f);

        // Setting the transform has to wake the sleeping body as well as move it. Otherwise the
        // crate would hang at y = 3 instead of dropping to rest at 0.5.
        crate.Transform.Position = new Vector3(20, 3, 0); // it was asleep on the floor
        rt.RunSeconds(2f);

        Assert.Equal(20f, crate.Transform.Position.X, 0.01f);
        Assert.InRange(crate.Transform.Position.Y, 0.47f, 0.51f);
    }

    [Fact]
    public void Colliders_on_children_move_with_their_parents_body()
    {
        using var rt = new GameRuntime();
        var gun = new SceneObject("gun");
        gun.Transform.Position = new Vector3(0, 10, 0);
        gun.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.2f, 0.2f, 1f));
        var barrel = new SceneObject("barrel", gun);
        barrel.Transform.LocalPosition = new Vector3(0, 0, 1f);
        barrel.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.1f, 0.1f, 1f));
        var body = gun.AddBody();
        rt.Step(0.02f);

        gun.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f); // barrel now along +X
        // Gravity and speed are removed so that the gun stays where it is during the next step,
        // which brings the new rotation into the physics scene before the raycast.
        body.UseGravity = false;
        body.Velocity = Vector3.Zero;
        rt.Step(0.02f);
        var at = gun.Transform.Position;

        Assert.Equal(2, body.AttachedColliders.Count);
        // After the turn the barrel spans 0.5 to 1.5 m along +X from the gun, so a ray down at 1 m
        // meets only the barrel. The hit names the child as its object but the parent's body as
        // its body.
        Assert.True(rt.Physics.Raycast(at + new Vector3(1f, 3f, 0), -Vector3.UnitY, out var hit));
        Assert.Same(barrel, hit.Object);
        Assert.Same(body, hit.Body);
    }

    [Fact]
    public void Copies_of_a_template_get_bodies_of_their_own()
    {
        using var rt = new GameRuntime();
        Scenery.Floor();
        var template = SceneObject.CreateTemplate("crate");
        template.AddComponent<BoxCollider>();
        template.AddComponent<Body>();
        var a = SceneObject.Instantiate(template, new Vector3(0, 3, 0), Quaternion.Identity);
        // Copying a live object must not share its running body. When the first copy is destroyed,
        // this one has to go on falling and land by itself.
        var b = SceneObject.Instantiate(a, new Vector3(5, 6, 0), Quaternion.Identity); // a copy of a live copy

        rt.RunSeconds(0.3f);
        a.Destroy();
        rt.RunSeconds(3f);

        // The first copy's body has gone with its object and the template adds none to the
        // simulation, which leaves only the second copy's.
        Assert.Equal(1, rt.Physics.BodyCount);
        Assert.NotSame(a.GetComponent<Body>(), b.GetComponent<Body>());
        Assert.InRange(b.Transform.Position.Y, 0.47f, 0.51f);
        Assert.Equal(5f, b.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void Layers_told_not_to_collide_pass_through_each_other()
    {
        using var rt = new GameRuntime();
        // The pair is set as (3, 4) and read back below as (4, 3), so the rule must hold in either
        // order.
        rt.Physics.SetLayersCollide(3, 4, false);
        var floor = Scenery.Floor();
        floor.Layer = 4;
        var ghost = Scenery.Box("ghost", new Vector3(0, 1, 0), Vector3.One, layer: 3);
        ghost.AddBody();
        // A control on the default layer: it must land on the same floor that the ghost falls
        // through, which shows that the floor is still solid.
        var crate = Scenery.Box("crate", new Vector3(3, 1, 0), Vector3.One);
        crate.AddBody();

        rt.RunSeconds(1.5f);

        Assert.False(rt.Physics.LayersCollide(4, 3));
        Assert.True(ghost.Transform.Position.Y < -3f);
        Assert.InRange(crate.Transform.Position.Y, 0.47f, 0.51f);
    }
}
