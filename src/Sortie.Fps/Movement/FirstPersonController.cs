using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Fps.Camera;
using Sortie.Fps.Events;

namespace Sortie.Fps.Movement;

/// <summary>
/// Walks, strafes, crouches and jumps the player on the engine's character mover, which slides
/// along walls and never lets it through one. Reads the hub's move vector and its Jump, Crouch and
/// Run activities; provides the hub's Position, Velocity and Grounded values; a hard landing sends
/// a ground stomp to the camera.
/// </summary>
public partial class FirstPersonController : Behaviour
{
    private PlayerEventHub? hub;
    private CharacterMover? mover;
    private FirstPersonCamera? view;
    private Vector3 velocity;

    public float WalkSpeed = 4f;
    public float BackwardSpeed = 3f;
    public float StrafeSpeed = 3.5f;
    public float RunFactor = 1.6f;
    public float CrouchFactor = 0.5f;
    public float JumpSpeed = 5f;
    public float Gravity = 20f;
    /// <summary>Falling faster than this (m/s) makes a landing shake the camera.</summary>
    public float StompSpeed = 9f;

    public Vector3 Velocity => velocity;
    public bool IsGrounded => mover?.IsGrounded ?? false;
    public CharacterMover? Mover => mover;

    protected override void Created()
    {
        mover = GetComponent<CharacterMover>() ?? Object.AddComponent<CharacterMover>();
        view = Object.GetComponentInChildren<FirstPersonCamera>(includeInactive: true);
        hub = GetComponentInParent<PlayerEventHub>();
        SetUpCrouch();
        if (hub == null) return;
        hub.Position.Provide(() => Transform.Position, p => Transform.Position = p);
        hub.Velocity.Provide(() => velocity);
        hub.Grounded.Provide(() => IsGrounded);
        hub.Jump.StartCondition(() => IsGrounded && !hub.Dead.Active);
        hub.Jump.Started += () => velocity.Y = JumpSpeed;
        hub.Crouch.StartCondition(() => !hub.Dead.Active);
        hub.Crouch.StopCondition(HasHeadRoom);
    }

    protected override void Tick()
    {
        float dt = DeltaTime;
        if (mover == null || dt <= 0f) return;
        Walk();
        Fall(dt);
        float fallSpeed = -velocity.Y;
        bool wasGrounded = mover.IsGrounded;
        var flags = mover.Move(velocity * dt);
        Land(flags, wasGrounded, fallSpeed);
        AdvanceCrouch(dt);
    }

    private void Walk()
    {
        var input = hub == null || hub.Dead.Active ? Vector2.Zero : hub.InputMoveVector.Get();
        float forward = input.Y * (input.Y >= 0f ? WalkSpeed : BackwardSpeed);
        float side = input.X * StrafeSpeed;
        float factor = hub?.Crouch.Active == true ? CrouchFactor : hub?.Run.Active == true ? RunFactor : 1f;
        var world = Vector3.Transform(new Vector3(side, 0f, forward), YawOnly()) * factor;
        velocity.X = world.X;
        velocity.Z = world.Z;
    }

    private Quaternion YawOnly() => MathUtil.Euler(0f, MathUtil.ToEuler(Transform.Rotation).Y, 0f);

    private void Fall(float dt)
    {
        if (mover!.IsGrounded && velocity.Y <= 0f) velocity.Y = -1f; // keeps the feet on slopes and steps
        else velocity.Y -= Gravity * dt;
    }

    private void Land(CollisionFlags flags, bool wasGrounded, float fallSpeed)
    {
        if ((flags & CollisionFlags.Ceiling) != 0 && velocity.Y > 0f) velocity.Y = 0f;
        if (!mover!.IsGrounded) return;
        if (hub?.Jump.Active == true && velocity.Y <= 0f) hub.Jump.Stop();
        if (!wasGrounded && fallSpeed > StompSpeed) hub?.CameraGroundStomp.Send(MathF.Min(1f, fallSpeed / (StompSpeed * 2f)));
    }
}
