/*
 * Compares the frame cost of one crowded level with agent brains running and with them disabled.
 * Run calls Measure once for each case, and Measure builds its own runtime, level and agents, so
 * nothing carries over between the two. Inside Measure the creation order matters: the StampStart
 * object comes first, then the agents, then StampEnd, which adds up the ticks spent between the
 * two stamps. Warm-up frames run before anything is recorded, and the player's circle continues
 * from them into the measured frames.
 */
using System.Diagnostics;
using System.Numerics;
using Sortie.Agents.Brain;
using Sortie.Agents.Building;
using Sortie.Agents.Perception;
using Sortie.Engine;
using Sortie.Engine.Navigation;
using Sortie.Engine.Physics;

namespace Sortie.Bench;

/// <summary>
/// Thirty agents thinking in a walled level with crates, on the engine's physics, navigation and
/// animation, while the player circles among them. Thinking is timed between two marker
/// behaviours made before and after the agents (their Tick and PhysicsTick passes), with the
/// physics world brought up to date first; the whole frame is shown beside it.
/// </summary>
public sealed class AgentsBench : IBenchmark
{
    private const int Agents = 30;
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 1800;
    private const float FrameTime = 1f / 60f;

    public string Name => "agents";
    public string Description => $"{Agents} agents thinking (perception, states, cover, guns) per headless frame (goal well under 0.5 ms)";

    public void Run()
    {
        var on = Measure(brains: true, out var stats);
        var off = Measure(brains: false, out _);
        Console.WriteLine($"frames {MeasuredFrames}, {Agents} agents: whole frame mean {on.Mean:F3} ms (p95 {on.P95:F3}); the same level with brains off (agents standing) {off.Mean:F3} ms");
        Console.WriteLine(stats);
        Console.WriteLine("(own calls: brains, guns, movers and nav steering, physics moves applied before; the rest of the frame is physics of the limbs, animators and bullets)");
    }

    /// <summary>
    /// The fixed seed and identical layout leave the brains flag as the intended difference between
    /// the two calls. The returned pair describes whole frames, while stats reports only the time
    /// between the stamps.
    /// </summary>
    private static (double Mean, double P95) Measure(bool brains, out string stats)
    {
        using var runtime = new GameRuntime(new RuntimeOptions { CaptureLog = false, Seed = 3 });
        var player = BuildLevel(runtime);
        var agents = new List<BuiltAgent>();
        var clock = new SceneObject("Stamps").AddComponent<StampStart>();
        for (int i = 0; i < Agents; i++) agents.Add(AgentBuilder.Build(Settings(i)));
        // Start is set in the configuration callback because StampEnd dereferences it without a
        // null check as soon as it ticks.
        var end = new SceneObject("StampEnd").AddComponent<StampEnd>(e => e.Start = clock);
        foreach (var a in agents) a.Brain.Enabled = brains;
        for (int f = 0; f < WarmUpFrames; f++) Frame(runtime, player, f);
        var times = new double[MeasuredFrames];
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        // The stamps also ran during warm-up, so the sum has to be cleared here or those 600
        // frames would inflate the average.
        end.Total = 0;
        for (int f = 0; f < MeasuredFrames; f++)
        {
            long start = Stopwatch.GetTimestamp();
            Frame(runtime, player, WarmUpFrames + f);
            times[f] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        int fighting = agents.Count(a => a.Brain.InCombat);
        int shots = agents.Sum(a => a.Gun.ShotsFired);
        // Stopwatch ticks become milliseconds per frame: at a frequency of 10,000,000, a Total of
        // 9,000,000 is 900 ms, which over 1800 frames gives 0.5 ms.
        stats = $"thinking: the agents' own per-frame calls {end.Total * 1000.0 / Stopwatch.Frequency / MeasuredFrames:F3} ms a frame on average (goal: well under 0.5 ms)\nat the end {fighting} of {Agents} agents fighting, {shots} shots fired, {bytes / MeasuredFrames} bytes allocated a frame";
        Array.Sort(times);
        // The percentile lookup needs the sorted array; with 1800 frames it reads index 1710.
        return (times.Average(), times[(int)(times.Length * 0.95)]);
    }

    private static void Frame(GameRuntime runtime, SceneObject player, int frame)
    {
        // The angle grows by 0.25 radians a second, so on a 12 unit radius the player moves at 3
        // units a second and needs about 25 seconds for a full circle.
        float a = frame * FrameTime * 0.25f;
        player.Transform.Position = new Vector3(MathF.Cos(a) * 12f, 0f, MathF.Sin(a) * 12f);
        runtime.Step(FrameTime);
    }

    /// <summary>
    /// Spreads the agents evenly on a circle of radius 22, 12 degrees apart, each patrolling inward
    /// to radius 15.4 and back. Even indices get AiType 1, indices 1, 5, 9 and so on get 0, and 3,
    /// 7, 11 and so on get 3, which makes 15, 8 and 7 agents. The huge health keeps ordinary hits
    /// from thinning the crowd.
    /// </summary>
    private static AgentSettings Settings(int i)
    {
        float angle = i * MathF.Tau / Agents;
        var at = new Vector3(MathF.Cos(angle) * 22f, 0f, MathF.Sin(angle) * 22f);
        return new AgentSettings
        {
            Name = $"Agent {i}",
            Position = at,
            Health = 1e9f,
            AiType = (AiType)(i % 2 == 0 ? 1 : i % 4 == 1 ? 0 : 3),
            IdleBehaviour = IdleBehaviour.Patrol,
            PatrolPoints = new[] { at, at * 0.7f },
        };
    }

    private static SceneObject BuildLevel(GameRuntime runtime)
    {
        var nav = new NavGridBuilder(new NavBuildSettings { CellSize = 0.5f }).AddFloor(-30f, -30f, 30f, 30f);
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f));
        for (int x = -3; x <= 3; x++)
            for (int z = -3; z <= 3; z++)
            {
                // Keeps the cells whose coordinates have an even sum, a checkerboard of 25 crates
                // out of 49 cells. Comparing with zero also works for negative sums, whose
                // remainder is -1.
                if ((x + z) % 2 != 0) continue;
                var c = new Vector3(x * 7f + 1.5f, 0.8f, z * 7f + 1.5f);
                // The depth is 0.8 for even x and 1.8 for odd x; the bit test gives 1 for negative
                // odd numbers too.
                var size = new Vector3(2f, 1.6f, 0.8f + (x & 1));
                Box(c, size);
                // The collider takes the full size but the grid takes half extents, so both must
                // come from the same vector to stay aligned.
                nav.AddObstacle(c, size * 0.5f);
            }
        runtime.Navigation.SetGrid(nav.Build());
        var player = new SceneObject("Player") { Tag = "Player" };
        player.AddComponent<CapsuleCollider>(c => { c.Radius = 0.35f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
        player.AddComponent<AgentTarget>();
        return player;
    }

    private sealed class StampStart : Behaviour
    {
        public long At;
        /// <summary>
        /// Pending physics moves are applied before the stamp is taken, so their cost stays out of
        /// the agents' time.
        /// </summary>
        protected override void Tick() { Runtime.Physics.ApplyMoves(); At = Stopwatch.GetTimestamp(); }
        protected override void PhysicsTick() => At = Stopwatch.GetTimestamp();
    }

    /// <summary>
    /// Sums Tick and PhysicsTick intervals into one total, so a frame's figure covers both passes.
    /// It holds only while this behaviour runs after the agents and StampStart before them.
    /// </summary>
    private sealed class StampEnd : Behaviour
    {
        public StampStart? Start;
        public long Total;
        protected override void Tick() => Total += Stopwatch.GetTimestamp() - Start!.At;
        protected override void PhysicsTick() => Total += Stopwatch.GetTimestamp() - Start!.At;
    }

    private static void Box(Vector3 centre, Vector3 size)
    {
        var o = new SceneObject("Box");
        o.Transform.Position = centre;
        o.AddComponent<BoxCollider>(c => c.Size = size);
    }
}
