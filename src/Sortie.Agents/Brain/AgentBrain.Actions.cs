using System.Numerics;
using Sortie.Agents.Death;
using Sortie.Engine;

namespace Sortie.Agents.Brain;

// What states ask the body to do: walk, run, turn, aim and shoot.
public sealed partial class AgentBrain
{
    // A new goal this close to the one being walked to keeps the current path (paths are planned at once).
    private const float RepathDistance = 0.75f;
    private Vector3? walkingTo;

    public bool HasArrived => Mover?.HasArrived ?? true;

    public bool WalkTo(Vector3 point) => MoveTo(point, Tuning.WalkSpeed);

    public bool RunTo(Vector3 point) => MoveTo(point, Tuning.RunSpeed);

    public void StopMoving()
    {
        walkingTo = null;
        Mover?.Stop();
    }

    public float FlatDistanceTo(Vector3 point)
    {
        var d = point - Transform.Position;
        return new Vector2(d.X, d.Z).Length();
    }

    /// <summary>Turns the agent (about Y only) toward a point at its turn speed.</summary>
    public void FaceTowards(Vector3 point)
    {
        var dir = point - Transform.Position;
        dir.Y = 0f;
        if (dir.LengthSquared() < 1e-6f) return;
        var want = MathUtil.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
        Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, want, Tuning.TurnSpeed * DeltaTime);
    }

    /// <summary>
    /// One frame of fighting: aims the gun at the enemy and holds the trigger while it is in
    /// sight and range. Standing still (or when <paramref name="faceWhileMoving"/>) the agent turns to it.
    /// </summary>
    public void Fight(bool faceWhileMoving = false)
    {
        if (Target == null) { HoldFire(); return; }
        bool moving = !HasArrived;
        if (Mover != null) Mover.FaceMovement = moving && !(faceWhileMoving && CanSeeTarget);
        if (!moving || (faceWhileMoving && CanSeeTarget)) FaceTowards(CanSeeTarget ? Target.Transform.Position : LastKnownTargetPosition);
        Animation?.ShowAiming(CanSeeTarget);
        if (Gun == null) return;
        Gun.Target = Target;
        Gun.TriggerHeld = CanSeeTarget && DistanceToTarget <= Gun.Range;
    }

    public void HoldFire()
    {
        if (Gun != null) Gun.TriggerHeld = false;
        if (Mover != null) Mover.FaceMovement = true;
        Animation?.ShowAiming(false);
    }

    private bool MoveTo(Vector3 point, float speed)
    {
        if (Mover == null) return false;
        Mover.Speed = speed;
        if (walkingTo is { } goal && !Mover.HasArrived && Vector3.DistanceSquared(goal, point) < RepathDistance * RepathDistance) return true;
        walkingTo = point;
        return Mover.MoveTo(point);
    }

    /// <summary>Called by <see cref="AgentDeath"/> (its step 4): the brain stops thinking, walking and shooting.</summary>
    internal void StopOnDeath()
    {
        Enter(DeadState.Instance, "killed");
        IsDead = true;
        StopMoving();
        HoldFire();
    }
}
