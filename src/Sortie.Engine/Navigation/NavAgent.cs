using System.Numerics;

namespace Sortie.Engine.Navigation;

/// <summary>
/// Walks its object along paths on the active nav grid: accelerates to <see cref="Speed"/>, slows
/// to stop at <see cref="StoppingDistance"/>, steers round other agents and never leaves walkable
/// cells. Paths are planned at once when a destination is set. Disabled, it stands and keeps no path.
/// </summary>
public partial class NavAgent : Behaviour
{
    private NavPath path = new();
    private int nextCorner;
    private NavGrid? plannedOn;
    private int plannedVersion;
    private float replanAllowedAt;
    private Vector3 destination;

    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 8f;

    /// <summary>Degrees a second the agent turns to face the way it walks.</summary>
    public float AngularSpeed { get; set; } = 360f;
    public bool UpdateRotation { get; set; } = true;
    public float StoppingDistance { get; set; }

    /// <summary>Body radius for keeping apart from other agents (walls are kept off by the grid's clearance).</summary>
    public float Radius { get; set; } = 0.4f;

    /// <summary>Other agents nearer than this are steered round.</summary>
    public float NeighbourRadius { get; set; } = 3f;
    public bool AvoidOthers { get; set; } = true;

    /// <summary>Holds the agent where it stands; it keeps its path and goes on when cleared.</summary>
    public bool IsStopped { get; set; }

    public bool HasPath => path.IsValid;

    /// <summary>Always false: paths are planned at once.</summary>
    public bool PathPending => false;

    /// <summary>The planned end of the path (the nearest walkable point to the one asked for), else the last one asked for.</summary>
    public Vector3 Destination
    {
        get => HasPath ? path.End : destination;
        set => SetDestination(value);
    }

    /// <summary>Walking distance left along the path; 0 with no path.</summary>
    public float RemainingDistance => HasPath ? path.LengthFrom(nextCorner, Transform.Position) : 0f;

    /// <summary>
    /// At the stopping distance, or stopped short because agents that reached the same destination
    /// first stand in the way (a crowd at one point gathers round it instead of pushing forever).
    /// </summary>
    public bool ReachedDestination => HasPath && (Arrived || RemainingDistance <= StoppingDistance + ArrivalTolerance);

    /// <summary>How the agent moved in its last frame (metres a second, on XZ).</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Where the agent wanted to go in its last frame: along the path plus steering round others.</summary>
    public Vector3 DesiredVelocity { get; private set; }

    public NavPath Path => path;

    /// <summary>Plans a path from where the agent stands; false (and no path) when the point cannot be reached.</summary>
    public bool SetDestination(Vector3 target)
    {
        destination = target;
        if (!IsActiveAndEnabled) { ResetPath(); return false; }
        return Plan();
    }

    /// <summary>Puts the agent at the nearest walkable point to <paramref name="position"/> at once; false (and no move) when there is none near.</summary>
    public bool Warp(Vector3 position)
    {
        if (!Runtime.Navigation.SamplePosition(position, Runtime.Navigation.SnapDistance, out var hit)) return false;
        Transform.Position = hit.Position;
        Velocity = Vector3.Zero;
        if (HasPath) Plan();
        return true;
    }

    public void ResetPath()
    {
        path.Clear();
        Settled = Arrived = false;
        nextCorner = 0;
        plannedOn = null;
    }

    private bool Plan()
    {
        var nav = Runtime.Navigation;
        if (!nav.CalculatePath(Transform.Position, destination, path)) { ResetPath(); return false; }
        nextCorner = path.Corners.Count > 1 ? 1 : 0;
        plannedOn = nav.Grid;
        plannedVersion = nav.Grid!.Version;
        return true;
    }

    protected internal override void Activated()
    {
        Runtime.Navigation.Register(this);
        FlatPosition = Flat(Transform.Position);
    }

    protected internal override void Deactivated()
    {
        Runtime.Navigation.Unregister(this);
        ResetPath();
        Velocity = DesiredVelocity = Vector3.Zero;
    }

    protected override void OnCopied()
    {
        path = new NavPath();
        nextCorner = 0;
        plannedOn = null;
        Settled = Arrived = false;
        Velocity = DesiredVelocity = Vector3.Zero;
    }
}
