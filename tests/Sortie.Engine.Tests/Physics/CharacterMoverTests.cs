/*
 * Checks how a CharacterMover travels through a scene: stopping at walls, climbing steps, sliding,
 * landing and leaving overlaps. Most tests let a Walker drive the mover at a set velocity while
 * the runtime steps, then read its feet position and the path and grounded state it records.
 * Others call Move once with a displacement. Many cases run at both low and high frame rates,
 * because the length of a single move must not change the outcome. Positions are those of the
 * character's axis, so a wall stops it one radius before the face.
 */
using System.Numerics;
using Sortie.Engine.Physics;

namespace Sortie.Engine.Tests.Physics;

public class CharacterMoverTests
{
    private const float Radius = 0.4f; // the mover's default

    /// <summary>
    /// At 10 frames a second one move is 30 m long and at 200 it is 1.5 m, both far more than the
    /// wall's 0.05 m thickness.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(200)]
    public void A_character_at_300_metres_a_second_never_passes_through_a_thin_wall(int fps)
    {
        using var rt = new GameRuntime();
        Scenery.Floor();
        Scenery.Box("wall", new Vector3(60.025f, 2f, 0), new Vector3(0.05f, 4f, 20f)); // face at x = 60
        var walker = Walker.Make(new Vector3(0, 0.01f, 0), new Vector3(300f, 0, 0));

        rt.RunSeconds(1f, 1f / fps);

        // The whole recorded path is checked, not just the end, so a brief crossing that is later
        // corrected still fails.
        Assert.All(walker.Path, p => Assert.True(p.X <= 60f - Radius + 1e-3f, $"crossed to x = {p.X}"));
        Assert.InRange(walker.Feet.X, 60f - Radius - 0.05f, 60f - Radius);
    }

    /// <summary>
    /// The step height is 0.35 m, so 0.33 is just within it and 0.45 is beyond it. A walker that
    /// climbs covers about 8 m in 2 s, and one that is refused stops at 3 - 0.4 = 2.6.
    /// </summary>
    [Theory]
    [InlineData(10, 0.2f, true)]
    [InlineData(10, 0.33f, true)]
    [InlineData(10, 0.45f, false)]
    [InlineData(200, 0.2f, true)]
    [InlineData(200, 0.33f, true)]
    [InlineData(200, 0.45f, false)]
    public void A_character_steps_up_ledges_up_to_its_step_height_and_is_stopped_by_higher_ones(int fps, float ledge, bool climbs)
    {
        using var rt = new GameRuntime();
        Scenery.Floor();
        Scenery.Box("ledge", new Vector3(8f, ledge / 2f, 0), new Vector3(10f, ledge, 10f)); // front face at x = 3
        var walker = Walker.Make(new Vector3(0, 0.01f, 0), new Vector3(4f, 0, 0), stepHeight: 0.35f);

        rt.RunSeconds(2f, 1f / fps);

        if (climbs)
        {
            Assert.InRange(walker.Feet.Y, ledge, ledge + 0.03f);
            Assert.True(walker.Feet.X > 6f, $"stopped at x = {walker.Feet.X}");
            Assert.True(walker.Mover.IsGrounded);
        }
        else
        {
            Assert.InRange(walker.Feet.X, 3f - Radius - 0.05f, 3f - Radius);
            Assert.InRange(walker.Feet.Y, 0f, 0.03f);
        }
    }

    /// <summary>
    /// At 5 frames a second a move is 0.6 m long and crosses two 0.3 m treads. That is a rise of
    /// 0.5 m, more than the 0.3 m step height, so a single move has to be able to climb more than
    /// one stair.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(200)]
    public void A_character_climbs_a_flight_of_stairs_and_stays_on_the_ground(int fps)
    {
        using var rt = new GameRuntime();
        Scenery.Floor();
        const float riser = 0.25f, tread = 0.3f;
        for (int i = 0; i < 6; i++)
        {
            // Each block runs from its own front edge to x = 30, so the blocks overlap into a
            // solid flight whose sixth and highest top is at 1.5 m.
            float front = 3f + i * tread, height = (i + 1) * riser;
            Scenery.Box("stair", new Vector3((front + 30f) / 2f, height / 2f, 0), new Vector3(30f - front, height, 4f));
        }
        var walker = Walker.Make(new Vector3(0, 0.01f, 0), new Vector3(3f, 0, 0), stepHeight: 0.3f);

        rt.RunSeconds(5f, 1f / fps);

        Assert.InRange(walker.Feet.Y, 1.5f, 1.52f);
        Assert.True(walker.Feet.X > 12f);
        Assert.All(walker.Grounded, Assert.True);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(200)]
    public void A_character_walking_off_a_small_step_stays_on_the_ground(int fps)
    {
        using var rt = new GameRuntime();
        Scenery.Floor();
        Scenery.Box("step", new Vector3(0f, 0.125f, 0), new Vector3(6f, 0.25f, 6f)); // top 0.25, edge at x = 3
        var walker = Walker.Make(new Vector3(0, 0.26f, 0), new Vector3(4f, 0, 0));

        rt.RunSeconds(1.5f, 1f / fps);

        Assert.InRange(walker.Feet.Y, 0f, 0.03f);
        Assert.True(walker.Feet.X > 5f);
        // Dropping the 0.25 m off the edge must not show as a moment in the air in any frame after
        // the first.
        Assert.All(walker.Grounded.Skip(1), Assert.True);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(200)]
    public void A_character_slides_along_a_wall_it_walks_into_at_an_angle(int fps)
    {
        using var rt = new GameRuntime();
        Scenery.Floor();
        Scenery.Box("wall", new Vector3(0, 2f, 2.5f), new Vector3(100f, 4f, 1f)); // face at z = 2
        float speed = 4f;
        var walker = Walker.Make(new Vector3(0, 0.01f, 0), Vector3.Normalize(new Vector3(1, 0, 1)) * speed);

        rt.RunSeconds(2f, 1f / fps);

        Assert.InRange(walker.Feet.Z, 2f - Radius - 0.05f, 2f - Radius);
        // HasFlag with a combined value is true only if both flags are set, so the walker must
        // report touching the wall and the ground at the same time.
        Assert.True(walker.Mover.Flags.HasFlag(CollisionFlags.Walls | CollisionFlags.Ground));
        float tangential = speed / MathF.Sqrt(2f);
        // The part of the speed along the wall is 4 / √2 = 2.83 m/s, or 5.66 m in 2 s. The lower
        // limit allows for a little loss on contact, and the tight upper one rejects sliding that
        // gains speed.
        Assert.InRange(walker.Feet.X, 2f * tangential * 0.95f, 2f * tangential * 1.01f);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(200)]
    public void A_character_pushed_into_an_inner_corner_rests_in_the_corner(int fps)
    {
        using var rt = new GameRuntime();
        Scenery.Floor();
        Scenery.Box("wall x", new Vector3(5.5f, 2f, 0), new Vector3(1f, 4f, 20f));   // face at x = 5
        Scenery.Box("wall z", new Vector3(0, 2f, 5.5f), new Vector3(20f, 4f, 1f));   // face at z = 5
        // The x wall is reached after about 0.12 s and the z wall after about 0.23 s, so the
        // walker first slides along one wall and then presses into both for the rest of the
        // second.
        var walker = Walker.Make(new Vector3(0, 0.01f, 0), new Vector3(40f, 0, 20f));

        rt.RunSeconds(1f, 1f / fps);

        Assert.InRange(walker.Feet.X, 5f - Radius - 0.05f, 5f - Radius);
        Assert.InRange(walker.Feet.Z, 5f - Radius - 0.05f, 5f - Radius);
    }

    [Fact]
    public void A_character_that_starts_inside_a_wall_is_pushed_out()
    {
        using var rt = new GameRuntime();
        Scenery.Floor();
        Scenery.Box("wall", new Vector3(1f, 2f, 0), new Vector3(1f, 4f, 20f)); // faces at x = 0.5 and 1.5
        var o = new SceneObject("walker");
        o.Transform.Position = new Vector3(0.3f, 0.01f, 0);
        var mover = o.AddComponent<CharacterMover>();

        // The capsule starts 0.2 m deep in the wall, as 0.3 + 0.4 = 0.7 against a face at 0.5. The
        // requested move has no x part, so only pushing the overlap apart can bring the character
        // back to x = 0.1.
        mover.Move(new Vector3(0, -0.01f, 0.01f));

        Assert.InRange(mover.Transform.Position.X, 0.5f - Radius - 0.03f, 0.5f - Radius);
        Assert.True(mover.IsGrounded);
    }

    [Fact]
    public void A_character_falling_ten_metres_at_ten_frames_a_second_lands_on_the_floor()
    {
        using var rt = new GameRuntime();
        Scenery.Floor();
        var walker = Walker.Make(new Vector3(0, 10f, 0), Vector3.Zero);

        // A 10 m fall at 9.8 m/s² ends at about 14 m/s, so the last moves at 0.1 s a frame are
        // over 1 m long and must still stop at the floor.
        rt.RunSeconds(2f, 0.1f);

        Assert.InRange(walker.Feet.Y, 0f, 0.02f);
        Assert.True(walker.Mover.IsGrounded);
    }

    [Fact]
    public void A_jump_under_a_low_ceiling_stops_at_it_and_reports_the_hit_above()
    {
        using var rt = new GameRuntime();
        Scenery.Floor();
        Scenery.Box("ceiling", new Vector3(0, 2.5f, 0), new Vector3(10f, 1f, 10f)); // underside at 2
        var o = new SceneObject("walker");
        var mover = o.AddComponent<CharacterMover>(); // 1.8 m tall: 0.2 m of headroom

        // Asks for 1 m in a single move where only 0.2 m is free, so the move has to be cut short
        // and its result has to report the ceiling.
        var flags = mover.Move(new Vector3(0, 1f, 0));

        Assert.True(flags.HasFlag(CollisionFlags.Ceiling));
        Assert.InRange(mover.Transform.Position.Y + 1.8f, 1.95f, 2f);
    }

    [Fact]
    public void A_character_walks_through_triggers_and_its_own_colliders_and_is_seen_by_the_trigger()
    {
        using var rt = new GameRuntime();
        Scenery.Floor();
        var zone = Scenery.Box("zone", new Vector3(3f, 1f, 0), new Vector3(1f, 2f, 4f), trigger: true);
        var zoneLog = zone.AddComponent<TriggerLog>();
        var walker = Walker.Make(new Vector3(0, 0.01f, 0), new Vector3(4f, 0, 0));
        // This capsule encloses the character and moves with it. If the mover did not leave out
        // colliders on its own object, it would be blocked by itself from the first move.
        walker.Object.AddComponent<CapsuleCollider>(c => { c.Radius = 0.4f; c.Height = 1.8f; c.Center = new Vector3(0, 0.9f, 0); });
        walker.Object.AddBody(kinematic: true);

        rt.RunSeconds(2f);

        Assert.True(walker.Feet.X > 7f);
        // Exactly one enter and one exit are expected, so the contact must not flicker while the
        // walker crosses the 1 m zone.
        Assert.Equal(1, zoneLog.Count("enter walker"));
        Assert.Equal(1, zoneLog.Count("exit walker"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Kinematic_bodies_block_a_character_only_when_it_collides_with_them(bool collide)
    {
        using var rt = new GameRuntime();
        Scenery.Floor();
        Scenery.Box("door", new Vector3(3f, 1f, 0), new Vector3(0.2f, 2f, 4f)).AddBody(kinematic: true); // face at x = 2.9
        var walker = Walker.Make(new Vector3(0, 0.01f, 0), new Vector3(4f, 0, 0));
        // Set before the first frame runs, so the whole walk uses it. With true the walker stops
        // at 2.9 - 0.4 = 2.5, and with false it goes through the door and covers about 8 m.
        walker.Mover.CollideWithKinematic = collide;

        rt.RunSeconds(2f);

        if (collide) Assert.InRange(walker.Feet.X, 2.9f - Radius - 0.05f, 2.9f - Radius);
        else Assert.True(walker.Feet.X > 7f);
    }
}
