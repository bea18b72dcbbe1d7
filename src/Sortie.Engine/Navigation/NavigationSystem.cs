using System.Numerics;

namespace Sortie.Engine.Navigation;

/// <summary>
/// The walkable grid of the active scene, shared by every nav agent, and the registry of agents
/// that steer round each other. A grid set while a scene is being built waits for that scene to
/// go live; a scene that sets none walks on no grid.
/// </summary>
public sealed class NavigationSystem
{
    private readonly GameRuntime runtime;
    private readonly List<NavAgent> agents = new();
    private NavGrid? pendingGrid;
    private Scene? pendingFor;

    internal NavigationSystem(GameRuntime runtime)
    {
        this.runtime = runtime;
        runtime.Scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <summary>The grid agents walk on; null when the scene has none.</summary>
    public NavGrid? Grid { get; private set; }

    /// <summary>How far a blocked start or destination may move to the nearest walkable point.</summary>
    public float SnapDistance { get; set; } = 1.5f;

    /// <summary>The agents enabled on active objects, in the order they became so.</summary>
    public IReadOnlyList<NavAgent> Agents => agents;

    /// <summary>Sets the grid of the scene being built (or of the active scene, when none is).</summary>
    public void SetGrid(NavGrid? grid)
    {
        var target = runtime.Scenes.TargetScene;
        if (target == runtime.Scenes.ActiveScene) { Grid = grid; pendingGrid = null; pendingFor = null; }
        else { pendingGrid = grid; pendingFor = target; }
    }

    /// <summary>Drops the grid; called on every scene switch, and by a builder that starts over.</summary>
    public void Reset()
    {
        Grid = null;
        pendingGrid = null;
        pendingFor = null;
    }

    private void OnSceneLoaded(Scene scene)
    {
        var next = pendingFor == scene ? pendingGrid : null;
        Reset();
        Grid = next;
    }

    /// <summary>Plans a walk on the active grid; false (and an empty path) with no grid or no walk.</summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavPath path)
    {
        if (Grid != null) return Grid.FindPath(from, to, path, SnapDistance);
        path.Clear();
        return false;
    }

    public bool SamplePosition(Vector3 point, float maxDistance, out NavHit hit)
    {
        hit = default;
        return Grid != null && Grid.SamplePosition(point, maxDistance, out hit);
    }

    /// <summary>True when something on the grid blocks the straight walk; see <see cref="NavGrid.Raycast"/>.</summary>
    public bool Raycast(Vector3 from, Vector3 to, out NavHit hit)
    {
        hit = new NavHit(from, 0f);
        return Grid == null || Grid.Raycast(from, to, out hit);
    }

    public bool IsWalkable(Vector3 point) => Grid != null && Grid.IsWalkable(point);

    /// <summary>A random point within a radius that can be walked to from the centre (for wandering).</summary>
    public bool RandomPoint(Vector3 centre, float radius, out Vector3 point)
    {
        point = centre;
        return Grid != null && Grid.RandomPoint(centre, radius, runtime.Random, out point);
    }

    internal void Register(NavAgent agent)
    {
        if (!agents.Contains(agent)) agents.Add(agent);
    }

    internal void Unregister(NavAgent agent) => agents.Remove(agent);
}
