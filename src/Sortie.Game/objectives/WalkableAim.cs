using System.Numerics;
using Sortie.Engine.Navigation;

namespace Sortie.Game.Objectives;

/// <summary>
/// Where the guidance arrow looks: the next corner of the walked way from the player to a
/// waypoint on the level's navigation grid, so that it never points into a wall. The way is
/// planned again only when the player or the waypoint has moved, or the grid has changed.
/// Without a grid or a way it is the waypoint itself.
/// </summary>
public sealed class WalkableAim
{
    /// <summary>How far the player moves before the way is planned again.</summary>
    public const float ReplanDistance = 0.5f;

    /// <summary>A corner this close is reached; the one after it is aimed at.</summary>
    public const float ReachedDistance = 0.35f;

    private readonly NavPath path = new();
    private NavGrid? plannedOn;
    private int plannedVersion;
    private Vector3 plannedFrom, plannedTo;

    /// <summary>The point to aim at from <paramref name="from"/> on the way to <paramref name="to"/>.</summary>
    public Vector3 Toward(NavGrid? grid, Vector3 from, Vector3 to)
    {
        if (grid == null) return to;
        if (IsStale(grid, from, to)) Plan(grid, from, to);
        return path.IsValid ? NextCorner(from, to) : to;
    }

    private bool IsStale(NavGrid grid, Vector3 from, Vector3 to) =>
        plannedOn != grid || plannedVersion != grid.Version
        || Flat(plannedFrom, from) > ReplanDistance || Flat(plannedTo, to) > ReplanDistance;

    private void Plan(NavGrid grid, Vector3 from, Vector3 to)
    {
        plannedOn = grid;
        plannedVersion = grid.Version;
        (plannedFrom, plannedTo) = (from, to);
        grid.FindPath(from, to, path, snapDistance: 1.5f);
    }

    private Vector3 NextCorner(Vector3 from, Vector3 to)
    {
        var corners = path.Corners;
        for (int i = 1; i < corners.Count - 1; i++)
            if (Flat(from, corners[i]) > ReachedDistance) return corners[i];
        return to;
    }

    private static float Flat(Vector3 a, Vector3 b) => new Vector2(b.X - a.X, b.Z - a.Z).Length();
}
