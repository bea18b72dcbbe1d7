/*
 * Sets up what an agent test needs without a screen: a seeded runtime, a box world for geometry
 * and a player that agents can target and damage. The constructor publishes the box world through
 * AgentWorld.Current, and Wall and Agent add their boxes to that same world. Make walls before
 * calling Navigation, which cuts out only those known by then. Run advances time, and Dispose ends
 * the runtime, so each test should own its level with using.
 */
using System.Numerics;
using Sortie.Agents.Building;
using Sortie.Agents.Perception;
using Sortie.Engine;
using Sortie.Engine.Navigation;

namespace Sortie.Agents.Tests.Fixtures;

/// <summary>A headless level for agent tests: a runtime, box geometry, and the player as the agents' target.</summary>
public sealed class AgentLevel : IDisposable
{
    public AgentLevel(Vector3 playerAt = default, int seed = 7)
    {
        Runtime = new GameRuntime(new RuntimeOptions { Seed = seed });
        World = new BoxWorld();
        AgentWorld.Current = World;
        Player = new SceneObject("Player") { Tag = "Player" };
        Player.Transform.Position = playerAt;
        Target = Player.AddComponent<AgentTarget>();
        PlayerDamage = Player.AddComponent<DamageRecorder>();
        // The box is 1.8 high and centred at 0.9, so it stands on the player's position, which
        // marks the feet.
        World.Add(Player, new Vector3(0.6f, 1.8f, 0.6f), new Vector3(0f, 0.9f, 0f));
    }

    /// <summary>
    /// World centres and half sizes, kept because the grid builder takes obstacles in that form.
    /// </summary>
    private readonly List<(Vector3 Centre, Vector3 Half)> walls = new();

    public GameRuntime Runtime { get; }
    public BoxWorld World { get; }
    public SceneObject Player { get; }
    public AgentTarget Target { get; }
    public DamageRecorder PlayerDamage { get; }
    public IReadOnlyList<string> Log => Runtime.Log.Lines;

    /// <summary>A static box standing on the floor (a wall or a crate).</summary>
    public SceneObject Wall(Vector3 footCentre, Vector3 size, string name = "Wall")
    {
        var wall = new SceneObject(name);
        wall.Transform.Position = footCentre;
        World.Add(wall, size, new Vector3(0f, size.Y * 0.5f, 0f), isStatic: true);
        // A wall at (2, 0, 5) of size (2, 2.5, 0.5) is stored with centre (2, 1.25, 5) and half
        // size (1, 1.25, 0.25). Moving the object later does not change this entry.
        walls.Add((footCentre + new Vector3(0f, size.Y * 0.5f, 0f), size * 0.5f));
        return wall;
    }

    /// <summary>A walkable grid over the given floor, the walls made so far cut out of it.</summary>
    public NavGrid Navigation(float minX, float minZ, float maxX, float maxZ)
    {
        var builder = new NavGridBuilder(new NavBuildSettings { CellSize = 0.5f, AgentRadius = 0.4f }).AddFloor(minX, minZ, maxX, maxZ);
        foreach (var (centre, half) in walls) builder.AddObstacle(centre, half);
        var grid = builder.Build();
        Runtime.Navigation.SetGrid(grid);
        return grid;
    }

    public BuiltAgent Agent(AgentSettings settings)
    {
        var agent = AgentBuilder.Build(settings);
        // Registers each body part as its own box, so a shot can strike the head or the torso
        // separately.
        foreach (var part in agent.Parts) World.Add(part.Object, part.Layout.Size, part.Layout.BoxCentre);
        return agent;
    }

    public void Run(float seconds) => Runtime.RunSeconds(seconds);

    public void Dispose() => Runtime.Dispose();
}
