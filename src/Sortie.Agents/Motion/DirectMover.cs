/*
 * MoveTo only stores a goal; Tick then steps toward it in a straight line, and LateTick pushes the
 * object back out to ArmLength if its movement brought it nearer than that to a target.
 */
using System.Numerics;
using Sortie.Engine;

namespace Sortie.Agents.Motion;

/// <summary>Walks its object straight to the destination on the XZ plane; for levels without navigation.</summary>
public sealed class DirectMover : Behaviour, IAgentMover
{
    /// <summary>
    /// Not readonly, since Step and Stop change this struct in place and would otherwise act on a
    /// copy.
    /// </summary>
    private StraightWalk walk;

    public float Speed { get; set; } = 3.5f;
    public float TurnSpeed { get; set; } = 540f;
    public bool FaceMovement { get; set; } = true;
    public float ArmLength { get; set; } = 1.2f;
    private StandOff standOff;
    public Vector3 Velocity => walk.Velocity;
    public bool HasArrived => walk.Done;
    public bool MoverEnabled { get => Enabled; set => Enabled = value; }

    public bool MoveTo(Vector3 target)
    {
        // Y goes unchecked because the walk ignores the goal's height.
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Z)) return false;
        walk.Goal = target;
        return true;
    }

    public void Stop() => walk.Stop();

    public Vector3 RandomReachablePoint(Vector3 centre, float radius) => StraightWalk.RandomPoint(Runtime.Random, centre, radius);

    protected override void Tick() => walk.Step(Transform, Speed, TurnSpeed, FaceMovement, DeltaTime);

    // After every move of the frame, the nav agent's included.
    protected override void LateTick() => standOff.Keep(Transform, ArmLength);

    protected override void Deactivated()
    {
        // Goal is kept, so an unfinished walk resumes on reactivation.
        walk.Velocity = Vector3.Zero;
        standOff.Reset();
    }
}
