/*
 * Builds one cluttered navigation grid and uses it for two measurements. MeasurePaths plans the
 * same corner-to-corner route repeatedly, and MeasureAgents puts the grid into a runtime where 50
 * agents keep wandering. Both call WarmUp with the very work they are about to time, then record
 * per-iteration times and allocated bytes. The scatter comes from a fixed seed, so successive
 * launches plan across the same obstacles.
 */
using System.Diagnostics;
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Navigation;

namespace Sortie.Bench;

/// <summary>Path planning across a large cluttered grid, and the frame cost of a crowd of agents.</summary>
public sealed class NavBench : IBenchmark
{
    private const int Cells = 200;
    private const float CellSize = 0.5f;

    public string Name => "nav";
    public string Description => "A* + smoothing corner to corner on 200×200 cells; 50 agents walking";

    public void Run()
    {
        var grid = BuildGrid(out double buildMs);
        Console.WriteLine($"grid {grid.Width}×{grid.Depth}, built in {buildMs:F1} ms, {Walkable(grid)} walkable cells");
        MeasurePaths(grid);
        MeasureAgents(grid);
    }

    private static NavGrid BuildGrid(out double ms)
    {
        var random = new Random(12345);
        float size = Cells * CellSize;
        var builder = new NavGridBuilder(new NavBuildSettings { CellSize = CellSize }).AddFloor(0f, 0f, size, size);
        for (int i = 0; i < 600; i++)
        {
            // The grid is 100 units a side and centres fall between 2 and 98. Half extents range
            // from 0.3 to 1.8, and each box is turned by up to 90 degrees.
            var centre = new Vector3(2f + (float)random.NextDouble() * (size - 4f), 1f, 2f + (float)random.NextDouble() * (size - 4f));
            var half = new Vector3(0.3f + (float)random.NextDouble() * 1.5f, 1f, 0.3f + (float)random.NextDouble() * 1.5f);
            builder.AddObstacle(centre, half, (float)random.NextDouble() * 90f);
        }
        // Started after the obstacles are queued, so the figure covers only Build.
        var clock = Stopwatch.StartNew();
        var grid = builder.Build();
        ms = clock.Elapsed.TotalMilliseconds;
        return grid;
    }

    private static void MeasurePaths(NavGrid grid)
    {
        var from = new Vector3(1f, 0f, 1f);
        var to = new Vector3(Cells * CellSize - 1f, 0f, Cells * CellSize - 1f);
        var path = new NavPath();
        // A trial search comes first because the random obstacles may leave no route, and timing
        // failed searches would say nothing about path planning.
        if (!grid.FindPath(from, to, path)) { Console.WriteLine("no path corner to corner: the scatter closed it"); return; }
        WarmUp(() => grid.FindPath(from, to, path));
        const int runs = 200;
        var times = new double[runs];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < runs; i++)
        {
            long start = Stopwatch.GetTimestamp();
            // The same NavPath is passed to each search, so creating a path object is not part of
            // the bytes reported.
            grid.FindPath(from, to, path);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / runs;
        Array.Sort(times);
        Console.WriteLine($"path corner to corner: median {times[runs / 2]:F3} ms, p95 {times[runs * 95 / 100]:F3} ms, {bytes} bytes allocated per path");
        // The straight line is 98 units along both axes, about 138.6, which shows how much the
        // obstacles lengthen the route.
        Console.WriteLine($"  {path.Corners.Count} corners, {path.Length:F1} m (straight line {Vector3.Distance(from, to):F1} m)");
    }

    private static void MeasureAgents(NavGrid grid)
    {
        using var rt = new GameRuntime(new RuntimeOptions { Seed = 7 });
        rt.Navigation.SetGrid(grid);
        var agents = new List<NavAgent>();
        for (int i = 0; i < 50; i++)
        {
            rt.Navigation.RandomPoint(new Vector3(50f, 0f, 50f), 40f, out var at);
            var obj = new SceneObject($"agent {i}");
            obj.Transform.Position = at;
            agents.Add(obj.AddComponent<NavAgent>());
        }
        rt.Step(1f / 60f);
        // Warm-up is limited by wall-clock time, so the number of frames it steps depends on the
        // machine. Despite the seed, the agents may therefore stand elsewhere when measuring
        // begins.
        WarmUp(() => StepWandering(rt, agents));
        const int frames = 600;
        var times = new double[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            // The timed frame includes choosing new targets and setting destinations as well as
            // the runtime step.
            StepWandering(rt, agents);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
        Array.Sort(times);
        Console.WriteLine($"50 agents (re-planning on arrival): median {times[frames / 2]:F3} ms a frame, p95 {times[frames * 95 / 100]:F3} ms, max {times[^1]:F3} ms, {bytes} bytes allocated a frame");
    }

    // Each agent that has arrived (or never had a path) picks a new wander point, as an idle enemy would.
    private static void StepWandering(GameRuntime rt, List<NavAgent> agents)
    {
        foreach (var agent in agents)
            if (!agent.HasPath || agent.ReachedDestination)
                if (rt.Navigation.RandomPoint(agent.Transform.Position, 15f, out var target)) agent.SetDestination(target);
        rt.Step(1f / 60f);
    }

    // Runs long enough for the JIT to finish its optimised recompiles, so the figures are the steady state.
    private static void WarmUp(Action work)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < 1.0) work();
        // The pause gives background compilation time to finish, and the second loop then runs the
        // work again before timing starts.
        Thread.Sleep(300);
        clock.Restart();
        while (clock.Elapsed.TotalSeconds < 0.3) work();
    }

    /// <summary>
    /// Scans the whole grid, 40,000 cells here, to show how much of the floor the obstacles left
    /// open.
    /// </summary>
    private static int Walkable(NavGrid grid)
    {
        int n = 0;
        for (int z = 0; z < grid.Depth; z++)
            for (int x = 0; x < grid.Width; x++)
                if (grid.IsWalkable(x, z)) n++;
        return n;
    }
}
