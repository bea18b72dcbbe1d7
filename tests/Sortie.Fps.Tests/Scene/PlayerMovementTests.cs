/*
 * Drives the player through a scripted command object and checks where its body ends up after
 * walking, crouching and jumping. Each test sets fields on the command, runs simulated time and
 * then reads positions and activity states. A command field keeps its value until the test changes
 * it, so a move set once goes on through the later runs.
 */
using System.Numerics;
using Sortie.Fps.Weapons;

namespace Sortie.Fps.Tests.Scene;

public class PlayerMovementTests
{
    private static readonly WeaponInfo Pistol = new() { Name = "Pistol", ClipSize = 12, SpareAmmo = 24 };

    [Fact]
    public void The_player_walks_and_strafes_where_it_faces_and_cannot_leave_the_walled_room()
    {
        using var arena = new Arena(Pistol);
        var input = arena.Commands;
        var start = arena.Player.Root.Transform.Position;
        input.Command.Move = new Vector2(0f, 1f);
        arena.Run(1f);
        var walked = arena.Player.Root.Transform.Position - start;
        // The start yaw is zero, so forward is +Z, and the walking pace must lie between 3 and 4.5
        // m/s.
        Assert.InRange(walked.Z, 3f, 4.5f);
        Assert.InRange(MathF.Abs(walked.X), 0f, 0.05f);

        input.Command.Move = Vector2.Zero;
        arena.Player.Hub.Rotation.Set(new Vector2(0f, 90f)); // face +X: forward is now east
        // Forward, right, back, left and a diagonal are each held for 4 s. At the pace checked
        // above that is at least 12 m, enough to press against the walls.
        foreach (var (h, v) in new[] { (0f, 1f), (1f, 0f), (0f, -1f), (-1f, 0f), (0.7f, 0.7f) })
        {
            input.Command.Move = new Vector2(h, v);
            arena.Run(4f);
            var p = arena.Player.Root.Transform.Position;
            // The body's centre must stay at least 0.35 m inside the wall line, which leaves room
            // for its own width.
            Assert.InRange(p.X, -Arena.HalfSize + 0.35f, Arena.HalfSize - 0.35f);
            Assert.InRange(p.Z, -Arena.HalfSize + 0.35f, Arena.HalfSize - 0.35f);
            Assert.InRange(p.Y, -0.05f, 0.1f);
        }
    }

    [Fact]
    public void Crouching_lowers_the_eye_and_the_capsule_and_slows_the_walk()
    {
        using var arena = new Arena(Pistol);
        var input = arena.Commands;
        float standingEye = arena.Player.Camera.Transform.LocalPosition.Y;
        input.Command.Crouch = true;
        arena.Run(0.5f);
        Assert.True(arena.Player.Hub.Crouch.Active);
        Assert.True(arena.Player.Camera.Transform.LocalPosition.Y < standingEye - 0.4f);
        // The collision capsule has to shrink along with the eye, or a crouched player would still
        // not fit under low openings.
        Assert.True(arena.Player.Controller.Mover!.Height < 1.3f);

        float z = arena.Player.Root.Transform.Position.Z;
        input.Command.Move = new Vector2(0f, 1f);
        arena.Run(0.5f);
        float crouched = arena.Player.Root.Transform.Position.Z - z;
        input.Command.Crouch = false;
        // The move is still held, so this run lets the player stand up and regain full pace before
        // the second distance is measured.
        arena.Run(0.3f);
        z = arena.Player.Root.Transform.Position.Z;
        arena.Run(0.5f);
        float standing = arena.Player.Root.Transform.Position.Z - z;
        // Both distances cover 0.5 s. If the standing walk gives 2 m, the crouched one may be at
        // most 1.2 m, while the lower bound catches a player who does not move at all.
        Assert.InRange(crouched, 0.5f, standing * 0.6f);
        Assert.False(arena.Player.Hub.Crouch.Active);
    }

    [Fact]
    public void A_jump_rises_falls_back_under_gravity_and_ends_on_the_ground()
    {
        using var arena = new Arena(Pistol);
        var input = arena.Commands;
        input.Command.Jump = true;
        arena.Run(0.25f);
        float high = arena.Player.Root.Transform.Position.Y;
        input.Command.Jump = false;
        Assert.True(arena.Player.Hub.Jump.Active);
        // Height is read a quarter of a second into the jump, while it must still count as active.
        Assert.InRange(high, 0.5f, 1.1f);
        arena.Run(1f);
        Assert.InRange(arena.Player.Root.Transform.Position.Y, -0.05f, 0.05f);
        Assert.True(arena.Player.Hub.Grounded.Get());
        // Landing has to end the jump activity by itself, since nothing here stops it; otherwise
        // the new start below would be refused.
        Assert.False(arena.Player.Hub.Jump.Active);
        Assert.True(arena.Player.Hub.Jump.TryStart());  // grounded again: a new jump may start
    }
}
