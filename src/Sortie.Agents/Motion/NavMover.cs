using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Navigation;

namespace Sortie.Agents.Motion;

/// <summary>
/// Moves an agent with the engine's nav agent on the same object while the level has a walkable
/// grid; where it has none (a bare test level, a grid not yet built) it walks straight.
/// </summary>
public sealed class NavMover : Behaviour, IAgentMover
{
    private const float SnapDistance = 3f;
    private StraightWalk walk;
    private NavAgent? nav;

    public float TurnSpeed { get; set; } = 540f;
    public bool FaceMovement { get; set; } = true;
    public float ArmLength { get; set; } = 1.2f;
    private StandOff standOff;

    public float Speed
    {
        get => Nav?.Speed ?? walk.Velocity.Length();
        set { if (Nav != null) Nav.Speed = value; speed = value; }
    }
    private float speed = 3.5f;

    public NavAgent? Nav => nav ??= GetComponent<NavAgent>();
    private bool OnGrid => Runtime.Navigation.Grid != null && Nav is { IsActiveAndEnabled: true };

    public Vector3 Velocity => OnGrid ? Nav!.Velocity : walk.Velocity;
    public bool HasArrived => OnGrid ? !Nav!.HasPath || Nav.ReachedDestination : walk.Done;
    public bool MoverEnabled { get => Enabled; set { Enabled = value; if (Nav != null) Nav.Enabled = value; } }

    /// <summary>Plans a walk; an unreachable point is moved to the nearest walkable one first.</summary>
    public bool MoveTo(Vector3 destination)
    {
        if (!float.IsFinite(destination.X) || !float.IsFinite(destination.Z)) return false;
        if (!OnGrid) { walk.Goal = destination; return true; }
        walk.Stop();
        if (Nav!.SetDestination(destination)) return true;
        return Runtime.Navigation.SamplePosition(destination, SnapDistance, out var hit) && Nav.SetDestination(hit.Position);
    }

    public void Stop()
    {
        walk.Stop();
        Nav?.ResetPath();
    }

    public Vector3 RandomReachablePoint(Vector3 centre, float radius) =>
        OnGrid && Runtime.Navigation.RandomPoint(centre, radius, out var p) ? p : StraightWalk.RandomPoint(Runtime.Random, centre, radius);

    protected override void Tick()
    {
        if (Nav != null) Nav.UpdateRotation = FaceMovement;
        if (!OnGrid) walk.Step(Transform, speed, TurnSpeed, FaceMovement, DeltaTime);
    }

    // After every move of the frame, the nav agent's included.
    protected override void LateTick() => standOff.Keep(Transform, ArmLength);

    protected override void Deactivated()
    {
        Stop();
        standOff.Reset();
    }
}
