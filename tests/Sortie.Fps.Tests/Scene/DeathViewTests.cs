/*
 * Checks the camera's fall after a player's death, from the fatal hit to rest or revival. Killed
 * builds the arena, lays an obstacle where the head will come down and deals the fatal damage; the
 * fall itself only advances as the test steps the runtime. The tests then follow the eye's
 * position, its distance to the surface below and its roll, and whether the weapon's camera is
 * enabled.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Engine.Audio.Synth;
using Sortie.Engine.Physics;
using Sortie.Fps.Camera;
using Sortie.Fps.Tests.Weapons;

namespace Sortie.Fps.Tests.Scene;

/// <summary>A dying player's view falls to the ground and rolls over, and its weapon drops away.</summary>
public class DeathViewTests
{
    /// <summary>
    /// Each name matches a case in Lay, except "flat", which adds nothing and leaves the bare
    /// floor. A name misspelt here would silently test the flat floor as well.
    /// </summary>
    public static TheoryData<string> Grounds => new() { "flat", "step", "slope", "wall", "crate" };

    // Shot from the left, the body falls to its right (+X): what lies there is what the head meets.
    private static void Lay(string ground)
    {
        switch (ground)
        {
            case "step": Arena.Box("step", new Vector3(1.2f, 0.2f, 0f), new Vector3(1.6f, 0.4f, 3f)); break;
            case "slope":
                var ramp = Arena.Box("slope", new Vector3(1f, 0f, 0f), new Vector3(2f, 0.6f, 3f));
                ramp.Transform.Rotation = MathUtil.Euler(0f, 0f, 25f);
                break;
            // The wall's near face is at 0.95 - 0.2 = 0.75 m, close enough to stand in the way of
            // a body falling to +X.
            case "wall": Arena.Box("near wall", new Vector3(0.95f, 1.5f, 0f), new Vector3(0.4f, 3f, 3f)); break;
            case "crate": Arena.Box("crate", new Vector3(0.5f, 0.35f, 0.2f), new Vector3(0.6f, 0.7f, 0.6f)); break;
        }
    }

    private static Arena Killed(string ground, bool gentle = false)
    {
        // The constructor lets the player settle before the obstacle is laid, so the obstacle
        // cannot disturb where the player stands.
        var arena = new Arena(HandlerRig.Gun("Rifle"));
        Lay(ground);
        // Set before the damage, so that the choice is in place when the death begins the fall.
        arena.Player.Camera.GentleFall = gentle;
        // 500 is far more than the player's health, so one hit kills. The last vector points to +X
        // and gives the fall its direction.
        arena.Player.Health.TakeDamage(new DamageInfo(arena.Player.Root, null, null, 500f, new Vector3(0f, 1.3f, 0f), new Vector3(5f, 0f, 0f)));
        return arena;
    }

    [Theory]
    [MemberData(nameof(Grounds))]
    public void The_fallen_eye_comes_to_rest_low_and_above_whatever_lies_under_it(string ground)
    {
        using var arena = Killed(ground);
        var eye = arena.Player.Camera.Transform;
        float lowest = float.MaxValue;
        // 90 frames are 1.5 s, enough for the fall and its rebound to finish.
        for (int i = 0; i < 90; i++)
        {
            arena.Runtime.Step(Arena.Frame);
            // Checked in every frame, since an eye could pass through an obstacle on the way down
            // and still end in a good place. The sphere also catches surfaces beside the eye,
            // which the downward ray misses.
            Assert.Empty(arena.Runtime.Physics.OverlapSphere(eye.Position, 0.12f, ignore: arena.Player.Root));
            lowest = MathF.Min(lowest, Clearance(arena, eye.Position));
        }
        // Clearance gives float.MaxValue when there is nothing within 5 m below, so an eye that
        // had left the room would fail the 0.6 limit.
        float rest = Clearance(arena, eye.Position);
        Assert.True(lowest > 0.12f, $"{ground}: the eye came within {lowest:0.00} m of the surface");
        Assert.True(rest < 0.6f, $"{ground}: the eye rests {rest:0.00} m above the surface under it");
        // Level, the right vector has Y = 0; rolled a full quarter turn to the right it has Y =
        // -1.
        Assert.True(eye.Right.Y < -0.8f, $"{ground}: the view's right points {eye.Right}, not down");
    }

    [Fact]
    public void The_fall_lands_within_a_second_with_a_thud_and_then_lies_still_with_the_weapon_gone()
    {
        using var arena = Killed("flat");
        var camera = arena.Player.Camera;
        // The thud is set after the death but before any frame has run, so it is in place before
        // the landing.
        camera.FallThud = SoundRecipes.Footstep(1);
        camera.FallSource = camera.Object.AddComponent<AudioSource>();
        arena.Run(0.5f);
        Assert.InRange(camera.FallProgress, 0.3f, 0.9f);
        Assert.False(ViewModel(arena).Enabled);
        // Silence halfway down shows that the thud belongs to the landing and not to the start of
        // the fall.
        Assert.False(camera.FallSource.IsPlaying);
        arena.Run(0.5f);
        Assert.Equal(1f, camera.FallProgress);
        Assert.True(camera.FallSource.IsPlaying);
        arena.Run(0.3f); // the landing's rebound
        var pose = (camera.Transform.Position, camera.Transform.Rotation);
        arena.Run(0.5f);
        Assert.True(Vector3.Distance(pose.Position, camera.Transform.Position) < 1e-3f);
        // The dot product of two unit quaternions nears 1 as the rotations become the same.
        Assert.True(Quaternion.Dot(pose.Rotation, camera.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void The_dead_do_not_look_around()
    {
        using var arena = Killed("flat");
        arena.Run(0.2f);
        var before = arena.Player.Hub.Rotation.Get();
        for (int i = 0; i < 30; i++)
        {
            // Given again before each step because a look lasts only one frame; set once, it would
            // test just the first.
            arena.Commands.Command.Look = new Vector2(40f, 20f);
            arena.Runtime.Step(Arena.Frame);
        }
        Assert.Equal(before, arena.Player.Hub.Rotation.Get());
    }

    [Fact]
    public void A_gentle_fall_sinks_as_low_without_rolling()
    {
        using var arena = Killed("flat", gentle: true);
        arena.Run(1.5f);
        var eye = arena.Player.Camera.Transform;
        // Roll must be exactly zero, while the eye's right vector is only held near level.
        Assert.Equal(0f, arena.Player.Camera.FallenRoll);
        Assert.True(MathF.Abs(eye.Right.Y) < 0.05f, $"the view's right points {eye.Right}");
        Assert.InRange(Clearance(arena, eye.Position), 0.12f, 0.6f);
    }

    [Fact]
    public void A_player_brought_back_stands_up_with_a_level_view()
    {
        using var arena = Killed("flat");
        arena.Run(1.5f);
        // Stopping the Dead activity is what revives the player; the camera follows it without a
        // call of its own.
        arena.Player.Hub.Dead.Stop();
        arena.Run(0.1f);
        var camera = arena.Player.Camera;
        Assert.False(camera.IsFallen);
        Assert.Equal(camera.EyeHeight, camera.Transform.LocalPosition.Y, 2);
        // The sideways shift of the fall must be wholly undone, not just the height.
        Assert.Equal(0f, camera.Transform.LocalPosition.X);
        Assert.True(MathF.Abs(camera.Transform.Right.Y) < 1e-3f);
        Assert.True(ViewModel(arena).Enabled);
    }

    /// <summary>
    /// The full type name is needed because Camera alone would mean the Sortie.Fps.Camera namespace
    /// here.
    /// </summary>
    private static Sortie.Engine.Rendering.Camera ViewModel(Arena arena) =>
        arena.Player.Camera.Object.FindChild("ViewModelCamera")!.GetComponent<Sortie.Engine.Rendering.Camera>()!;

    // Straight down from the eye to the nearest surface (the player's own capsule left out).
    private static float Clearance(Arena arena, Vector3 eye) =>
        arena.Runtime.Physics.Raycast(eye, -Vector3.UnitY, out var hit, 5f, ignore: arena.Player.Root) ? hit.Distance : float.MaxValue;
}
