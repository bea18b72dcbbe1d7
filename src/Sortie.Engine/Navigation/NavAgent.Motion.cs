using System.Numerics;

namespace Sortie.Engine.Navigation;

public partial class NavAgent
{
    private const float ArrivalTolerance = 0.05f;
    private const float CornerReached = 0.1f;

    /// <summary>Where the agent stood after its last move, on XZ; read by neighbours steering round it.</summary>
    internal Vector2 FlatPosition { get; private set; }

    /// <summary>Stopped short of a destination because agents that got there first stand in the way.</summary>
    internal bool Settled { get; private set; }

    /// <summary>Seconds the agent has wanted to walk and hardly moved.</summary>
    internal float HeldUpFor { get; private set; }

    /// <summary>At the stopping distance or settled, as of the agent's last frame.</summary>
    internal bool Arrived { get; private set; }

    /// <summary>Moves the object one frame of scaled time along its path; time scale 0 holds it.</summary>
    protected internal override void Tick()
    {
        float dt = DeltaTime;
        if (dt <= 0f) return;
        var grid = Runtime.Navigation.Grid;
        var pos = Transform.Position;
        FlatPosition = Flat(pos);
        if (grid == null) { Halt(); return; }
        if (HasPath && (grid != plannedOn || grid.Version != plannedVersion)) Plan();
        if (IsStopped) { Velocity = DesiredVelocity = Vector3.Zero; return; }
        if (!grid.IsWalkable(pos)) { Escape(grid, pos, dt); return; }
        Walk(grid, pos, dt);
    }

    private void Walk(NavGrid grid, Vector3 pos, float dt)
    {
        var want = FollowPath(grid, pos, dt, out float speedLimit, out float stopsIn);
        var avoid = AvoidOthers ? NavAvoidance.Steer(this, want, stopsIn, Runtime.Navigation.Agents) : Vector2.Zero;
        var steer = ClampLength(want + avoid, MathF.Max(Speed, 0f));
        DesiredVelocity = Lift(steer);
        var velocity = Accelerate(steer, speedLimit + avoid.Length(), dt);
        var moved = MoveOnGrid(grid, pos, velocity * dt);
        moved.Y = grid.HeightAt(moved, pos.Y);
        Transform.Position = moved;
        FlatPosition = Flat(moved);
        Velocity = Lift((Flat(moved) - Flat(pos)) / dt);
        bool slow = want != Vector2.Zero && Velocity.LengthSquared() < 0.0625f * Speed * Speed;
        HeldUpFor = slow ? HeldUpFor + dt : 0f;
        Turn(dt);
        if (HasPath && PushedOffPath(grid, moved)) Plan();
    }

    // The velocity the path asks for, braking so as to stop exactly at the stopping distance.
    private Vector2 FollowPath(NavGrid grid, Vector3 pos, float dt, out float speedLimit, out float stopsIn)
    {
        speedLimit = 0f;
        stopsIn = float.PositiveInfinity;
        if (!HasPath) { Arrived = Settled = false; return Vector2.Zero; }
        AdvanceCorners(grid, pos);
        float left = path.LengthFrom(nextCorner, pos) - StoppingDistance;
        var toCorner = Flat(path.Corners[nextCorner]) - Flat(pos);
        // Once there, a shove of less than the agent's radius does not send it back.
        bool there = left <= ArrivalTolerance || (Arrived && !Settled && left <= Radius);
        Settled = !there && AvoidOthers && NavAvoidance.ShouldSettle(this, left, Runtime.Navigation.Agents);
        Arrived = there || Settled;
        if (Arrived || toCorner.LengthSquared() < 1e-8f) return Vector2.Zero;
        speedLimit = MathF.Min(MathF.Min(Speed, MathF.Sqrt(2f * MathF.Max(Acceleration, 0.01f) * left)), left / dt);
        stopsIn = speedLimit > 0f ? left / speedLimit : float.PositiveInfinity;
        return Vector2.Normalize(toCorner) * speedLimit;
    }

    // Turns at a corner once it is close, or early when the corner after it is already in clear sight.
    private void AdvanceCorners(NavGrid grid, Vector3 pos)
    {
        float lookAhead = MathF.Max(0.5f, Speed * 0.25f);
        while (nextCorner < path.Corners.Count - 1)
        {
            float d = NavPath.Flat(pos, path.Corners[nextCorner]);
            if (d > CornerReached && (d > lookAhead || !grid.LineOfSight(pos, path.Corners[nextCorner + 1]))) break;
            nextCorner++;
        }
    }

    // Speed changes at the acceleration (braking for arrival at once); direction follows the steering.
    private Vector2 Accelerate(Vector2 steer, float speedLimit, float dt)
    {
        float target = steer.Length();
        float speed = MathUtil.MoveTowards(Flat(Velocity).Length(), target, MathF.Max(Acceleration, 0f) * dt);
        speed = MathF.Min(speed, speedLimit);
        var direction = target > 1e-5f ? steer / target : SafeDirection(Flat(Velocity));
        return direction * speed;
    }

    private void Turn(float dt)
    {
        var flat = Flat(Velocity);
        if (!UpdateRotation || flat.LengthSquared() < 0.0025f) return;
        var facing = MathUtil.LookRotation(Lift(flat));
        Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, facing, MathF.Max(AngularSpeed, 0f) * dt);
    }

    internal static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
    private static Vector3 Lift(Vector2 v) => new(v.X, 0f, v.Y);
    private static Vector2 SafeDirection(Vector2 v) => v.LengthSquared() > 1e-10f ? Vector2.Normalize(v) : Vector2.Zero;
    private static Vector2 ClampLength(Vector2 v, float max) => v.LengthSquared() > max * max ? SafeDirection(v) * max : v;
}
