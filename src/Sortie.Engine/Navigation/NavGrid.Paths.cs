using System.Numerics;

namespace Sortie.Engine.Navigation;

public sealed partial class NavGrid
{
    /// <summary>
    /// Plans a walk into <paramref name="path"/>: A* over the cells, then string pulling. A start
    /// or destination over a blocked cell moves to the nearest walkable point within
    /// <paramref name="snapDistance"/>. False (and an empty path) when there is no walk.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, NavPath path, float snapDistance = 1f)
    {
        path.Clear();
        if (!SamplePosition(from, snapDistance, out var start) || !SamplePosition(to, snapDistance, out var end)) return false;
        TryGetCell(start.Position, out int sx, out int sz);
        TryGetCell(end.Position, out int ex, out int ez);
        if (!Pathfinder.Search(Index(sx, sz), Index(ex, ez))) return false;
        NavPathSmoother.Pull(this, start.Position, Pathfinder.Route, end.Position, path.Buffer);
        return true;
    }
}
