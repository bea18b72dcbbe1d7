using System.Numerics;
using Sortie.Agents.Building;
using Sortie.Agents.Perception;
using Sortie.Engine;
using Sortie.Engine.Navigation;
using Sortie.Engine.Physics;

namespace Sortie.Agents.Tests.Fixtures;

/// <summary>
/// A headless level on the engine's own physics and navigation: a floor, walls and crates as
/// static box colliders, a walkable grid cut round them, and the player (a capsule) as the agents' target.
/// </summary>
public sealed class PhysicsLevel : IDisposable
{
    private readonly List<(Vector3 Centre, Vector3 Half)> walls = new();

    public PhysicsLevel(Vector3 playerAt, int seed = 11)
    {
        Runtime = new GameRuntime(new RuntimeOptions { Seed = seed });
        Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, 80f));
        Player = new SceneObject("Player") { Tag = "Player" };
        Player.Transform.Position = playerAt;
        Player.AddComponent<CapsuleCollider>(c => { c.Radius = 0.35f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
        Target = Player.AddComponent<AgentTarget>();
        PlayerDamage = Player.AddComponent<DamageRecorder>();
    }

    public GameRuntime Runtime { get; }
    public SceneObject Player { get; }
    public AgentTarget Target { get; }
    public DamageRecorder PlayerDamage { get; }
    public IReadOnlyList<string> Log => Runtime.Log.Lines;

    /// <summary>A static box standing on the floor.</summary>
    public SceneObject Wall(Vector3 footCentre, Vector3 size, string name = "Wall")
    {
        var centre = footCentre + new Vector3(0f, size.Y * 0.5f, 0f);
        walls.Add((centre, size * 0.5f));
        return Box(name, centre, size);
    }

    /// <summary>Cuts the walls made so far out of a walkable grid over the floor.</summary>
    public NavGrid Navigation(float half = 30f)
    {
        var builder = new NavGridBuilder(new NavBuildSettings { CellSize = 0.5f, AgentRadius = 0.4f }).AddFloor(-half, -half, half, half);
        foreach (var (c, h) in walls) builder.AddObstacle(c, h);
        var grid = builder.Build();
        Runtime.Navigation.SetGrid(grid);
        return grid;
    }

    public BuiltAgent Agent(AgentSettings settings) => AgentBuilder.Build(settings);

    public void Run(float seconds) => Runtime.RunSeconds(seconds);

    public void Dispose() => Runtime.Dispose();

    private static SceneObject Box(string name, Vector3 centre, Vector3 size)
    {
        var o = new SceneObject(name);
        o.Transform.Position = centre;
        o.AddComponent<BoxCollider>(c => c.Size = size);
        return o;
    }
}
