using System.Numerics;
using Sortie.Engine.Navigation;

namespace Sortie.Engine.Tests.Navigation;

/// <summary>A runtime with a grid built from floors and boxes, and agents on it.</summary>
internal sealed class NavWorld : IDisposable
{
    public NavWorld(Action<NavGridBuilder> build)
    {
        Runtime = new GameRuntime();
        var builder = new NavGridBuilder(new NavBuildSettings { CellSize = 0.5f, AgentRadius = 0.4f });
        build(builder);
        Grid = builder.Build();
        Runtime.Navigation.SetGrid(Grid);
    }

    /// <summary>A 10 × 10 m room with a 4 m wall across its middle, open at both ends.</summary>
    public static NavWorld RoomWithWall() => new(b => b
        .AddFloor(0f, 0f, 10f, 10f)
        .AddObstacle(new Vector3(5f, 1f, 5f), new Vector3(0.25f, 1f, 2f)));

    /// <summary>A corridor 20 m long and 3 m wide along +X, walled on both sides.</summary>
    public static NavWorld Corridor() => new(b => b
        .AddFloor(0f, -1f, 20f, 4f)
        .AddObstacle(new Vector3(10f, 1f, -0.5f), new Vector3(10f, 1f, 0.5f))
        .AddObstacle(new Vector3(10f, 1f, 3.5f), new Vector3(10f, 1f, 0.5f)));

    public GameRuntime Runtime { get; }
    public NavGrid Grid { get; }

    public NavAgent Spawn(Vector3 at, Action<NavAgent>? init = null)
    {
        var obj = new SceneObject("agent");
        obj.Transform.Position = at;
        var agent = obj.AddComponent<NavAgent>(init);
        Runtime.Step(1f / 60f); // Started
        return agent;
    }

    /// <summary>Steps frames of 1/60 s for up to the given seconds, checking each one; stops early when done.</summary>
    public int Run(float seconds, Action? eachFrame = null, Func<bool>? done = null)
    {
        int frames = (int)(seconds * 60f);
        for (int i = 0; i < frames; i++)
        {
            Runtime.Step(1f / 60f);
            eachFrame?.Invoke();
            if (done != null && done()) return i + 1;
        }
        return frames;
    }

    public void AssertOnWalkableCell(NavAgent agent) =>
        Assert.True(Grid.IsWalkable(agent.Transform.Position), $"agent stands on a blocked cell at {agent.Transform.Position}");

    public void Dispose() => Runtime.Dispose();
}
