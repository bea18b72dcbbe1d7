using System.Numerics;

namespace Sortie.Engine.Navigation;

/// <summary>Keeping to walkable ground: every step is checked against the grid before it is taken.</summary>
public partial class NavAgent
{
    private const float ReplanInterval = 0.25f;

    // A step that would cross a blocked cell slides along one axis instead, or is not taken.
    private static Vector3 MoveOnGrid(NavGrid grid, Vector3 pos, Vector2 step)
    {
        if (step == Vector2.Zero) return pos;
        var full = pos + Lift(step);
        if (grid.LineOfSight(pos, full)) return full;
        var alongX = pos + new Vector3(step.X, 0f, 0f);
        var alongZ = pos + new Vector3(0f, 0f, step.Y);
        bool xClear = step.X != 0f && grid.LineOfSight(pos, alongX);
        bool zClear = step.Y != 0f && grid.LineOfSight(pos, alongZ);
        if (xClear && (!zClear || MathF.Abs(step.X) >= MathF.Abs(step.Y))) return alongX;
        return zClear ? alongZ : pos;
    }

    private bool PushedOffPath(NavGrid grid, Vector3 pos)
    {
        if (Clock.Time < replanAllowedAt || grid.LineOfSight(pos, path.Corners[nextCorner])) return false;
        replanAllowedAt = Clock.Time + ReplanInterval;
        return true;
    }

    // Standing on a blocked cell (placed there, or the grid changed under it): walk straight to the nearest open point.
    private void Escape(NavGrid grid, Vector3 pos, float dt)
    {
        if (!grid.SamplePosition(pos, Runtime.Navigation.SnapDistance, out var hit)) { Halt(); return; }
        var moved = MathUtil.MoveTowards(pos, hit.Position, MathF.Max(Speed, 0f) * dt);
        Transform.Position = moved;
        FlatPosition = Flat(moved);
        Velocity = DesiredVelocity = Lift((Flat(moved) - Flat(pos)) / dt);
    }

    private void Halt()
    {
        Velocity = DesiredVelocity = Vector3.Zero;
        if (HasPath) ResetPath();
    }
}
