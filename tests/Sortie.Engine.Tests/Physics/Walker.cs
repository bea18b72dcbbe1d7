/*
 * Stands in for a player's movement code: each Tick turns speed and gravity into one Move call and
 * records the result, so tests can check the path afterwards.
 */
using System.Numerics;
using Sortie.Engine.Physics;

namespace Sortie.Engine.Tests.Physics;

/// <summary>Drives a character mover once a frame from Tick: a horizontal velocity plus gravity.</summary>
internal sealed class Walker : Behaviour
{
    /// <summary>
    /// Only X and Z are used; vertical motion comes from VerticalSpeed, which is positive upwards.
    /// </summary>
    public Vector3 Velocity;
    public float Gravity = 20f;
    public float VerticalSpeed;
    public CharacterMover Mover = null!;
    /// <summary>
    /// Path and Grounded gain one entry per Tick, so equal indices belong to the same frame.
    /// </summary>
    public readonly List<Vector3> Path = new();
    public readonly List<bool> Grounded = new();

    public static Walker Make(Vector3 feet, Vector3 velocity, float stepHeight = 0.35f)
    {
        var o = new SceneObject("walker");
        o.Transform.Position = feet;
        var mover = o.AddComponent<CharacterMover>(m => m.StepHeight = stepHeight);
        return o.AddComponent<Walker>(w => { w.Velocity = velocity; w.Mover = mover; });
    }

    public Vector3 Feet => Transform.Position;

    protected internal override void Tick()
    {
        float dt = DeltaTime;
        // On the ground a small downward speed is kept so that the mover goes on pressing against
        // the floor. A positive speed skips this, so an upward launch isn't cancelled.
        if (Mover.IsGrounded && VerticalSpeed <= 0f) VerticalSpeed = -1f;
        else VerticalSpeed -= Gravity * dt;
        var flags = Mover.Move(new Vector3(Velocity.X, 0f, Velocity.Z) * dt + Vector3.UnitY * VerticalSpeed * dt);
        // Without this the walker would stay pressed to the ceiling until gravity had used up its
        // upward speed.
        if ((flags & CollisionFlags.Ceiling) != 0 && VerticalSpeed > 0f) VerticalSpeed = 0f;
        Path.Add(Feet);
        Grounded.Add(Mover.IsGrounded);
    }
}
