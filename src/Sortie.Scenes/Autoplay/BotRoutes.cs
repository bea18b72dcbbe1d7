using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Navigation;

namespace Sortie.Scenes.Autoplay;

/// <summary>
/// The scripted player's sense of the level, as a player has it from the minimap: which way to
/// walk to reach a point, and which parts of the floor it has not yet looked over. Places count
/// as explored once walked near or seen from close by.
/// </summary>
public sealed class BotRoutes
{
    public const float CornerReached = 0.45f;
    public const float NearEnough = 3f, SeenWithin = 10f, PlaceSpacing = 4f;
    private const int PlacesCheckedPerFrame = 12;

    private readonly GameRuntime runtime;
    private readonly NavPath path = new();
    private readonly List<Vector3> places = new();
    private readonly HashSet<int> explored = new();
    private int nextCheck;

    public BotRoutes(GameRuntime runtime)
    {
        this.runtime = runtime;
        if (runtime.Navigation.Grid is { } grid) SamplePlaces(grid);
    }

    public int PlaceCount => places.Count;
    public int ExploredCount => explored.Count;

    /// <summary>The flat unit direction of the next path corner toward <paramref name="goal"/>; zero once there.</summary>
    public Vector3 Toward(Vector3 from, Vector3 goal)
    {
        if (!runtime.Navigation.CalculatePath(from, new Vector3(goal.X, from.Y, goal.Z), path)) return Unit(Flat(goal - from));
        foreach (var corner in path.Corners)
        {
            var step = Flat(corner - from);
            if (step.Length() > CornerReached) return Vector3.Normalize(step);
        }
        return Vector3.Zero;
    }

    private static Vector3 Unit(Vector3 v) => v.Length() > CornerReached ? Vector3.Normalize(v) : Vector3.Zero;

    /// <summary>Walking distance, or four times the straight one where there is no path.</summary>
    public float PathLength(Vector3 from, Vector3 to) =>
        runtime.Navigation.CalculatePath(from, new Vector3(to.X, from.Y, to.Z), path) ? path.Length : Vector3.Distance(from, to) * 4f;

    /// <summary>Marks the places near the player, and a few of those it sees, as explored.</summary>
    public void Explore(Vector3 at, Func<Vector3, bool> sees)
    {
        for (int i = 0; i < places.Count; i++)
            if (Vector3.Distance(Flat(places[i]), Flat(at)) < NearEnough) explored.Add(i);
        for (int n = 0; n < PlacesCheckedPerFrame && places.Count > 0; n++)
        {
            nextCheck = (nextCheck + 1) % places.Count;
            var p = places[nextCheck];
            if (!explored.Contains(nextCheck) && Vector3.Distance(p, at) < SeenWithin && sees(p)) explored.Add(nextCheck);
        }
    }

    /// <summary>The nearest place not yet explored; when all are, the search starts over.</summary>
    public Vector3? NextUnexplored(Vector3 from)
    {
        if (places.Count == 0) return null;
        if (explored.Count >= places.Count) explored.Clear();
        int best = -1;
        float bestLength = float.PositiveInfinity;
        for (int i = 0; i < places.Count; i++)
        {
            if (explored.Contains(i)) continue;
            float straight = Vector3.Distance(from, places[i]);
            if (straight * 0.9f >= bestLength) continue;
            float length = PathLength(from, places[i]);
            if (length < bestLength) (best, bestLength) = (i, length);
        }
        return best < 0 ? null : places[best];
    }

    /// <summary>Gives up on a place it cannot reach.</summary>
    public void Abandon(Vector3 place)
    {
        for (int i = 0; i < places.Count; i++)
            if (Vector3.Distance(places[i], place) < 0.5f) explored.Add(i);
    }

    // One place every few metres of walkable floor, at chest height.
    private void SamplePlaces(NavGrid grid)
    {
        int step = Math.Max(1, (int)MathF.Round(PlaceSpacing / grid.CellSize));
        for (int z = step / 2; z < grid.Depth; z += step)
            for (int x = step / 2; x < grid.Width; x += step)
                if (grid.IsWalkable(x, z)) places.Add(grid.CellCentre(x, z) + new Vector3(0f, 1.2f, 0f));
    }

    public static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
